using Quarvo.Desktop.Rendering;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

/// <summary>The look of one deck: its colour and its shades, and the text key of its name.</summary>
/// <param name="Ground">The deck's colour: the back's ground and the face's band.</param>
/// <param name="Deep">A darker shade for edges, ribbons and pictures.</param>
/// <param name="Light">A lighter shade for the back's pattern and frames.</param>
/// <param name="NameKey">Text key of the deck's name.</param>
public sealed record DeckStyle(Color Ground, Color Deep, Color Light, string NameKey)
{
    private static readonly Color LuckOrange = new(232, 128, 44, 255);
    private static readonly Color CommunityBlue = new(46, 110, 196, 255);

    public static DeckStyle Luck { get; } = new(LuckOrange, RgbaColor.Scale(LuckOrange, 0.72f), RgbaColor.Mix(LuckOrange, Color.White, 0.35f), "SPECIAL_TITLE_5");

    public static DeckStyle Community { get; } = new(CommunityBlue, RgbaColor.Scale(CommunityBlue, 0.7f), RgbaColor.Mix(CommunityBlue, Color.White, 0.35f), "SPECIAL_TITLE_4");

    public static DeckStyle For(DeckKind kind) => kind == DeckKind.Luck ? Luck : Community;
}
