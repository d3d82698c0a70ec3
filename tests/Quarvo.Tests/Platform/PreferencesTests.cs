/*
 * Checks that stored preferences keep their value and kind, in memory and in the SQLite file.
 * ValueCases pairs a write with a check, and one test runs each pair against both stores and again
 * after reopening the file. The other test uses a child process that is killed after a flush, to
 * show what reaches the disk without an orderly close. Each test has its own temporary folder.
 */
using System.Diagnostics;
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quarvo-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string StorePath => Path.Combine(folder, SqlitePreferences.FileName);

    /// <summary>
    /// Every case uses the key "k", which works because each store starts empty. The checks pass a
    /// default that differs from the stored value where absence matters: an empty text must come
    /// back as itself and not as "d", and a key that now holds text gives the default 9 when read
    /// as an integer.
    /// </summary>
    public static TheoryData<string, Action<IPreferences>, Action<IPreferences>> ValueCases => new()
    {
        { "text", p => p.SetString("k", "Zoë’s “café” — 1500$"), p => Assert.Equal("Zoë’s “café” — 1500$", p.GetString("k")) },
        { "empty text", p => p.SetString("k", ""), p => { Assert.True(p.HasKey("k")); Assert.Equal("", p.GetString("k", "d")); } },
        { "integer", p => p.SetInt("k", -2_000_000_000), p => Assert.Equal(-2_000_000_000, p.GetInt("k")) },
        { "float", p => p.SetFloat("k", 1.25f), p => Assert.Equal(1.25f, p.GetFloat("k")) },
        { "overwrite with another kind", p => { p.SetInt("k", 4); p.SetString("k", "x"); }, p => { Assert.Equal("x", p.GetString("k")); Assert.Equal(9, p.GetInt("k", 9)); } },
        { "delete", p => { p.SetFloat("k", 2); p.DeleteKey("k"); }, p => { Assert.False(p.HasKey("k")); Assert.Equal(3f, p.GetFloat("k", 3f)); } },
        { "missing", _ => { }, p => { Assert.False(p.HasKey("k")); Assert.Equal("d", p.GetString("k", "d")); } },
    };

    [Theory]
    [MemberData(nameof(ValueCases))]
    public void Each_value_kind_round_trips_in_memory_and_through_the_file(string _, Action<IPreferences> write, Action<IPreferences> check)
    {
        var memory = new MemoryPreferences();
        write(memory);
        check(memory);

        // The block closes the first store before the file is opened again, so the last check
        // reads what was saved and not what the first store still held.
        using (var store = new SqlitePreferences(StorePath))
        {
            write(store);
            check(store);
            store.Save();
        }
        using var reopened = new SqlitePreferences(StorePath);
        check(reopened);
    }

    [Fact]
    public void A_value_flushed_by_a_process_that_is_then_killed_is_read_back_and_an_unflushed_one_is_not()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Quarvo.PrefsProbe.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { probe, folder, "survivor", "77", "0.5" }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        try
        {
            // ReadLine blocks until the child reports its flush. If the child exits without a word
            // it returns null and the assertion fails.
            Assert.Equal("flushed", child.StandardOutput.ReadLine());
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end, so the wait makes sure that it is gone
            // before the store is opened here.
            child.WaitForExit();
        }

        using var store = new SqlitePreferences(StorePath);
        Assert.Equal("survivor", store.GetString("text"));
        Assert.Equal(77, store.GetInt("integer"));
        Assert.Equal(0.5f, store.GetFloat("real"));
        Assert.False(store.HasKey("unflushed"));
    }
}
