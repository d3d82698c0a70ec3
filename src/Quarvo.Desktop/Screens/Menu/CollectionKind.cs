namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The kinds of item a player collects, in the order the profile screen lists them.</summary>
public enum CollectionKind
{
    Maps,
    Avatars,
    Pawns,
    ColorSets,
}
