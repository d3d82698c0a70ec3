/*
 * Paints avatar badges through AvatarPictures.Paint and reads the returned PixelCanvas back pixel
 * by pixel. ShareChanged reduces two canvases to one number, the share of badge pixels that
 * visibly differ, and the tests on catalogue, accessories and hair hold that number above a
 * threshold. Copy and Plain prepare their inputs, so that one feature varies while the rest stay
 * equal. The last two tests look at alpha and colour channels directly, for the round outline and
 * for the greyed form.
 */
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Art;

public class AvatarPortraitTests
{
    // The strip's badge is 64 canvas px; a 1280×720 window shows it at about 43.
    private const int BadgeSize = 42;

    private static readonly Rgba Neutral = Rgba.FromHex("#7F8C8D");

    /// <summary>
    /// Applies the change to a fresh object, so the avatar passed in stays as it was. The fields
    /// are listed by hand: one added to AvatarInput but not here would fall back to its default in
    /// the copy.
    /// </summary>
    private static AvatarInput Copy(AvatarInput avatar, Action<AvatarInput> change)
    {
        var copy = new AvatarInput
        {
            id = avatar.id, background = avatar.background, skinTone = avatar.skinTone, hair = avatar.hair, hairColor = avatar.hairColor,
            outfit = avatar.outfit, accessories = avatar.accessories, accent = avatar.accent,
        };
        change(copy);
        return copy;
    }

    // A plain character to put one feature on at a time.
    private static AvatarInput Plain() => Copy(Cosmetics.Avatars()[0], a =>
    {
        a.hair = HairStyle.Short;
        a.accessories = AvatarAccessory.None;
    });

