/*
 * Draws a round character badge in painter's order: later shapes cover earlier ones, so the
 * sequence of calls matters as much as the coordinates. Paint builds a Brush that turns badge
 * units into pixels, lays the rim, clips the canvas to the inner disc, paints a silhouette or a
 * character, then lifts the clip for the highlight. Character splits the hair into a layer behind
 * the head and one in front, with the face between them and accessories last. The class keeps no
 * mutable state; the clip lives on the canvas, which a zoomed Brush shares.
 */
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// Paints an avatar's character onto a <see cref="PixelCanvas"/>: head and shoulders in flat
/// colours inside a round badge with a darker rim and a highlight, the hair behind and in front of
/// the face, the face, and what the character wears. Geometry is written in units of the badge's
/// radius around its centre, y pointing down; the face is large in the disc so it still reads at
/// the strip's badge size.
/// </summary>
internal static class AvatarPortrait
{
    /// <summary>Badge radius as a share of half the canvas; the rest keeps the rim's edge off the border.</summary>
    public const float BadgeShare = 0.97f;

    private const float Inner = 0.9f;

    // The character is drawn larger than its own units and a little low, so the face fills the disc and the shoulders meet its rim.
    private const float FigureZoom = 1.12f;
    /// <summary>
    /// Counted in badge radii, before the zoom. On the centre line a figure y lands at 0.05 + 1.12
    /// * y in badge units, so the 0.9 clip cuts the figure at about y = 0.76 below and -0.85 above.
    /// </summary>
    private const float FigureDrop = 0.05f;

    /// <summary>
    /// With the radii below, the head spans x from -0.34 to 0.34 and y from -0.47 to 0.35. Hair,
    /// ears and hats are literals fitted to that and do not follow if the head is resized.
    /// </summary>
    private static readonly Vector2 HeadCentre = new(0f, -0.06f);
    private const float HeadRx = 0.34f, HeadRy = 0.41f;
    /// <summary>
    /// Shared by Face and the glasses in Wear, so the lenses sit on the eyes. The brows and
    /// sunglasses have their own literals and stay put when these change.
    /// </summary>
    private const float EyeX = 0.13f, EyeY = -0.05f;

    private static readonly Color NeutralBackground = new(70, 104, 100, 255);
    private static readonly Color NeutralFigure = new(176, 196, 188, 255);
    private static readonly Color EyeInk = new(43, 32, 36, 255);
    private static readonly Color Lips = new(138, 59, 59, 255);
    private static readonly Color LipsOnBeard = new(214, 120, 112, 255);
    private static readonly Color Blush = new(240, 110, 110, 56);
    private static readonly Color Lens = new(27, 30, 38, 255);

    /// <summary>Paints <paramref name="avatar"/>, or a plain neutral head and shoulders when null, filling the canvas.</summary>
    public static void Paint(PixelCanvas canvas, AvatarInput? avatar)
    {
        // A canvas of size 100 gives a centre of (50, 50) and a scale of 48.5 pixels per badge
        // unit.
        float half = canvas.Size / 2f;
        var brush = new Brush(canvas, new Vector2(half, half), half * BadgeShare);
        var background = avatar?.background.ToColor() ?? NeutralBackground;
        background.A = 255;

        // The rim's disc goes under everything, so the inside's soft edge blends into it with no seam.
        var rim = RgbaColor.Scale(background, 0.78f);
        rim.A = 255;
        brush.Fill(ArtPaths.Circle(Vector2.Zero, 1f, 128), rim);
        // Limits what follows to radius 0.9, so the background's unit disc and the shoulders are
        // cut along one edge. It must come after the rim, which reaches radius 1.
        canvas.ClipToCircle(brush.ToPixels(Vector2.Zero), brush.Scale * Inner);
        brush.Fill(ArtPaths.Circle(Vector2.Zero, 1f, 96), background);
        if (avatar == null) Silhouette(brush);
        else Character(brush.Zoomed(FigureZoom, FigureDrop), avatar);
        // Highlight's outer arc lies on the rim, at 0.92 to 0.97, and would vanish if the clip
        // were still set.
        canvas.ClearClip();
        Highlight(brush);
    }

    /// <summary>The colour that wholly transparent pixels take so a filtered edge blends into the rim.</summary>
    public static Color EdgeColor(AvatarInput? avatar)
    {
        var background = avatar?.background.ToColor() ?? NeutralBackground;
        // The factor has to match the rim's in Paint; with a different one, filtering would bring
        // a fringe of another shade to the badge's edge.
        return RgbaColor.Scale(background, 0.78f);
    }

