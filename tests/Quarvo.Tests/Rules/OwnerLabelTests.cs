/*
 * Checks how a tile's owner label moves and changes colour when the tile gets another owner. The
 * first test works on a tile of a started match: it sets an owner, lets the view take that owner's
 * colour, calls ChangeOwner and samples the label at the start of the animation and one time unit
 * later. The second asks OwnerLabelMotion.At directly, with two plain colours, at chosen points
 * around the middle.
 */
using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rules;

public class OwnerLabelTests
{
    [Theory]
    [InlineData("none", "bot", "Show")]
    [InlineData("bot", "none", "Hide")]
    [InlineData("bot", "me", "HideAndShow")]
    public void A_change_of_owner_picks_the_label_animation_and_ends_in_the_new_owners_colour(string from, string to, string trigger)
    {
        using var match = new MatchHarness(9).QuickMatch().UntilStarted().Quiet();
        var bot = match.Game.players.First(p => p.bot);
        int Id(string who) => who switch { "bot" => bot.id, "me" => match.Me.id, _ => 0 };
        var tile = match.Tile(7);
        tile.owner = Id(from);
        var view = tile.controller!;
        // The owner was written straight to the tile, so the view has to catch up before its
        // colour can serve as the old one.
        view.RefreshOwnerColor();
        var before = view.ownerLabelColor;

        view.ChangeOwner(Id(to));
        var (startScale, startColour) = view.OwnerLabelNow(view.ownerLabelAnimAt);
        var (endScale, endColour) = view.OwnerLabelNow(view.ownerLabelAnimAt + 1);

        Assert.Equal(trigger, view.ownerLabelAnim);
        Assert.Equal(to == "none" ? 0f : 1f, endScale, 3);
        if (to != "none") Assert.Equal(match.Game.players.First(p => p.id == Id(to)).assignedColor, endColour);
        // Showing starts from nothing; hiding, and the hide before a new owner, start full in the old colour.
        Assert.Equal(from == "none" ? 0f : 1f, startScale, 3);
        if (trigger == "HideAndShow") Assert.Equal(before, startColour);
    }

    [Fact]
    public void Hide_and_show_is_hidden_halfway_and_recoloured_only_after_that()
    {
        var red = new Rgba(1, 0, 0, 1);
        var blue = new Rgba(0, 0, 1, 1);

        // Phase is the turning point: at 0.9 of it the label is nearly gone but still red, at 1.5
        // it is past half size and blue.
        var (before, colourBefore) = OwnerLabelMotion.At("HideAndShow", OwnerLabelMotion.Phase * 0.9, true, red, blue);
        var (middle, _) = OwnerLabelMotion.At("HideAndShow", OwnerLabelMotion.Phase, true, red, blue);
        var (after, colourAfter) = OwnerLabelMotion.At("HideAndShow", OwnerLabelMotion.Phase * 1.5, true, red, blue);

        Assert.Equal((red, blue), (colourBefore, colourAfter));
        Assert.True(before < 0.1f && middle < 0.01f && after > 0.5f);
    }
}
