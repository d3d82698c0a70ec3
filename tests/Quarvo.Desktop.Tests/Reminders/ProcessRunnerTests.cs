/*
 * Runs real child processes through ProcessRunner, mostly scripts made by FakeNotifier. Launch is
 * awaited for its outcome, null on success or else a reason, while Start hands the reason to a
 * callback.
 */
using Quarvo.Desktop.Reminders;

namespace Quarvo.Desktop.Tests.Reminders;

public class ProcessRunnerTests
{
    // A bound on a hung child, not a measurement.
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Each_argument_arrives_whole_and_untouched_by_any_shell()
    {
        using var fake = new FakeNotifier();
        string[] arguments = ["--app-name=Quarvo", "Tom's \"board\"", "$(touch pwned); rm -rf x | cat `id` && * ~ \\"];

        var outcome = await new ProcessRunner().Launch(fake.Program, arguments).WaitAsync(Cap);

        Assert.Null(outcome);
        Assert.Equal(arguments, fake.AwaitArguments(Cap));
        // Had a shell expanded the argument, touch would have left this file in the working
        // directory; the script's folder is checked too.
        Assert.False(File.Exists(Path.Combine(fake.Folder, "pwned")) || File.Exists("pwned"));
    }

    /// <summary>
    /// In the first row only the standard error text joins the reason, not the "ignored" line from
    /// standard output. In the second, exec makes the sleep replace the shell, so no separate child
    /// is left behind it.
    /// </summary>
    public static TheoryData<string, string?, double, string> Failures => new()
    {
        { "ends with a code", "echo 'no notification daemon' >&2; echo ignored; exit 3", 30, "it ended with code 3: no notification daemon" },
        { "never ends", "exec sleep 60", 0.3, "it gave no answer within 0.3 s" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_program_that_fails_or_hangs_is_reported_with_the_reason(string _, string? body, double limitSeconds, string reason)
    {
        using var fake = new FakeNotifier(body);

        var outcome = await new ProcessRunner(TimeSpan.FromSeconds(limitSeconds)).Launch(fake.Program, ["x"]).WaitAsync(Cap);

        Assert.Equal(reason, outcome);
    }

    [Fact]
    public async Task A_program_that_cannot_start_is_reported_through_the_failure_callback()
    {
        // Turns the callback into a task, so the wait ends at Cap if no report comes.
        var reported = new TaskCompletionSource<string>();

        new ProcessRunner().Start("/nonexistent/notify-send", ["x"], why => reported.TrySetResult(why));

        Assert.StartsWith("it could not be started", await reported.Task.WaitAsync(Cap));
    }
}
