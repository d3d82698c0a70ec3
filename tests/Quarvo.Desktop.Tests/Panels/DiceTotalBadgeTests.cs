/*
 * Checks the badge that shows the total of a throw above the dice. A DiceTotal holds the faces,
 * the place and the time of settling; Refresh takes it with the current time and a function that
 * projects the place onto the canvas, and decides whether and where the badge stands. Most tests
 * pass a made-up projection so that no camera is needed, and one checks Project with a real one.
 * The last takes its total from a throw made in a match.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class DiceTotalBadgeTests
{
    private static DiceTotal Settled(int d1, int d2, double at)
    {
        var total = new DiceTotal();
        total.Settled(7, d1, d2, new Vector3(1f, 0f, 2f), at);
        return total;
    }

    // Where the dice lie on the canvas, and where the badge's top-left corner stands.
    [Theory]
    [InlineData(960f, 600f, 960f - DiceTotalBadge.Width / 2f, 600f - DiceTotalBadge.Lift - DiceTotalBadge.Height)]
    [InlineData(10f, 20f, OverlayLayout.Margin, OverlayLayout.Margin)]
    [InlineData(1915f, 1075f, UiTheme.CanvasWidth - OverlayLayout.Margin - DiceTotalBadge.Width, 1075f - DiceTotalBadge.Lift - DiceTotalBadge.Height)]
    public void The_badge_stands_above_the_dice_and_stays_whole_on_the_canvas(float x, float y, float left, float top)
    {
        var badge = new DiceTotalBadge();

        // The time is half a second after settling, within the showing time, and the projection
        // ignores the dice's place and returns the case's point.
        badge.Refresh(Settled(3, 4, 10.0), 10.5, _ => new Vector2(x, y));

        Assert.True(badge.Shown);
        // Normally the badge is centred on the dice and lifted above them. At (10, 20) both sides
        // are held at the margin; at (1915, 1075) just the left side is pulled in, since standing
        // above the dice already keeps the badge off the bottom edge.
        Assert.Equal((left, top), (badge.Bounds.X, badge.Bounds.Y));
        Assert.Equal((7, "3 + 4", false), (badge.Total, badge.Faces, badge.IsDouble));
    }

    // Game seconds after the dice settled, whether the camera sees them, and whether the total shows.
    [Theory]
    [InlineData(0.0, true, true)]
    [InlineData(DiceTotal.ShownSeconds - 0.05, true, true)]
    [InlineData(DiceTotal.ShownSeconds + 0.05, true, false)]
    [InlineData(0.5, false, false)]
    public void The_total_shows_for_a_short_while_and_only_where_the_camera_sees_the_dice(double after, bool seen, bool shown)
    {
        var badge = new DiceTotalBadge();

        // A null point stands for dice the camera does not see, and it hides the badge even though
        // its time is not up.
        badge.Refresh(Settled(5, 5, 20.0), 20.0 + after, _ => seen ? new Vector2(900f, 500f) : null);

        Assert.Equal(shown, badge.Shown);
    }

    [Fact]
    public void A_double_says_so_and_no_throw_shows_nothing()
    {
        var badge = new DiceTotalBadge();
        badge.Refresh(null, 0.0, _ => Vector2.Zero);
        Assert.False(badge.Shown);

        badge.Refresh(Settled(6, 6, 1.0), 1.2, _ => new Vector2(900f, 500f));
        Assert.Equal((12, true, "Double!"), (badge.Total, badge.IsDouble, badge.DoubleText));
    }

    [Fact]
    public void A_point_ahead_of_the_camera_lands_on_the_canvas_and_one_behind_it_nowhere()
    {
        // The camera hangs 10 above the origin and looks straight down. Its up vector is therefore
        // -Z, since Y would run along the line of sight, and this puts +X on the right of the
        // canvas.
        var camera = new Camera3D(new Vector3(0f, 10f, 0f), Vector3.Zero, new Vector3(0f, 0f, -1f), 60f, CameraProjection.Perspective);
        var canvas = new Vector2(1920f, 1080f);

        var centre = DiceTotalBadge.Project(camera, Vector3.Zero, canvas);
        var right = DiceTotalBadge.Project(camera, new Vector3(2f, 0f, 0f), canvas);

        Assert.Equal(960f, centre!.Value.X, 0.01f);
        Assert.Equal(540f, centre.Value.Y, 0.01f);
        Assert.True(right!.Value.X > 960f);
        // At height 20 the point is 10 behind the camera, where plain perspective division would
        // still give a mirrored place on the canvas.
        Assert.Null(DiceTotalBadge.Project(camera, new Vector3(0f, 20f, 0f), canvas));
    }

    [Fact]
    public void In_a_match_the_badge_shows_the_total_of_the_throw_that_just_settled()
    {
        using var match = new OverlayMatch().MyTurn();
        match.ForceThrows((2, 6));
        var record = MatchRecord.instance!;

        MatchActions.ForLocalSeat(p => new ThrowDice(p));
        match.RunUntil(() => record.diceTotal.throws > 0, "the throw's settling");
        // Refreshing by hand with a fixed point makes the result independent of where the match's
        // camera is looking.
        match.Overlay.DiceTotal.Refresh(record.diceTotal, match.Host.Clock.Time, _ => new Vector2(900f, 600f));

        Assert.True(match.Overlay.DiceTotal.Shown);
        Assert.Equal((8, "2 + 6"), (match.Overlay.DiceTotal.Total, match.Overlay.DiceTotal.Faces));
    }
}
