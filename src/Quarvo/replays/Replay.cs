namespace Quarvo.Replays;

/// <summary>A recorded match: how it was set up, the local seat's moves in order, and the step the recording stopped at.</summary>
public sealed record Replay(ReplayHeader header, IReadOnlyList<ReplayMove> moves, long end);
