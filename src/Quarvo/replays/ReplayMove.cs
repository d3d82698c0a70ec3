using Quarvo.Match.Actions;

namespace Quarvo.Replays;

/// <summary>A move of the recorded seat and the step, counted from the board's set-up, it was applied at.</summary>
public sealed record ReplayMove(long step, MatchAction action);
