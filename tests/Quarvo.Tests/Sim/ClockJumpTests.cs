using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class ClockJumpTests
{
    public static TheoryData<ulong, MatchSetup> Matches => new()
    {
        { 3UL, new MatchSetup { MaxTurns = 120 } },
        { 11UL, new MatchSetup { MaxTurns = 120, Players = 2 } },
        { 9UL, new MatchSetup { Dealt = true, MaxTurns = 120 } },
        { 5UL, new MatchSetup { PhysicsDice = true, MaxTurns = 40, Players = 3 } },
        { 12UL, new MatchSetup { PhysicsDice = true, Dealt = true, MaxTurns = 40 } },
    };

    // Jumping the clock over quiet frames is only a shortcut: every event must come at the very game time stepping gives it.
    [Theory]
    [MemberData(nameof(Matches))]
    public void Jumping_over_quiet_frames_gives_the_event_lines_and_times_of_stepping_every_frame(ulong seed, MatchSetup setup)
    {
        var stepped = new List<string>();
        var jumped = new List<string>();

        var slow = new MatchRun(seed, setup, stepped.Add) { FrameByFrame = true }.Play();
        var fast = new MatchRun(seed, setup, jumped.Add).Play();

        Assert.True(stepped.Count > 100, $"only {stepped.Count} events");
        Assert.Equal(stepped, jumped);
        Assert.Equal(slow.GameSeconds, fast.GameSeconds);
        // The shortcut must actually have been taken (physical dice keep the world stepping while they roll).
        Assert.True(fast.Leaps < slow.GameSeconds * 60 * 3 / 4, $"{fast.Leaps} frames run for {slow.GameSeconds:F0} game seconds");
    }
}
