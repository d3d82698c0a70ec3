/*
 * Turns the command line into one mode of work: usage text, a status report, a load test, the load
 * test's people, or serving tables until a signal. Main only picks the mode and hands its result
 * back as the exit code. In the modes handled here, 2 means a refused flag or folder, and 1 means
 * no running server to report, tables that cannot open, or a table that failed or could not save
 * its match. Serving locks the folder, attaches the log and then opens the tables, and on the way
 * out lets go of the log before the lock.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>The headless table server: hosts tables for people to meet at, with no window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = ServerOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }
        if (options.Status) return PrintStatus(options);
        if (options.LoadTables > 0) return LoadTest.Run(options, Console.Out);
        if (options.PeopleProcess) return LoadPeople.Run(Console.In, Console.Out);
        // Tested for null, not for zero: --port 0 is a valid request to serve on ports the system
        // picks.
        if (options.Port is { } port) return Serve(options, port);
        Console.WriteLine(ServerOptions.Usage);
        return 0;
    }

    /// <summary>The server's folder: the one given, else the server folder inside the game's data folder.</summary>
    public static string Folder(ServerOptions options) => DataFolder.Resolve(options.DataDir ?? Path.Combine(DataFolder.Resolve(), "server"));

    private static int PrintStatus(ServerOptions options)
    {
        string folder;
        try
        {
            folder = Folder(options);
        }
        catch (Exception error) when (error is StoreUnavailableException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(CommandLine.OneLine(error.Message));
            return 2;
        }
        // Only the status file is read here and no lock is taken, so a report can be made while a
        // server holds the folder.
        var status = ServerStatus.Read(folder, out var problem);
        if (status == null)
        {
            Console.Error.WriteLine(CommandLine.OneLine(problem!));
            return 1;
        }
        Console.Write(status.Report(DateTime.UtcNow));
        return status.Running(DateTime.UtcNow) ? 0 : 1;
    }

    private static int Serve(ServerOptions options, int port)
    {
        string folder;
        DataFolderLock held;
        try
        {
            folder = Folder(options);
            held = DataFolderLock.Acquire(folder);
        }
        catch (Exception error) when (error is StoreUnavailableException or IOException or UnauthorizedAccessException)
        {
            // As the desktop program does: a folder it cannot use is refused like a bad flag.
            Console.Error.WriteLine(CommandLine.OneLine(error.Message));
            return 2;
        }
        // Released when Serve returns, which is after the finally block below, so the matches and
        // the last log lines are written while the folder is still locked.
        using var _ = held;
        var file = FileLogSink.TryOpen(Path.Combine(folder, "server.log"), out var logProblem);
        var hider = new CodeHidingLogSink(file == null ? [new StandardErrorLogSink()] : [new StandardErrorLogSink(), file]);
        Log.Attach(hider);
        // Logged only once the sinks are attached, so a server.log that cannot be opened is still
        // reported on standard error.
        if (logProblem != null) Log.Warning(logProblem);
        using var stop = new ManualResetEvent(false);
        void OnSignal(PosixSignalContext context)
        {
            // The tables save and close on the main thread's way out, not on the signal's.
            context.Cancel = true;
            stop.Set();
        }
        // Registered before the tables open: a signal that comes during Open leaves the event set,
        // and RunUntil is then given an event already signalled.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        var server = new TableServer(options.Tables, new TablePlan(options.Seats, options.People), options.Bind, port, folder, hider);
        try
        {
            try
            {
                server.Open();
            }
            catch (InvalidOperationException error)
            {
                Log.Error($"the server cannot open its tables: {error.Message}");
                return 1;
            }
            // Read back from the opened tables instead of counted up from the port given, because
            // with port 0 the numbers exist only after Open.
            var ports = server.Tables.Select(t => t.Port).ToList();
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"server: {ports.Count} tables on {options.Bind}, ports {string.Join(", ", ports)}; their codes: Quarvo.Server --status --data-dir {folder}"));
            server.RunUntil(stop);
            Log.Info("server: stopping");
            var saved = server.Stop();
            Log.Info($"server: stopped, {saved.Count} running matches saved");
            return server.Tables.Any(t => t.Failure != null || t.SaveProblem != null) ? 1 : 0;
        }
        finally
        {
            // Detached before the file is disposed, so no later log line is sent to a closed file.
            Log.Detach(hider);
            file?.Dispose();
        }
    }
}
