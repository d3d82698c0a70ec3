namespace Quarvo.Trading;

/// <summary>One action button of the trade panel.</summary>
public sealed class TradeButton
{
    public bool visible;
    public bool enabled = true;
}
