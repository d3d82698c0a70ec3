using Quarvo.Desktop.App;

namespace Quarvo.Desktop.Tests.App;

/// <summary>Every flag of the desktop program given values it cannot use: one line, exit code 2, no window, never a trace.</summary>
public class LaunchFlagFuzzTests : IDisposable
{
    private static readonly string Root = Directory.CreateTempSubdirectory("quarvo-launch-fuzz-").FullName;

    public void Dispose()
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(Root)) { if (Directory.Exists(entry)) Directory.Delete(entry, true); else File.Delete(entry); }
    }

    /// <summary>A missing value is shown as null.</summary>
    public static readonly string?[] Values = [.. FlagRefusal.HostileValues, "NaN", "Infinity@1", " 3"];

    private enum Kind { Value, Seconds, OutputFile, OutputFolder, Folder, InputFile }

    // Each flag with what its value is, and the flags that let it be given.
    private static readonly (string flag, Kind kind, string[] context)[] Flags =
    {
        ("--data-dir", Kind.Folder, Array.Empty<string>()),
        ("--size", Kind.Value, Array.Empty<string>()),
        ("--seed", Kind.Value, Array.Empty<string>()),
        ("--scene", Kind.Value, Array.Empty<string>()),
        ("--screenshot", Kind.Value, Array.Empty<string>()),
        ("--at", Kind.Seconds, new[] { "--screenshot", Path.Combine(Root, "shot.png") }),
        ("--quit-after", Kind.Seconds, Array.Empty<string>()),
        ("--click", Kind.Value, Array.Empty<string>()),
        ("--type", Kind.Value, Array.Empty<string>()),
        ("--resize", Kind.Value, Array.Empty<string>()),
        ("--minimize", Kind.Seconds, Array.Empty<string>()),
        ("--shots", Kind.OutputFolder, new[] { "--every", "1" }),
        ("--every", Kind.Seconds, new[] { "--shots", Root }),
        ("--panel-shots", Kind.OutputFolder, Array.Empty<string>()),
        ("--until-panels", Kind.Value, new[] { "--panel-shots", Root }),
        ("--time-scale", Kind.Value, Array.Empty<string>()),
        ("--msaa", Kind.Value, Array.Empty<string>()),
        ("--events", Kind.OutputFile, Array.Empty<string>()),
        ("--record", Kind.OutputFile, Array.Empty<string>()),
        ("--replay", Kind.InputFile, Array.Empty<string>()),
    };

    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var (flag, _, _) in Flags)
            for (var v = 0; v < Values.Length; v++) data.Add(flag, v);
        return data;
    }

    // Names of files and folders may hold anything but are bounded in length; the data folder's are checked when it is opened.
    private static bool Usable(string flag, Kind kind, string? value) =>
        kind is Kind.OutputFile or Kind.OutputFolder or Kind.Folder && !string.IsNullOrEmpty(value) && (value.Length < 255 || kind == Kind.Folder)
        // Seconds may be as many as a double holds, with the white space number parsing allows.
        || kind == Kind.Seconds && value is "18446744073709551616" or " 3"
        || flag == "--time-scale" && value == " 3"
        // A label or a text to type may be anything before its '@'.
        || flag is "--click" or "--type" && value == "Infinity@1";

    private static string[] Args(string flag, int valueIndex)
    {
        var entry = Flags.Single(f => f.flag == flag);
        var value = Values[valueIndex];
        // A name is tried inside a scratch folder, so the values that are fine write nowhere else.
        if (!string.IsNullOrEmpty(value) && entry.kind is not (Kind.Value or Kind.Seconds)) value = Path.Combine(Root, value);
        var args = entry.context.ToList();
        args.Add(flag);
        if (value != null) args.Add(value);
        return args.ToArray();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_a_flag_cannot_use_is_refused_on_one_line_naming_the_flag_with_exit_code_2(string flag, int valueIndex)
    {
        var args = Args(flag, valueIndex);
        var kind = Flags.Single(f => f.flag == flag).kind;

        var error = LaunchOptions.Parse(args).Error;

        if (Usable(flag, kind, Values[valueIndex]))
        {
            Assert.Null(error);
            return;
        }
        // Refused before any window opens.
        FlagRefusal.AssertRefused(flag, error, () => Program.Main(args));
    }

    [Theory]
    [InlineData("Zoë😀@1.5", "Zoë😀", 1.5)]
    [InlineData("a@b@2", "a@b", 2)]
    [InlineData("\u05e9\u05dc\u05d5\u05dd e\u0301\u0007@0", "\u05e9\u05dc\u05d5\u05dd e\u0301\u0007", 0)]
    public void Typing_takes_any_text_before_its_last_at_sign(string value, string text, double at)
    {
        var options = LaunchOptions.Parse(new[] { "--type", value });

        Assert.Null(options.Error);
        Assert.Equal(new ScriptedTyping(text, at), Assert.Single(options.Typing));
    }

    [Fact]
    public void Window_changes_keep_their_order_and_resizes_reach_from_the_minimum_to_eight_k()
    {
        var options = LaunchOptions.Parse(new[] { "--resize", "7680x4320@2", "--minimize", "1", "--resize", "640x360@1", "--type", "b@1", "--type", "a@0.5", "--type", "c@1" });

        Assert.Null(options.Error);
        Assert.Equal(new[] { new WindowChange(null, 1), new WindowChange((640, 360), 1), new WindowChange((7680, 4320), 2) }, options.WindowChanges);
        Assert.Equal("a b c", string.Join(' ', options.Typing.Select(t => t.Text)));
        Assert.StartsWith("--resize", LaunchOptions.Parse(new[] { "--resize", "639x360@1" }).Error);
        Assert.StartsWith("--until-panels", LaunchOptions.Parse(new[] { "--panel-shots", Root, "--until-panels", "card,bogus" }).Error);
    }
}
