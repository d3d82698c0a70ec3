using Quarvo.Net.Protocol;

namespace Quarvo.Net.Tables;

/// <summary>
/// How a peer's time at a table ended, reported once (<see cref="TableClient.Finished"/>,
/// <see cref="TableHost.Finished"/>) for the notice the window shows: <paramref name="end"/> says which
/// end, <paramref name="winner"/> is the seat that won (0 when none has, or the match did not end),
/// <paramref name="refusal"/> why the host turned the peer away when it did.
/// </summary>
public sealed record TableResult(TableEnd end, int winner = 0, RefusalReason? refusal = null);