    // Light from the top left: a bright arc inside the rim and a faint one on it.
    private static void Highlight(Brush brush)
    {
        // With y pointing down, 180 degrees is left and 270 is up, so 195 to 285 sweeps from just
        // above left to just past the top.
        brush.Fill(ArtPaths.RingSector(Vector2.Zero, 0.8f, 0.86f, Deg(195f), Deg(285f)), new Color(255, 255, 255, 52));
        brush.Fill(ArtPaths.RingSector(Vector2.Zero, 0.92f, 0.97f, Deg(200f), Deg(280f)), new Color(255, 255, 255, 30));
    }

    private static void Silhouette(Brush brush)
    {
        brush.Fill(ArtPaths.Circle(new Vector2(0f, -0.16f), 0.24f), NeutralFigure);
        // The shoulders start at y = 0.36 and run to 1.2, relying on the clip for their lower
        // edge.
        brush.Fill(ArtPaths.Ellipse(new Vector2(0f, 0.78f), 0.5f, 0.42f), NeutralFigure);
    }

    private static void Character(Brush b, AvatarInput a)
    {
        // Alpha is dropped from the avatar's colours because the parts overlap by design, and a
        // translucent one would reveal the shapes beneath it, such as the neck under the head.
        var skin = Opaque(a.skinTone.ToColor());
        var hair = Opaque(a.hairColor.ToColor());
        var outfit = Opaque(a.outfit.ToColor());
        var accent = Opaque(a.accent.ToColor());
        var wears = a.accessories;

        HairBehind(b, a.hair, hair);
        Body(b, skin, outfit);
        Ears(b, skin);
        // Covers the inner part of the ears and the chin's shadow, except for the sliver of shadow
        // below the head's curve, which ends at y = 0.35.
        b.Fill(ArtPaths.Ellipse(HeadCentre, HeadRx, HeadRy), skin);
        Face(b, skin, hair, wears);
        HairInFront(b, a.hair, hair);
        Wear(b, wears, accent);
    }

    private static void Body(Brush b, Color skin, Color outfit)
    {
        var neck = RgbaColor.Scale(skin, 0.86f);
        b.Fill(new Vector2[] { new(-0.12f, 0.1f), new(0.12f, 0.1f), new(0.12f, 0.66f), new(-0.12f, 0.66f) }, neck);
        b.Fill(ArtPaths.Ellipse(new Vector2(0f, 1.04f), 0.82f, 0.48f), outfit);
        // A V neck with a darker trim.
        var trim = RgbaColor.Scale(outfit, 0.78f);
        b.FillUnion(ArtPaths.Stroke(new Vector2[] { new(-0.17f, 0.57f), new(0f, 0.77f), new(0.17f, 0.57f) }, 0.07f), trim);
        // Paints the neck's colour over the outfit to open the collar. It slightly overlaps the
        // trim's inner edge, so no outfit colour shows between them.
        b.Fill(new Vector2[] { new(-0.14f, 0.56f), new(0.14f, 0.56f), new(0f, 0.73f) }, neck);
        // The chin's shadow on the neck.
        b.Fill(ArtPaths.Ellipse(new Vector2(0f, 0.31f), 0.19f, 0.07f), RgbaColor.Scale(skin, 0.76f));
    }

