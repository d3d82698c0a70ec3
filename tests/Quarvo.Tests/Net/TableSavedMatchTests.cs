/*
 * Checks that closing a table mid-match leaves a saved game that the offline menu can open.
 * KeptOnLeaving plays a real loopback table past step 20,000, closes it and returns what the host
 * kept. The main test then loads that record through the menu in a fresh harness and compares
 * money, position and tiles.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Net;

// The host leaving keeps the table's match as a saved match the host's person continues offline.
public class TableSavedMatchTests
{
    private const int Profile = 4242;

    private static Quarvo.Profile.SavedGame KeptOnLeaving()
    {
        using var table = new LoopbackTable(TableFixtures.TwoPeopleAndABot(), seatsToBegin: 2) { KeepSeat = TableFixtures.PersonA, KeepProfile = Profile };
        using var ana = new LoopbackPerson(table.Address, "Ana");
        using var bo = new LoopbackPerson(table.Address, "Bo");
        // One deadline covers both the play and the closing, so the two share its 60 seconds.
        var end = DateTime.UtcNow.AddSeconds(60);
        while (table.HostStep <= 20_000 && DateTime.UtcNow < end) Thread.Sleep(5);
        table.CloseNow = true;
        while (!table.Closed && DateTime.UtcNow < end) Thread.Sleep(5);
        Assert.True(table.Closed, "the host did not close");
        Assert.Null(table.Failure);
        return table.Kept ?? throw new Xunit.Sdk.XunitException("the host kept no saved match");
    }

    [Fact]
    public void The_host_leaving_keeps_a_saved_match_of_its_person_against_bots_that_the_menu_continues()
    {
        var kept = KeptOnLeaving();
        Assert.Equal(3, kept.players.Count);
        // Bo's seat has become a bot's and the host's person has taken the profile's id, 4242 in
        // place of 101.
        Assert.Single(kept.players, p => !p.bot);
        Assert.Equal(Profile, kept.players.Single(p => !p.bot).id);
        Assert.DoesNotContain(kept.players, p => p.id == TableFixtures.PersonA);

        // The harness uses the same profile id as the record, so the seat it opens as its own is
        // the saved person's.
        using var harness = new MatchHarness(3, profile: p => p.id = Profile);
        Assert.Null(Quarvo.Core.SavedGameProblem(kept));
        Quarvo.Core.SaveGame(kept, force: true);
        MenuController.instance!.LoadPreviousGame();
        harness.Host.Frame();
        Assert.True(harness.Host.RunUntil(() => harness.Engine.gameStarted, 60), "the saved match did not open");
        var me = harness.Me;
        var saved = kept.players.Single(p => !p.bot);
        Assert.Equal((saved.money, saved.onTile), (me.money, me.onTile));
        // The ids are compared in order, so the saved properties must follow the board's tile
        // order.
        Assert.Equal(saved.properties.Select(t => t.id), harness.Game.tiles.Where(t => t.owner == me.id).Select(t => t.id));
        Assert.All(harness.Game.players.Where(p => p != me), p => Assert.True(p.bot));
        Assert.False(harness.Game.isNetwork);
    }

    [Fact]
    public void A_table_whose_match_has_not_begun_keeps_nothing()
    {
        using var table = new Quarvo.Net.Tables.TableHost(TableFixtures.TwoPeopleAndABot(), LoopbackTable.Code, System.Net.IPAddress.Loopback);
        Assert.Null(table.SavedMatch(TableFixtures.PersonA, Profile));
    }
}
