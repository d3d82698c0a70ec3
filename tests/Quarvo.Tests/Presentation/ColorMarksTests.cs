/*
 * Checks the marks that tell owners apart without relying on colour, and the option that turns
 * them on. A mark comes from the place of a participant's colour in its colour set, with the seat
 * as fallback, and it also decides how many pieces an owner band has. The tests cover the
 * catalogue's sets, the owners in a real match, single participants built by hand, and the option
 * across two matches that share one preferences object.
 */
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

public class ColorMarksTests
{
    [Fact]
    public void The_colours_of_every_catalogue_colour_set_get_marks_of_their_own()
    {
        foreach (var set in Catalogue.Build().colorSets)
        {
            // Only a colour's index in its set picks the mark, so a set with more colours than
            // ForPlace has distinct marks would fail here.
            var marks = set.colors.Select((_, place) => ColorMarks.ForPlace(place)).ToList();
            Assert.True(marks.Distinct().Count() == marks.Count, $"colour set {set.id} repeats a mark: {string.Join(", ", marks)}");
        }
    }

    // On the board the mark is the number of pieces an owner band is drawn in: owners at one table never share one.
    [Fact]
    public void The_owners_at_a_table_get_owner_bands_of_different_pieces()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted();

        var pieces = match.Game.players.Select(p => ColorMarks.BandPieces(ColorMarks.Of(p))).ToList();

        Assert.Equal(pieces.Count, pieces.Distinct().Count());
        Assert.All(pieces, n => Assert.InRange(n, 1, Enum.GetValues<ColorMark>().Length));
    }

    /// <summary>
    /// Places 0 to 3 map to circle, triangle, square and diamond. A colour at place 2 gives a
    /// square even in seat 0, while a colour outside the set in seat 1 falls back to place 1, the
    /// triangle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ColorMark.Circle)]
    [InlineData(2, 0, ColorMark.Square)]   // the mark goes with the colour, not the seat
    [InlineData(3, 1, ColorMark.Diamond)]
    [InlineData(-1, 1, ColorMark.Triangle)] // a colour the set lacks: the seat's place
    public void A_participant_carries_the_mark_of_its_colours_place_in_the_set(int colourPlace, int turnOrder, ColorMark expected)
    {
        var set = new ColorSetInput { colors = [Rgba.FromHex("#D94141"), Rgba.FromHex("#3C78D8"), Rgba.FromHex("#F2C230"), Rgba.FromHex("#3FA34D")] };
        var participant = new PlayerBasic
        {
            turnOrder = turnOrder,
            assignedColor = colourPlace >= 0 ? set.colors[colourPlace] : Rgba.FromHex("#123456"),
        };

        Assert.Equal(expected, ColorMarks.Of(participant, set));
    }

    [Fact]
    public void The_colour_blind_option_is_off_at_first_kept_when_switched_and_read_by_the_next_match()
    {
        // Both matches are given this same object, which is the only way the first one's choice
        // can reach the second.
        var preferences = new MemoryPreferences();
        using (var first = new MatchHarness(7, preferences: preferences).QuickMatch().UntilStarted())
        {
            Assert.False(first.Ui.colorBlindMarks);
            first.Ui.ToggleColorBlindMarks();
            Assert.True(first.Ui.colorBlindMarks);
        }

        using var next = new MatchHarness(8, preferences: preferences).QuickMatch().UntilStarted();
        Assert.True(next.Ui.colorBlindMarks);
        next.Ui.ToggleColorBlindMarks();
        Assert.False(ColorBlindOption.IsOn(preferences));
    }
}
