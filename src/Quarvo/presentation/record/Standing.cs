using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>
/// One participant's line of the final standings: its place (1 first), who it is, its colour, its
/// worth, and for one who went out, the turn it went out in.
/// </summary>
public sealed record Standing(int Place, int Player, string Nickname, int Avatar, Rgba Color, int Worth, bool Out, int OutTurn, bool Local);
