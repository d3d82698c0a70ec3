namespace Quarvo.Match;

/// <summary>
/// One change applied to a participant's cash: <see cref="delta"/> (positive received), the
/// participant paid (<see cref="payingTo"/>, 0 for the bank or for a credit) and why.
/// </summary>
public readonly record struct MoneyChange(PlayerBasic player, int delta, int payingTo, string reason);