    private static void Ears(Brush b, Color skin)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var ear = new Vector2(side * 0.335f, -0.02f);
            b.Fill(ArtPaths.Circle(ear, 0.08f), skin);
            b.Fill(ArtPaths.Circle(ear + new Vector2(side * 0.01f, 0f), 0.04f), RgbaColor.Scale(skin, 0.82f));
        }
    }

    private static void Face(Brush b, Color skin, Color hair, AvatarAccessory wears)
    {
        // Light hair, with luma above 0.6, gets darker brows so they still stand out on the skin;
        // darker hair is used unchanged.
        var brow = RgbaColor.Luma(hair) > 0.6f ? RgbaColor.Scale(hair, 0.7f) : hair;
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(side * EyeX, EyeY);
            b.Fill(ArtPaths.Circle(eye + new Vector2(side * 0.07f, 0.13f), 0.055f), Blush);
            b.Fill(ArtPaths.Ellipse(eye, 0.04f, 0.05f), EyeInk);
            // The offset is not multiplied by side, so both eyes catch the light from the same
            // direction instead of mirroring each other.
            b.Fill(ArtPaths.Circle(eye + new Vector2(0.013f, -0.017f), 0.014f), Color.White);
            b.FillUnion(ArtPaths.Stroke(new Vector2[] { new(side * 0.06f, -0.15f), new(side * 0.13f, -0.178f), new(side * 0.2f, -0.16f) }, 0.034f), brow);
        }
        b.Fill(ArtPaths.Ellipse(new Vector2(0f, 0.05f), 0.036f, 0.024f), RgbaColor.Scale(skin, 0.8f));
        if (wears.HasFlag(AvatarAccessory.Freckles))
        {
            var dot = RgbaColor.Scale(skin, 0.66f);
            foreach (var p in new Vector2[] { new(0.16f, 0.03f), new(0.2f, 0.065f), new(0.245f, 0.03f), new(0.14f, 0.08f), new(0.05f, 0.0f) })
            {
                b.Fill(ArtPaths.Circle(p, 0.014f, 12), dot);
                b.Fill(ArtPaths.Circle(new Vector2(-p.X, p.Y), 0.014f, 12), dot);
            }
        }
        bool beard = wears.HasFlag(AvatarAccessory.Beard);
        if (beard)
        {
            // The outline runs from beside the left ear round the chin at y = 0.49, then back
            // along the cheeks at about 0.1. It is filled before the mouth, which it would
            // otherwise hide.
            b.Fill(ArtPaths.Smooth(new Vector2[]
            {
                new(-0.345f, -0.07f), new(-0.31f, 0.2f), new(-0.17f, 0.42f), new(0f, 0.49f), new(0.17f, 0.42f), new(0.31f, 0.2f),
                new(0.345f, -0.07f), new(0.27f, 0.05f), new(0.13f, 0.1f), new(0f, 0.085f), new(-0.13f, 0.1f), new(-0.27f, 0.05f),
            }), hair);
        }
        // Angles between 0 and pi lie below the centre when y points down, which makes a smile:
        // its corners are at about y = 0.13 and its lowest point at 0.185.
        var smile = ArtPaths.Arc(new Vector2(0f, 0.1f), 0.11f, 0.085f, 0.4f, MathF.PI - 0.4f, 16);
        b.FillUnion(ArtPaths.Stroke(smile, 0.036f), beard ? LipsOnBeard : Lips);
        if (wears.HasFlag(AvatarAccessory.Moustache))
        {
            // Painted over the mouth, but its middle ends at y = 0.145, above the smile's lowest
            // point, so the bottom of the smile stays visible.
            b.Fill(ArtPaths.Smooth(new Vector2[]
            {
                new(0f, 0.085f), new(0.09f, 0.07f), new(0.18f, 0.1f), new(0.22f, 0.16f), new(0.11f, 0.135f), new(0f, 0.145f),
                new(-0.11f, 0.135f), new(-0.22f, 0.16f), new(-0.18f, 0.1f), new(-0.09f, 0.07f),
            }, 8), hair);
        }
    }

    private static void HairBehind(Brush b, HairStyle style, Color hair)
    {
        var back = RgbaColor.Scale(hair, 0.82f);
        // Bald, Short and Spiky have no case here and add nothing behind the head.
        switch (style)
        {
            case HairStyle.Long:
                b.Fill(ArtPaths.Smooth(new Vector2[]
                {
                    new(-0.4f, -0.38f), new(-0.47f, 0.05f), new(-0.48f, 0.45f), new(-0.38f, 0.68f), new(0f, 0.6f),
                    new(0.38f, 0.68f), new(0.48f, 0.45f), new(0.47f, 0.05f), new(0.4f, -0.38f), new(0f, -0.56f),
                }), back);
                break;
            case HairStyle.Curls:
                var cloud = new List<Vector2[]> { ArtPaths.Ellipse(new Vector2(0f, -0.17f), 0.43f, 0.4f) };
                // Thirteen puffs at about 148 to 392 degrees, from the lower left over the top,
                // reached at k = 6, to the lower right. The ellipse fills the middle they leave
                // open.
                for (int k = 0; k <= 12; k++)
                {
                    float angle = MathF.PI * (0.82f + 1.36f * k / 12f);
                    cloud.Add(ArtPaths.Circle(new Vector2(0f, -0.12f) + new Vector2(MathF.Cos(angle) * 0.42f, MathF.Sin(angle) * 0.44f), 0.16f, 32));
                }
                b.FillUnion(cloud, hair);
                break;
            case HairStyle.Bun:
                b.Fill(ArtPaths.Circle(new Vector2(0f, -0.6f), 0.17f), hair);
                break;
            case HairStyle.Ponytail:
                b.Fill(ArtPaths.Smooth(new Vector2[]
                {
                    new(0.2f, -0.44f), new(0.5f, -0.34f), new(0.64f, -0.02f), new(0.6f, 0.34f), new(0.5f, 0.52f),
                    new(0.47f, 0.24f), new(0.43f, -0.06f), new(0.3f, -0.22f),
                }), back);
                break;
        }
    }

    private static void HairInFront(Brush b, HairStyle style, Color hair)
    {
        // Runs from (-0.375, -0.1) over the top at y = -0.54 to (0.375, -0.1). The hairlines
        // joined to it therefore start at the right end and go back to the left; the other
        // direction would make the outline cross itself.
        var crown = ArtPaths.Arc(new Vector2(0f, -0.1f), 0.375f, 0.44f, MathF.PI, 2f * MathF.PI, 40);
        switch (style)
        {
            case HairStyle.Bald:
                for (int side = -1; side <= 1; side += 2)
                    b.Fill(ArtPaths.Ellipse(new Vector2(side * 0.325f, -0.13f), 0.05f, 0.1f), hair);
                b.Fill(ArtPaths.Ellipse(new Vector2(-0.1f, -0.36f), 0.1f, 0.045f, -0.35f), new Color(255, 255, 255, 70));
                break;
            case HairStyle.Short:
                // A fringe swept to one side.
                b.Fill(Join(crown, ArtPaths.SmoothOpen(new Vector2[]
                {
                    new(0.375f, -0.1f), new(0.33f, -0.22f), new(0.18f, -0.3f), new(0.02f, -0.27f), new(-0.15f, -0.34f), new(-0.3f, -0.27f), new(-0.375f, -0.1f),
                })), hair);
                break;
            case HairStyle.Long:
                // The extra 0.42 radians at each end carries the hair down past the ears' centres
                // to about y = 0.13, next to where the inner hairline starts at 0.12.
                var falls = ArtPaths.Arc(new Vector2(0f, -0.06f), 0.4f, 0.47f, MathF.PI - 0.42f, 2f * MathF.PI + 0.42f, 48);
                b.Fill(Join(falls, ArtPaths.SmoothOpen(new Vector2[]
                {
                    new(0.3f, 0.12f), new(0.3f, -0.12f), new(0.18f, -0.32f), new(0.01f, -0.41f), new(-0.18f, -0.32f), new(-0.3f, -0.12f), new(-0.3f, 0.12f),
                })), hair);
                break;
            case HairStyle.Curls:
                var front = new List<Vector2[]>
                {
                    ArtPaths.Arc(new Vector2(0f, -0.12f), 0.37f, 0.43f, MathF.PI + 0.45f, 2f * MathF.PI - 0.45f, 32),
                };
                // The closing chord of the arc above lies at about y = -0.31. The five circles, at
                // x from -0.26 to 0.26, are centred on it and turn that straight edge into a curly
                // fringe.
                for (int k = 0; k < 5; k++) front.Add(ArtPaths.Circle(new Vector2(-0.26f + 0.13f * k, -0.31f), 0.085f, 28));
                b.FillUnion(front, hair);
                break;
            case HairStyle.Bun:
            case HairStyle.Ponytail:
                // Drawn back from the face.
                b.Fill(Join(crown, ArtPaths.SmoothOpen(new Vector2[]
                {
                    new(0.375f, -0.1f), new(0.28f, -0.29f), new(0f, -0.36f), new(-0.28f, -0.29f), new(-0.375f, -0.1f),
                })), hair);
                if (style == HairStyle.Bun) b.Fill(ArtPaths.Ellipse(new Vector2(0f, -0.47f), 0.11f, 0.035f), RgbaColor.Scale(hair, 0.7f));
                else b.Fill(ArtPaths.Circle(new Vector2(0.4f, -0.31f), 0.055f), RgbaColor.Scale(hair, 0.7f));
                break;
            case HairStyle.Spiky:
                var spikes = new List<Vector2>();
                const int tips = 7;
                // Fifteen points, 180 / 14 or about 12.9 degrees apart. Odd ones are the seven
                // tips, pushed out by 1.12 across and 1.3 up; even ones are the valleys. At i = 7
                // the tip lands at y = -0.1 - 0.44 * 1.3 = -0.672.
                for (int i = 0; i <= 2 * tips; i++)
                {
                    float angle = MathF.PI + MathF.PI * i / (2 * tips);
                    float reach = i % 2 == 1 ? 1.3f : 1f;
                    spikes.Add(new Vector2(0f, -0.1f) + new Vector2(MathF.Cos(angle) * 0.375f * (i % 2 == 1 ? 1.12f : 1f), MathF.Sin(angle) * 0.44f * reach));
                }
                // Returns from the right end to the left to close the outline; the points are left
                // unsmoothed, which keeps the fringe jagged.
                spikes.AddRange(new Vector2[]
                {
                    new(0.3f, -0.22f), new(0.21f, -0.31f), new(0.12f, -0.24f), new(0.02f, -0.33f), new(-0.08f, -0.25f), new(-0.18f, -0.32f), new(-0.29f, -0.23f),
                });
                b.Fill(spikes.ToArray(), hair);
                break;
        }
    }

    private static void Wear(Brush b, AvatarAccessory wears, Color accent)
    {
        var deep = RgbaColor.Scale(accent, 0.72f);
        // The flags are tested one by one, not as alternatives, so several items can be worn
        // together and later ones cover earlier ones.
        if (wears.HasFlag(AvatarAccessory.Glasses))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var eye = new Vector2(side * EyeX, EyeY);
                b.Fill(ArtPaths.Circle(eye, 0.08f), new Color(255, 255, 255, 40));
                // Even-odd filling leaves out the area inside both circles, giving a ring between
                // radii 0.078 and 0.102. The lens tint has radius 0.08, so it tucks under the ring
                // without a gap.
                b.FillEvenOdd(new[] { ArtPaths.Circle(eye, 0.102f), ArtPaths.Circle(eye, 0.078f) }, accent);
                b.FillUnion(ArtPaths.Stroke(new Vector2[] { new(side * 0.232f, -0.07f), new(side * 0.335f, -0.085f) }, 0.026f), accent);
            }
            b.FillUnion(ArtPaths.Stroke(ArtPaths.Arc(new Vector2(0f, -0.04f), 0.035f, 0.025f, MathF.PI, 2f * MathF.PI, 8), 0.024f), accent);
        }
        if (wears.HasFlag(AvatarAccessory.Sunglasses))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var lens = ArtPaths.Smooth(new Vector2[]
                {
                    new(side * 0.03f, -0.11f), new(side * 0.14f, -0.125f), new(side * 0.245f, -0.11f), new(side * 0.225f, -0.01f), new(side * 0.13f, 0.03f), new(side * 0.045f, -0.02f),
                }, 8);
                // The first point is repeated so the stroke also covers the closing edge. The lens
                // is filled on top, hiding the stroke's inner half and leaving a frame about 0.015
                // wide.
                b.FillUnion(ArtPaths.Stroke(lens.Append(lens[0]).ToArray(), 0.03f), accent);
                b.Fill(lens, Lens);
                b.Fill(ArtPaths.Ellipse(new Vector2(side * 0.11f, -0.075f), 0.05f, 0.016f, -0.4f), new Color(255, 255, 255, 90));
                b.FillUnion(ArtPaths.Stroke(new Vector2[] { new(side * 0.245f, -0.1f), new(side * 0.335f, -0.09f) }, 0.026f), accent);
            }
            b.FillUnion(ArtPaths.Stroke(new Vector2[] { new(-0.04f, -0.1f), new(0f, -0.11f), new(0.04f, -0.1f) }, 0.03f), accent);
        }
        if (wears.HasFlag(AvatarAccessory.Headband))
        {
            b.FillUnion(ArtPaths.Stroke(ArtPaths.SmoothOpen(new Vector2[] { new(-0.38f, -0.27f), new(-0.2f, -0.35f), new(0f, -0.375f), new(0.2f, -0.35f), new(0.38f, -0.27f) }, 6), 0.075f), accent);
        }
        if (wears.HasFlag(AvatarAccessory.Cap))
        {
            // The added point at y = -0.22 bows the dome's lower edge down to lie under the brim,
            // which is painted later.
            b.Fill(Join(ArtPaths.Arc(new Vector2(0f, -0.25f), 0.4f, 0.37f, MathF.PI, 2f * MathF.PI, 40), new Vector2[] { new(0f, -0.22f) }), accent);
            b.FillUnion(ArtPaths.Stroke(new Vector2[] { new(0f, -0.6f), new(0f, -0.25f) }, 0.025f), deep);
            b.Fill(ArtPaths.Smooth(new Vector2[] { new(-0.43f, -0.26f), new(0f, -0.225f), new(0.43f, -0.26f), new(0.47f, -0.205f), new(0f, -0.15f), new(-0.47f, -0.205f) }, 8), deep);
            b.Fill(ArtPaths.Circle(new Vector2(0f, -0.62f), 0.04f), deep);
        }
        if (wears.HasFlag(AvatarAccessory.Headphones))
        {
            // Stops 0.1 radians short of each side, at about y = -0.12. That is within the cups'
            // span of -0.165 to 0.125, so the cups painted next cover its ends.
            b.FillUnion(ArtPaths.Stroke(ArtPaths.Arc(new Vector2(0f, -0.07f), 0.42f, 0.53f, MathF.PI + 0.1f, 2f * MathF.PI - 0.1f, 32), 0.07f), deep);
            for (int side = -1; side <= 1; side += 2)
            {
                b.Fill(ArtPaths.Ellipse(new Vector2(side * 0.4f, -0.02f), 0.095f, 0.145f), accent);
                b.Fill(ArtPaths.Ellipse(new Vector2(side * 0.355f, -0.02f), 0.04f, 0.105f), deep);
            }
        }
        // Comes last so the earrings still show over the headphone cups, which reach down to y =
        // 0.125.
        if (wears.HasFlag(AvatarAccessory.Earrings))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                b.Fill(ArtPaths.Circle(new Vector2(side * 0.345f, 0.075f), 0.028f), accent);
                b.Fill(ArtPaths.Smooth(new Vector2[] { new(side * 0.345f, 0.1f), new(side * 0.375f, 0.16f), new(side * 0.345f, 0.19f), new(side * 0.315f, 0.16f) }, 6), accent);
            }
        }
    }

    /// <summary>
    /// Concatenates two point runs into one outline, keeping shared end points; callers order the
    /// second run to begin near where the first stops.
    /// </summary>
    private static Vector2[] Join(Vector2[] first, Vector2[] second)
    {
        var all = new Vector2[first.Length + second.Length];
        first.CopyTo(all, 0);
        second.CopyTo(all, first.Length);
        return all;
    }

    private static Color Opaque(Color c) => new(c.R, c.G, c.B, (byte)255);

    private static float Deg(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>Fills outlines given in badge units on the canvas.</summary>
    private readonly struct Brush
    {
        private readonly PixelCanvas canvas;
        private readonly Vector2 centre;

        public Brush(PixelCanvas canvas, Vector2 centre, float scale)
        {
            this.canvas = canvas;
            this.centre = centre;
            Scale = scale;
        }

        /// <summary>Pixels per badge unit.</summary>
        public float Scale { get; }

        public Vector2 ToPixels(Vector2 unit) => centre + unit * Scale;

        /// <summary>The same canvas with the units grown by <paramref name="zoom"/> and the origin moved down by <paramref name="drop"/> badge radii.</summary>
        public Brush Zoomed(float zoom, float drop) => new(canvas, centre + new Vector2(0f, drop * Scale), Scale * zoom);

        public void Fill(Vector2[] outline, Color color) => canvas.Fill(Map(outline), color);

        /// <summary>
        /// Passes the pieces to the canvas in one call, so overlapping ones, such as neighbouring
        /// curls, are filled as one shape.
        /// </summary>
        public void FillUnion(IEnumerable<Vector2[]> pieces, Color color) => canvas.Fill(pieces.Select(Map).ToList(), color);

        public void FillEvenOdd(IEnumerable<Vector2[]> contours, Color color) => canvas.Fill(contours.Select(Map).ToList(), color, evenOdd: true);

        /// <summary>
        /// Returns a new array, so an outline can be drawn more than once, as the sunglasses' lens
        /// is, without being scaled twice.
        /// </summary>
        private Vector2[] Map(Vector2[] outline)
        {
            var mapped = new Vector2[outline.Length];
            for (int i = 0; i < outline.Length; i++) mapped[i] = ToPixels(outline[i]);
            return mapped;
        }
    }
}
