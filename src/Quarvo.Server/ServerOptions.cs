/*
 * Parses the server's arguments into a set of options, or into a single line saying why they are
 * refused. Parse walks the arguments once, checking each value's own range and stopping at the
 * first error. Only then does it check what depends on several flags together: the mode, people
 * against seats, the last table's port, and the data folder. Callers must look at Error before
 * anything else, since the other properties may be half filled when it is set.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>The table server's command line.</summary>
public sealed class ServerOptions
{
    public const string Usage =
        "usage: Quarvo.Server (--port P [--tables N] [--bind ADDRESS] [--data-dir D] [--seats S] [--people K] | --status [--data-dir D]\n" +
        "                      | --load-test N [--seconds S] [--seats S] [--people K])\n" +
        "  --port P          the first table listens on UDP port P, the next on P+1, and so on (0: the system picks each)\n" +
        "  --tables N        tables to host, 1 to 256 (default 1)\n" +
        "  --bind ADDRESS    the IPv4 address to listen on (default 127.0.0.1: this machine only; 0.0.0.0: every network)\n" +
        "  --data-dir D      the server's folder: its log, its status and the matches saved when it stops\n" +
        "                    (default: the server folder inside the game's data folder)\n" +
        "  --seats S         seats at each table, 2 to 4 (default 4)\n" +
        "  --people K        of them, seats for people, 1 to S (default 2); bots play the rest. A table's match\n" +
        "                    begins once every seat for people is taken\n" +
        "  --status          print the tables and peers of the server running on the data folder, with their codes\n" +
        "  --load-test N     host N tables on 127.0.0.1 with a scripted person at each seat for people, run them\n" +
        "                    for --seconds S (1 to 600, default 120), then print the CPU and memory per table\n" +
        "  -h, --help        print this and exit";

    /// <summary>Most tables one server hosts; each has a thread, an engine and a port.</summary>
    public const int MaxTables = 256;

    /// <summary>Most tables of a load test; each also has a scripted person's engine per seat for people.</summary>
    public const int MaxLoadTables = 500;

    /// <summary>Longest load test, in seconds: it stops by itself.</summary>
    public const int MaxLoadSeconds = 600;

    /// <summary>
    /// Constants, so that they can serve as case labels in Parse as well as entries in the tables
    /// below.
    /// </summary>
    private const string ServeMode = "--port", StatusMode = "--status", LoadMode = "--load-test", PeopleMode = LoadPeople.ChildFlag;

    private static readonly string[] Modes = { ServeMode, StatusMode, LoadMode, PeopleMode };

    // The modes each other flag has an effect in; a flag given in any other mode is refused, not ignored.
    private static readonly Dictionary<string, string[]> UsedBy = new()
    {
        ["--tables"] = new[] { ServeMode },
        ["--bind"] = new[] { ServeMode },
        ["--data-dir"] = new[] { ServeMode, StatusMode },
        ["--seats"] = new[] { ServeMode, LoadMode },
        ["--people"] = new[] { ServeMode, LoadMode },
        ["--seconds"] = new[] { LoadMode },
    };

    /// <summary>The first table's port; null unless serving.</summary>
    public int? Port { get; private set; }

    /// <summary>
    /// Stays 1 when the flag is absent, so the port range check in Parse holds for a single table
    /// too.
    /// </summary>
    public int Tables { get; private set; } = 1;

    public IPAddress Bind { get; private set; } = IPAddress.Loopback;

    /// <summary>
    /// Null when not given; Program.Folder then falls back to the server folder inside the game's
    /// data folder.
    /// </summary>
    public string? DataDir { get; private set; }

    public int Seats { get; private set; } = 4;

    /// <summary>
    /// Never more than Seats after a successful parse: a given value is checked against it, and the
    /// default of 2 fits even the smallest table.
    /// </summary>
    public int People { get; private set; } = 2;

    public bool Status { get; private set; }

    /// <summary>Tables of the load test; 0 when none is asked for.</summary>
    public int LoadTables { get; private set; }

    public int LoadSeconds { get; private set; } = 120;

    /// <summary>Run a load test's scripted people, as the load test asks through standard input.</summary>
    public bool PeopleProcess { get; private set; }

    /// <summary>
    /// Set as soon as the flag is met; the arguments after it are not looked at.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>
    /// Null when the arguments are accepted.
    /// </summary>
    public string? Error { get; private set; }

    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ServerOptions();
        var given = new List<string>();
        // Kept aside until the loop ends, because --people may come before the --seats it is
        // checked against.
        int? people = null;
        for (var i = 0; i < args.Count && options.Error == null; i++)
        {
            var flag = args[i];
            // Moves the loop's own index on, so a value is consumed and not read again as a flag.
            // In "--port --tables 3" the port's value is "--tables", which is refused as a number.
            // Null when the arguments have run out.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            // NumberStyles.None takes digits only, so "+5", "-1" and " 5" fail, as do a missing
            // value and a number too big for an int. Each gives null, and the caller words the
            // error.
            int? Whole(int least, int most) =>
                int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= least && n <= most ? n : null;
            // Compares flags only, since values were already consumed by Next; a repeated flag is
            // refused instead of the last one winning.
            if (given.Contains(flag))
            {
                options.Error = $"{flag} is given twice";
                break;
            }
            given.Add(flag);
            switch (flag)
            {
                case "--help":
                case "-h":
                    options.Help = true;
                    // Returns past the checks below, so "--port 5 --load-test 3 --help" still
                    // prints the help. An error in an earlier argument ends the loop first, so
                    // "--port x --help" is refused.
                    return options;
                case ServeMode:
                    if (Whole(0, IPEndPoint.MaxPort) is { } port) options.Port = port;
                    else options.Error = $"--port needs a port number from 0 to {IPEndPoint.MaxPort}";
                    break;
                case "--tables":
                    if (Whole(1, MaxTables) is { } tables) options.Tables = tables;
                    else options.Error = $"--tables needs a whole number of tables from 1 to {MaxTables}";
                    break;
                case "--bind":
                    var text = Next();
                    // TryParse alone also accepts short forms such as "127.1", so three dots are
                    // required; 15 characters is the length of the longest dotted address,
                    // 255.255.255.255.
                    if (text != null && text.Length <= 15 && IPAddress.TryParse(text, out var address) && address.AddressFamily == AddressFamily.InterNetwork
                        && text.Count(c => c == '.') == 3) options.Bind = address;
                    else options.Error = "--bind needs an IPv4 address such as 127.0.0.1 or 0.0.0.0";
                    break;
                case "--data-dir":
                    var folder = Next();
                    if (!string.IsNullOrWhiteSpace(folder)) options.DataDir = folder;
                    else options.Error = "--data-dir needs a folder";
                    break;
                case "--seats":
                    if (Whole(2, 4) is { } seats) options.Seats = seats;
                    else options.Error = "--seats needs 2, 3 or 4";
                    break;
                case "--people":
                    // Bounded here by the largest table; the limit set by the actual number of
                    // seats is applied after the loop.
                    if (Whole(1, 4) is { } k) people = k;
                    else options.Error = "--people needs a whole number of seats from 1 to 4";
                    break;
                case StatusMode:
                    options.Status = true;
                    break;
                case LoadMode:
                    if (Whole(1, MaxLoadTables) is { } load) options.LoadTables = load;
                    else options.Error = $"--load-test needs a whole number of tables from 1 to {MaxLoadTables}";
                    break;
                case PeopleMode:
                    options.PeopleProcess = true;
                    break;
                case "--seconds":
                    if (Whole(1, MaxLoadSeconds) is { } seconds) options.LoadSeconds = seconds;
                    else options.Error = $"--seconds needs a whole number of seconds from 1 to {MaxLoadSeconds}";
                    break;
                default:
                    options.Error = $"unknown argument: {flag} (--help lists the flags)";
                    break;
            }
        }
        // Runs only if no argument failed by itself, and after the loop, so the order in which
        // flags were given does not matter.
        options.Error ??= CombinationProblem(given);
        if (options.Error == null && people is { } p)
        {
            // With "--people 3 --seats 2" both values pass their own range and are refused here.
            if (p > options.Seats) options.Error = $"--people {p} is more than the table's {options.Seats} seats";
            else options.People = p;
        }
        // Tables take consecutive ports, so the last is first + Tables - 1: from 65530, 6 tables
        // end at 65535 and fit, while 7 would need 65536. Port 0 is left out, as the system then
        // picks each port.
        if (options.Error == null && options.Port is > 0 and var first && first + options.Tables - 1 > IPEndPoint.MaxPort)
            options.Error = $"--port {first} leaves no room for {options.Tables} tables: the last would listen past port {IPEndPoint.MaxPort}";
        if (options.Error == null && options.DataDir != null) options.Error = OutputPath.FolderProblem("--data-dir", options.DataDir);
        // Messages can quote an argument exactly as typed, so the text goes through OneLine here,
        // once for every error; Main prints it as it is.
        if (options.Error != null) options.Error = CommandLine.OneLine(options.Error);
        return options;
    }

    /// <summary>
    /// Judges the flags by name alone, from the list Parse collected; their values play no part.
    /// </summary>
    private static string? CombinationProblem(List<string> given) => CommandLine.CombinationProblem(given, Modes, UsedBy);
}
