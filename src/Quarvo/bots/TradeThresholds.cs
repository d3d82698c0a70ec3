using Quarvo.Match;

namespace Quarvo.Bots;

/// <summary>
/// How much a bot must receive, as a ratio of what it gives, to accept an offer that breaks one of
/// its sets, splits one of its groups, matches one of its families, completes a set, or none of these.
/// </summary>
public readonly record struct TradeThresholds(float setBreak, float split, float match, float complete, float plain)
{
    public static TradeThresholds Of(IADiff difficulty) => difficulty switch
    {
        IADiff.Easy => new(1.5f, 1.25f, 0.3f, 0.2f, 1.1f),
        IADiff.Hard => new(4.0f, 1.75f, 0.7f, 0.4f, 1.25f),
        _ => new(2.5f, 1.5f, 0.5f, 0.3f, 1.15f),
    };
}
