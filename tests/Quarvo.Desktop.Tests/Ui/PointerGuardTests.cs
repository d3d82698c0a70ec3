using System.Numerics;
using Quarvo.Desktop.App;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Ui;

public class PointerGuardTests
{
    private static readonly Vector2 At = new(900f, 500f);

    // One frame each: the mouse as read (d = held, p = pressed, r = released), with the window's focus.
    private static PointerState Raw(string buttons, Vector2? position = null) =>
        new(position ?? At, buttons.Contains('d'), buttons.Contains('p'), buttons.Contains('r'));

    [Theory]
    // A drag carried out of the window and the focus lost: released once, then up while the stale button is still reported.
    [InlineData("dp+ d+ d- d- d+ r+", "dp ,d ,r ,- ,- ,-")]
    // A release that came back to a focused window is heard as it is.
    [InlineData("dp+ d+ r+", "dp ,d ,r")]
    // After the focus returns, a fresh press over the window starts a new drag.
    [InlineData("dp+ d- d+ dp+ r+", "dp ,r ,- ,dp ,r")]
    // The focus lost with the button up changes nothing.
    [InlineData("- p- ... +", "- ,- ,- ,-")]
    public void A_press_the_window_stops_hearing_is_released_once_and_stays_up_until_a_new_press(string frames, string expected)
    {
        var guard = new PointerGuard();
        var seen = frames.Split(' ').Select(f =>
        {
            var state = guard.Filter(Raw(f.TrimEnd('+', '-')), focused: !f.EndsWith('-'));
            var text = (state.Down ? "d" : "") + (state.Pressed ? "p" : "") + (state.Released ? "r" : "");
            return text.Length == 0 ? "-" : text;
        });

        Assert.Equal(expected.Replace(" ", ""), string.Join(",", seen));
    }

    [Fact]
    public void A_position_the_mouse_cannot_have_keeps_the_last_one()
    {
        var guard = new PointerGuard();
        guard.Filter(Raw("", At), true);

        Assert.Equal(At, guard.Filter(Raw("", new Vector2(float.NaN, float.PositiveInfinity)), true).Position);
        var outside = new Vector2(-300f, 5000f);
        Assert.Equal(outside, guard.Filter(Raw("d", outside), true).Position);
    }
}
