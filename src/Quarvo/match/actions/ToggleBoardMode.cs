using Quarvo.Match;

namespace Quarvo.Match.Actions;

/// <summary>Opens the board mode <paramref name="mode"/> (trade, mortgage, build, sell), or closes it when it is open.</summary>
public sealed record ToggleBoardMode(int player, ViewModeEnum mode) : MatchAction(player);
