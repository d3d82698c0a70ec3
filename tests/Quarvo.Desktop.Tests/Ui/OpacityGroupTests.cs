/*
 * Checks how a fading OpacityGroup treats the pointer, driving a UiRoot frame by frame through the
 * Pointer helper. Scene puts one button under the group and another inside it at the same spot, so
 * the two click counts show which layer received a click. The last test ticks a group directly,
 * without a root.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class OpacityGroupTests
{
    /// <summary>
    /// Child bounds are relative to the parent: the inner button starts at 50 + 50 = 100, so both
    /// buttons cover x 100–300 and y 100–160.
    /// </summary>
    private static readonly Vector2 OnButtons = new(200, 130);

    [Fact]
    public void FadingOutStopsClicksAtOnceAndLetsThePointerThroughOnceGone()
    {
        var (root, group, beneath, inside) = Scene();
        int beneathClicks = 0, insideClicks = 0;
        beneath.OnClick = () => beneathClicks++;
        inside.OnClick = () => insideClicks++;

        group.FadeOut(seconds: 0.2f);
        Pointer.Click(root, OnButtons);
        // The fading group still covers the lower button, so neither handler runs.
        Assert.Equal((0, 0), (beneathClicks, insideClicks));
        Assert.True(root.IsBlockedAt(OnButtons));

        // Twelve frames of 1/60 s add up to the 0.2 s fade.
        for (int frame = 0; frame < 12; frame++) root.Update(Pointer.Idle(OnButtons), 1f / 60f);
        Pointer.Click(root, OnButtons);

        Assert.Equal(0f, group.Alpha);
        Assert.False(group.IsAnimating);
        Assert.Equal((1, 0), (beneathClicks, insideClicks));
    }

    [Fact]
    public void FadingInTakesClicksAtOnceAndSettlesOpaqueInPlace()
    {
        var (root, group, _, inside) = Scene();
        // Starts from a hidden, inert group, so the click below lands only if FadeIn makes it
        // interactable again.
        group.Alpha = 0f;
        group.Interactable = false;
        int clicks = 0;
        inside.OnClick = () => clicks++;

        group.FadeIn(seconds: 0.2f, fromOffset: new Vector2(0, 40));
        Assert.Equal(new Vector2(0, 40), group.Offset);
        // Transparent content is not hit yet; the first frame's tick makes it visible.
        root.Update(Pointer.Idle(OnButtons), 1f / 60f);
        // Offset is read after the first tick, so the click follows the content while it slides.
        Pointer.Click(root, new Vector2(200, 130) + group.Offset);
        for (int frame = 0; frame < 12; frame++) root.Update(Pointer.Idle(OnButtons), 1f / 60f);

        Assert.Equal(1, clicks);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.Zero, group.Offset);
        Assert.False(group.IsAnimating);
    }

    [Fact]
    public void SettingAlphaStopsARunningFade()
    {
        var group = new OpacityGroup();
        group.FadeOut(seconds: 1f);

        group.Alpha = 0.75f;
        // Half of the cancelled fade's time passes; a fade still running would move Alpha off
        // 0.75.
        group.Tick(0.5f);

        Assert.Equal(0.75f, group.Alpha);
        Assert.False(group.IsAnimating);
    }

    private static (UiRoot Root, OpacityGroup Group, Button Beneath, Button Inside) Scene()
    {
        var root = new UiRoot();
        var beneath = root.Add(new Button("Beneath") { Bounds = new Rectangle(100, 100, 200, 60) });
        var group = root.Add(new OpacityGroup());
        var card = group.Add(new Panel { Bounds = new Rectangle(50, 50, 400, 300) });
        var inside = card.Add(new Button("Inside") { Bounds = new Rectangle(50, 50, 200, 60) });
        return (root, group, beneath, inside);
    }
}
