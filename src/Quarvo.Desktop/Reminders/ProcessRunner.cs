using System.Diagnostics;
using System.Globalization;

namespace Quarvo.Desktop.Reminders;

/// <summary>Runs outside programs as child processes, watched off the main thread.</summary>
public sealed class ProcessRunner : ICommandRunner
{
    /// <summary>How long a program may run before it is ended and counted as failed.</summary>
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(5);

    private readonly TimeSpan timeLimit;

    public ProcessRunner(TimeSpan? timeLimit = null)
    {
        this.timeLimit = timeLimit ?? DefaultTimeLimit;
    }

    public void Start(string program, IReadOnlyList<string> arguments, Action<string> failed) =>
        Launch(program, arguments).ContinueWith(run =>
        {
            if (run.Result is { } why) failed(why);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>
    /// Starts the program and watches it: the task gives null when it ended with code 0 within the
    /// time limit, else why not. Only the start itself runs on the caller's thread.
    /// </summary>
    public Task<string?> Launch(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception error)
        {
            return Task.FromResult<string?>("it could not be started: " + error.Message);
        }
        return process == null ? Task.FromResult<string?>("it could not be started") : Watch(process);
    }

    private async Task<string?> Watch(Process process)
    {
        using (process)
        {
            // Both pipes are drained, so a talkative program never stalls on a full one.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(timeLimit);
            try
            {
                await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It ended just now by itself.
                }
                return string.Create(CultureInfo.InvariantCulture, $"it gave no answer within {timeLimit.TotalSeconds:0.#} s");
            }
            await output.ConfigureAwait(false);
            if (process.ExitCode == 0) return null;
            var said = (await errors.ConfigureAwait(false)).Trim().Split('\n')[0].Trim();
            var why = string.Create(CultureInfo.InvariantCulture, $"it ended with code {process.ExitCode}");
            return said.Length == 0 ? why : why + ": " + said;
        }
    }
}
