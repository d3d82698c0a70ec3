namespace Quarvo.Presentation;

/// <summary>A floating money change rising from a participant's slot.</summary>
public sealed class MoneyFloat
{
    /// <summary>The strip slot (turn-order place) it rises from.</summary>
    public int slot;

    /// <summary>"+200$" or "-80$".</summary>
    public string text = "";

    public bool gain;

    public double createdAt;
}
