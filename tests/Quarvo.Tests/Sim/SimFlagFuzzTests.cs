/*
 * Crosses each listed flag of the simulator with each hostile value and expects a refusal, except
 * where the value happens to be a usable file or folder name. Cases supplies the pairs, Args turns
 * a pair into a command line, and the result goes to SimOptions.Parse and, when refusal is due,
 * through Program.Main inside FlagRefusal.AssertRefused. A second test starts the built simulator
 * as a process of its own and checks its real exit code and output. Paths are placed under one
 * temporary folder, which is emptied after each case.
 */
using System.Diagnostics;
using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

/// <summary>Every flag of the simulator given values it cannot use: one line, exit code 2, never a trace.</summary>
public class SimFlagFuzzTests : IDisposable
{
    private static readonly string Root = Directory.CreateTempSubdirectory("quarvo-sim-fuzz-").FullName;

    public void Dispose()
    {
        // Only the contents go, not the folder: Root is static and shared, while xUnit creates and
        // disposes an instance of this class for each case, so the next case still needs it.
        foreach (var entry in Directory.EnumerateFileSystemEntries(Root)) { if (Directory.Exists(entry)) Directory.Delete(entry, true); else File.Delete(entry); }
    }

    /// <summary>A missing value is shown as null.</summary>
    public static readonly string?[] Values = [.. FlagRefusal.HostileValues, "1e3", " 3"];

    /// <summary>
    /// Decides whether Args moves the value into the scratch folder and whether Usable may accept
    /// it.
    /// </summary>
    private enum Kind { Number, Difficulties, OutputFile, OutputFolder, InputFile }

    // Each flag with what its value is, and the flags that let it be given.
    private static readonly (string flag, Kind kind, string[] context)[] Flags =
    {
        ("--frames", Kind.Number, Array.Empty<string>()),
        ("--matches", Kind.Number, Array.Empty<string>()),
        ("--soak", Kind.Number, Array.Empty<string>()),
        ("--seed", Kind.Number, new[] { "--matches", "1" }),
        ("--players", Kind.Number, new[] { "--matches", "1" }),
        ("--max-turns", Kind.Number, new[] { "--matches", "1" }),
        ("--turns", Kind.Number, new[] { "--matches", "1" }),
        ("--threads", Kind.Number, new[] { "--matches", "1" }),
        ("--difficulties", Kind.Difficulties, new[] { "--matches", "1" }),
        ("--events", Kind.OutputFile, new[] { "--matches", "1" }),
        ("--record", Kind.OutputFile, new[] { "--matches", "1" }),
        ("--write-sounds", Kind.OutputFolder, Array.Empty<string>()),
        ("--replay", Kind.InputFile, Array.Empty<string>()),
    };

    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var (flag, _, _) in Flags)
            for (var v = 0; v < Values.Length; v++) data.Add(flag, v);
        return data;
    }

    // A file or folder name is the one value that may be fine: any name the system takes, in a folder that exists.
    private static bool Usable(Kind kind, string? value) =>
        kind is Kind.OutputFile or Kind.OutputFolder && !string.IsNullOrEmpty(value) && value.Length < 255;

    private static string[] Args(string flag, int valueIndex, out Kind kind, out string? value)
    {
        // Single throws if a flag is missing from the table or listed twice.
        var entry = Flags.Single(f => f.flag == flag);
        kind = entry.kind;
        value = Values[valueIndex];
        // A name is tried inside a scratch folder, so the values that are fine write nowhere else.
        if (!string.IsNullOrEmpty(value) && kind is Kind.OutputFile or Kind.OutputFolder or Kind.InputFile) value = Path.Combine(Root, value);
        var args = entry.context.ToList();
        args.Add(flag);
        // A null value leaves the flag as the last argument with nothing after it.
        if (value != null) args.Add(value);
        return args.ToArray();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_a_flag_cannot_use_is_refused_on_one_line_naming_the_flag_with_exit_code_2(string flag, int valueIndex)
    {
        var args = Args(flag, valueIndex, out var kind, out var value);

        var error = SimOptions.Parse(args).Error;

        // Judged by the raw value, not by the path Args built from it, because the length limit in
        // Usable is meant for the name alone and the folder in front would count towards it.
        if (Usable(kind, Values[valueIndex]))
        {
            Assert.Null(error);
            return;
        }
        FlagRefusal.AssertRefused(flag, error, () => Program.Main(args));
    }

    [Theory]
    [InlineData("--matches 2147483647", "--matches needs a whole number of matches from 1 to")]
    [InlineData("--matches 100000 --threads 100000", "--threads needs a whole number of threads from 1 to")]
    [InlineData("--matches 1 --events {long}", "the name")]
    [InlineData("--write-sounds {long}/sounds", "the name")]
    [InlineData("--frames -1", "--frames needs a whole number")]
    [InlineData("--matches 1 --difficulties \u00e9asy", "--difficulties needs")]
    public void A_real_run_given_a_value_it_cannot_use_prints_one_line_and_exits_with_2(string line, string expected)
    {
        // {long} becomes a name of 300 characters under Root. The line is split after that, so
        // neither the case nor the temporary path may contain a space.
        var args = line.Replace("{long}", Path.Combine(Root, new string('x', 300))).Split(' ');
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quarvo.Sim.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // Both pipes are read while the process runs. Waiting for the exit first could hang, as a
        // child that fills a pipe nobody reads blocks on its next write.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the simulator did not stop");

        Assert.Equal(2, process.ExitCode);
        Assert.Equal("", stdout.Result);
        // The closing newline is trimmed first, or it would count as a second, empty line.
        var lines = stderr.Result.TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
    }
}
