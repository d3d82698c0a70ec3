/*
 * Gives command lines to ServerOptions.Parse and, where they must be refused, to Program.Main as
 * well, so that message and exit code are both checked. The first theory crosses Flags with
 * Values: Cases yields a flag and an index, and the test rebuilds the line from that flag's
 * context. The other two use written-out lines, one for combinations that are refused and one for
 * usable lines with their defaults.
 */
using Quarvo.Server;

namespace Quarvo.Tests.Server;

/// <summary>Every flag of the table server given values it cannot use: one line, exit code 2, and no table opened.</summary>
public class ServerFlagTests : IDisposable
{
    private static readonly string Root = Directory.CreateTempSubdirectory("quarvo-server-flags-").FullName;

    public void Dispose()
    {
        // Empties Root but keeps it. The folder is made once for the class, while xUnit creates
        // and disposes an instance for each case, so without it the next Dispose would throw on
        // enumerating.
        foreach (var entry in Directory.EnumerateFileSystemEntries(Root)) { if (Directory.Exists(entry)) Directory.Delete(entry, true); else File.Delete(entry); }
    }

    public static readonly string?[] Values = [.. FlagRefusal.HostileValues, "1e3", " 3", "1.5"];

    // Each flag, whether its value is a folder, and the flags that let it be given.
    private static readonly (string flag, bool folder, string[] context)[] Flags =
    {
        ("--port", false, Array.Empty<string>()),
        ("--tables", false, new[] { "--port", "0" }),
        ("--bind", false, new[] { "--port", "0" }),
        ("--seats", false, new[] { "--port", "0" }),
        ("--people", false, new[] { "--port", "0" }),
        ("--data-dir", true, new[] { "--status" }),
        ("--load-test", false, Array.Empty<string>()),
        ("--seconds", false, new[] { "--load-test", "1" }),
    };

    public static TheoryData<string, int> Cases()
    {
        // Cases carry an index into Values instead of the value, so a null entry needs no special
        // handling in the theory data.
        var data = new TheoryData<string, int>();
        foreach (var (flag, _, _) in Flags)
            for (var v = 0; v < Values.Length; v++) data.Add(flag, v);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_a_flag_cannot_use_is_refused_on_one_line_naming_the_flag_with_exit_code_2(string flag, int valueIndex)
    {
        var (_, folder, context) = Flags.Single(f => f.flag == flag);
        var value = Values[valueIndex];
        // A relative folder name is placed under Root, where Dispose clears it away. Null and
        // empty values stay as they are: combining an empty one with Root would give Root itself,
        // a usable folder.
        if (folder && !string.IsNullOrEmpty(value)) value = Path.Combine(Root, value);
        // The context comes first, so --tables with 1.5 gives "--port 0 --tables 1.5". A null
        // value leaves the flag last with nothing after it.
        var args = context.Append(flag).Concat(value == null ? [] : [value]).ToArray();

        var error = ServerOptions.Parse(args).Error;

        // A folder's name is the one value that may be fine: any name the system takes.
        if (folder && !string.IsNullOrEmpty(Values[valueIndex]) && Values[valueIndex]!.Length < 255)
        {
            // An accepted folder ends the test here without running Main. Names of 255 characters
            // or more go on to the refusal check.
            Assert.Null(error);
            return;
        }
        FlagRefusal.AssertRefused(flag, error, () => Program.Main(args));
    }

    [Theory]
    [InlineData("--port 65535 --tables 2", "--port 65535 leaves no room for 2 tables")]
    [InlineData("--port 0 --bind ::1", "--bind needs an IPv4 address")]
    [InlineData("--port 0 --bind 127.1", "--bind needs an IPv4 address")]
    [InlineData("--port 0 --bind localhost", "--bind needs an IPv4 address")]
    [InlineData("--port 0 --seats 2 --people 3", "--people 3 is more than the table's 2 seats")]
    [InlineData("--port 0 --tables 257", "--tables needs a whole number of tables from 1 to 256")]
    [InlineData("--port 0 --port 1", "--port is given twice")]
    [InlineData("--tables 2", "--tables needs --port")]
    [InlineData("--status --port 1", "--port and --status do not go together")]
    [InlineData("--status --tables 2", "--tables has no effect with --status")]
    [InlineData("--port 0 --seconds 5", "--seconds has no effect with --port")]
    [InlineData("--load-test 501", "--load-test needs a whole number of tables from 1 to 500")]
    [InlineData("--load-test 2 --seconds 601", "--seconds needs a whole number of seconds from 1 to 600")]
    [InlineData("--load-test 2 --data-dir /tmp", "--data-dir has no effect with --load-test")]
    [InlineData("--serve", "unknown argument: --serve")]
    public void A_combination_the_server_cannot_run_is_refused_with_its_reason(string line, string expected)
    {
        var args = line.Split(' ');

        var error = ServerOptions.Parse(args).Error;

        Assert.NotNull(error);
        // Compares the start of the message, so its remaining words may change without breaking
        // the case.
        Assert.StartsWith(expected, error);
        Assert.Equal(2, Program.Main(args));
    }

    [Theory]
    [InlineData("--port 40000 --tables 3 --bind 0.0.0.0 --seats 3 --people 1", 40000, 3, "0.0.0.0", 3, 1)]
    [InlineData("--port 0", 0, 1, "127.0.0.1", 4, 2)]
    [InlineData("--port 65534 --tables 2 --seats 2", 65534, 2, "127.0.0.1", 2, 2)]
    public void A_usable_line_sets_what_it_names_and_leaves_the_rest_at_the_defaults(string line, int port, int tables, string bind, int seats, int people)
    {
        var options = ServerOptions.Parse(line.Split(' '));

        Assert.Null(options.Error);
        Assert.Equal((port, tables, bind, seats, people), (options.Port!.Value, options.Tables, options.Bind.ToString(), options.Seats, options.People));
    }
}
