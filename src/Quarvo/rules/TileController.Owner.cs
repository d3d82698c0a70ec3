using Quarvo.Match;

namespace Quarvo.Rules;

public sealed partial class TileController
{
    /// <summary>The owner label's latest animation: "InstantHide", "InstantShow", "Hide", "Show" or "HideAndShow".</summary>
    public string ownerLabelAnim = "";

    /// <summary>Grows with every owner-label animation, so the window replays it.</summary>
    public int ownerLabelAnimCount;

    /// <summary>Game time, seconds, of the latest owner-label trigger.</summary>
    public double ownerLabelAnimAt;

    /// <summary>The label's colour before the latest change of owner.</summary>
    public Rgba ownerLabelPreviousColor = Rgba.White;

    /// <summary>Houses (1 to 4) or the hotel shown on the tile.</summary>
    public int housesShown;
    public bool hotelShown;

    /// <summary>Gives the tile to <paramref name="owner"/> (0: the bank) and animates the owner label.</summary>
    public void ChangeOwner(int owner)
    {
        if (tileInfo == null) return;
        var previous = tileInfo.owner;
        tileInfo.owner = owner;
        if (owner == 0) Animate("Hide", visible: false);
        else if (previous == 0)
        {
            RefreshOwnerColor();
            Animate("Show", visible: true);
        }
        else if (previous != owner)
        {
            Animate("HideAndShow", visible: true);
            ChangeOwnerLabelColor();
        }
    }

    /// <summary>Recolours the label for its new owner while the hide-and-show animation has it hidden.</summary>
    public void ChangeOwnerLabelColor() => RefreshOwnerColor();

    /// <summary>The label's scale (0 to about 1.1) and colour now, from its latest trigger.</summary>
    public (float scale, Rgba color) OwnerLabelNow(double now) =>
        OwnerLabelMotion.At(ownerLabelAnim, now - ownerLabelAnimAt, ownerLabelVisible, ownerLabelPreviousColor, ownerLabelColor);

    /// <summary>Colours the owner label with the owner's colour.</summary>
    public void RefreshOwnerColor()
    {
        var owner = GameController.instance?.Participant(tileInfo?.owner ?? 0);
        if (owner != null) ownerLabelColor = owner.assignedColor;
    }

    /// <summary>Shows the owner label at once, in the owner's colour.</summary>
    public void ShowOwnerLabelAtOnce()
    {
        RefreshOwnerColor();
        Animate("InstantShow", visible: tileInfo is { owner: > 0 });
    }

    public void HideOwnerLabelAtOnce() => Animate("InstantHide", visible: false);

    /// <summary>Places the building miniatures: the hotel at level 6, else one house per building.</summary>
    public void RefreshBuildings()
    {
        hotelShown = tileInfo is { ownLevel: 6 };
        housesShown = hotelShown ? 0 : Math.Clamp(tileInfo?.buildings ?? 0, 0, 4);
        version++;
    }

    /// <summary>Removes every building from the tile.</summary>
    public void DestroyAllBuildings()
    {
        if (tileInfo != null)
        {
            tileInfo.ownLevel = 0;
            tileInfo.buildings = 0;
        }
        RefreshBuildings();
    }

    private void Animate(string trigger, bool visible)
    {
        ownerLabelPreviousColor = ownerLabelColor;
        ownerLabelAnimAt = Clock.Time;
        ownerLabelAnim = trigger;
        ownerLabelAnimCount++;
        ownerLabelVisible = visible;
    }
}
