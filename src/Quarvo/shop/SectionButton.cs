using Quarvo.Match;

namespace Quarvo.Shop;

/// <summary>One section's button: its name and its colour, the active one while its section is shown.</summary>
public sealed class SectionButton
{
    public SectionButton(ShopSection section) => this.section = section;

    public readonly ShopSection section;

    public string label = "";

    public Rgba color;
}
