namespace Quarvo.TestSupport;

/// <summary>What both programs' flag tests try and expect: values no flag should take, refused on one line with exit code 2.</summary>
public static class FlagRefusal
{
    /// <summary>Values hostile to any flag; a missing value is null.</summary>
    public static readonly string?[] HostileValues =
    {
        null, "", new string('9', 400), new string('x', 10_000), "-5", "ñø€😀", "a b", "a\nb\u001b[31m", "18446744073709551616",
    };

    /// <summary>The refusal names the flag on one line, and the program itself stops with exit code 2.</summary>
    public static void AssertRefused(string flag, string? error, Func<int> main)
    {
        Assert.NotNull(error);
        Assert.StartsWith(flag, error);
        Assert.DoesNotContain(error, char.IsControl);
        Assert.Equal(2, main());
    }
}