    // The share of the badge's pixels whose colour differs between the two pictures by more than an eye misses.
    private static float ShareChanged(PixelCanvas a, PixelCanvas b)
    {
        // Both canvases must be the same size, since a.Size bounds the reads of both. Pixels
        // transparent in both pictures stay out of the divisor, so the empty corners do not dilute
        // the share. The largest channel difference decides, not the sum: grey 100 against grey
        // 130 is 30 and unchanged, while (100, 100, 100) against (100, 141, 100) is 41 and
        // changed.
        int changed = 0, badge = 0;
        for (int y = 0; y < a.Size; y++)
        {
            for (int x = 0; x < a.Size; x++)
            {
                Color p = a.Pixel(x, y), q = b.Pixel(x, y);
                if (p.A == 0 && q.A == 0) continue;
                badge++;
                if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 40) changed++;
            }
        }
        // Two empty canvases give 0f / 0, which is NaN; it compares false with any threshold, so
        // the calling assertion fails instead of passing on blank pictures.
        return (float)changed / badge;
    }

    public static TheoryData<bool> Backgrounds => new() { false, true };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void Every_avatar_of_the_catalogue_looks_unlike_every_other_at_the_strip_s_badge_size(bool sameBackground)
    {
        var avatars = Cosmetics.Avatars();
        // On one shared disc colour the characters alone must still tell them apart.
        var pictures = avatars.Select(a => AvatarPictures.Paint(sameBackground ? Copy(a, c => c.background = Neutral) : a, false, BadgeSize)).ToList();
        // A shared disc colour takes the background out of the difference, so only the character
        // counts and the required share drops from 20 % to 8 %.
        float least = sameBackground ? 0.08f : 0.2f;

        for (int i = 0; i < avatars.Count; i++)
        {
            // Starting after i compares each pair once and no avatar with itself.
            for (int j = i + 1; j < avatars.Count; j++)
            {
                float share = ShareChanged(pictures[i], pictures[j]);
                Assert.True(share > least, $"avatars {avatars[i].id} and {avatars[j].id} differ in only {share:P0} of the badge");
            }
        }
    }

    public static TheoryData<AvatarAccessory> Accessories()
    {
        var data = new TheoryData<AvatarAccessory>();
        // None is the baseline of the test below, so it would compare a picture with itself. A new
        // enum value becomes a case of its own without an edit here.
        foreach (var wear in Enum.GetValues<AvatarAccessory>().Where(w => w != AvatarAccessory.None)) data.Add(wear);
        return data;
    }

    [Theory]
    [MemberData(nameof(Accessories))]
    public void Each_accessory_shows_on_the_character(AvatarAccessory wear)
    {
        var without = AvatarPictures.Paint(Plain(), false);
        var with = AvatarPictures.Paint(Copy(Plain(), a => a.accessories = wear), false);

        // The bar is a tenth of a percent because a small accessory covers few pixels. It proves
        // that something was drawn, not that it is easy to recognise.
        Assert.True(ShareChanged(without, with) > 0.001f, $"{wear} changes nothing");
    }

    public static TheoryData<HairStyle, HairStyle> HairPairs()
    {
        var data = new TheoryData<HairStyle, HairStyle>();
        var styles = Enum.GetValues<HairStyle>();
        // Each unordered pair appears once: four styles would give 3 + 2 + 1 = 6 cases.
        for (int i = 0; i < styles.Length; i++)
            for (int j = i + 1; j < styles.Length; j++) data.Add(styles[i], styles[j]);
        return data;
    }

    [Theory]
    [MemberData(nameof(HairPairs))]
    public void No_two_hair_styles_paint_alike(HairStyle one, HairStyle other)
    {
        var a = AvatarPictures.Paint(Copy(Plain(), c => c.hair = one), false);
        var b = AvatarPictures.Paint(Copy(Plain(), c => c.hair = other), false);

        Assert.True(ShareChanged(a, b) > 0.01f, $"{one} and {other} look the same");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(8, false)]
    [InlineData(8, true)]
    [InlineData(0, false)]
    public void The_picture_is_a_round_badge_with_nothing_painted_outside_it(int id, bool greyed)
    {
        // An id missing from the catalogue gives null here, and Paint must still return a full
        // round badge for it.
        var avatar = Cosmetics.Avatars().FirstOrDefault(a => a.id == id);
        var canvas = AvatarPictures.Paint(avatar, greyed);
        float half = canvas.Size / 2f;
        float radius = half * AvatarPortrait.BadgeShare;

        for (int y = 0; y < canvas.Size; y++)
        {
            for (int x = 0; x < canvas.Size; x++)
            {
                // The distance runs from the centre of the badge to the centre of the pixel, hence
                // the added 0.5. Pixels within 1 of the radius are not checked, as the smoothed
                // edge may cover them only in part.
                float d = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half));
                byte alpha = canvas.Pixel(x, y).A;
                if (d > radius + 1f) Assert.True(alpha == 0, $"painted outside the badge at ({x}, {y})");
                else if (d < radius - 1f) Assert.True(alpha == 255, $"the badge is not opaque at ({x}, {y})");
            }
        }
    }

    [Fact]
    public void A_greyed_badge_keeps_every_shape_and_loses_every_colour()
    {
        foreach (var avatar in Cosmetics.Avatars())
        {
            var colour = AvatarPictures.Paint(avatar, false, BadgeSize);
            var grey = AvatarPictures.Paint(avatar, true, BadgeSize);
            for (int y = 0; y < BadgeSize; y++)
            {
                for (int x = 0; x < BadgeSize; x++)
                {
                    var p = grey.Pixel(x, y);
                    // Equal alpha at each pixel keeps the outline the same. Channels within one
                    // step of their neighbour count as grey, which leaves room for rounding.
                    Assert.Equal(colour.Pixel(x, y).A, p.A);
                    Assert.True(Math.Abs(p.R - p.G) <= 1 && Math.Abs(p.G - p.B) <= 1, $"avatar {avatar.id} keeps colour at ({x}, {y})");
                }
            }
        }
    }
}
