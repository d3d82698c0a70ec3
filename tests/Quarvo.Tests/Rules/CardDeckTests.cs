/*
 * Plays single Luck and Community cards in a running match and checks where the mover ends up and
 * what money changes hands. Drawing sets up the local player's tile and cash, and Play forces a
 * card, opens the deck and runs the host until the panel has closed and movement has settled.
 * Tests that also need a fixed random value do those steps by hand, because they write
 * randomResult between opening the deck and the card taking effect. Cash usually starts at 1500
 * and the Start bonus is 200, so 1700 means that exactly one bonus was paid.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rules;

public class CardDeckTests
{
    /// <summary>The local human on turn, standing on <paramref name="tile"/>, the bots idle.</summary>
    private static MatchHarness Drawing(int tile, int cash = 1500)
    {
        // The turn and dice are settled first, then cash and tile are overwritten, so nothing from
        // the start of the match affects the amounts checked later.
        var match = new MatchHarness(91).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        match.SetCash(match.Me, cash);
        match.Place(match.Me, tile);
        return match;
    }

    private static void Play(MatchHarness match, CardPanel deck, int card)
    {
        // The card number has to be forced before Open, which draws the card.
        deck.forcedCard = () => card;
        deck.Open();
        Assert.True(match.Host.RunUntil(() => !deck.Panel.shown, 10), "the card never closed");
        // The panel can close while the pawn is still walking, so the position is read only after
        // movement stops and a further half second has passed.
        match.UntilStill();
        match.Wait(0.5);
    }

    [Fact]
    public void Luck_one_never_picks_the_movers_tile_and_walks_forward_to_the_named_street()
    {
        for (var i = 0; i < 20; i++)
        {
            using var match = Drawing(6);
            var deck = match.Ui.luckCard;
            Play(match, deck, 1);
            // Tile 6 is itself a station and would qualify as a target, so the mover's own tile
            // has to be left out of the choice.
            Assert.NotEqual(6, match.Me.onTile);
            Assert.Contains(match.Tile(match.Me.onTile).type, new[] { TileTypeEnum.Street, TileTypeEnum.Station });
            Assert.Equal(Streets.StreetName(match.Me.onTile), deck.additionalDescription);
        }
    }

    /// <summary>
    /// The stations are 6, 16, 26 and 36. From 37 none lies ahead before Start, so the walk wraps
    /// to 6 and collects the bonus; from 8 the next one is 16. Ending on Start itself, as card 7
    /// does, also pays once.
    /// </summary>
    public static TheoryData<string, int, int, int, int> MoveCases => new()
    {
        // name, from, card, expected tile, Start bonuses
        { "card 3 from beyond the last station wraps to the first and pays", 37, 3, 6, 1 },
        { "card 3 goes to the nearest station ahead", 8, 3, 16, 0 },
        { "card 7 walks to Start and pays", 23, 7, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void Luck_moves_forward_with_the_Start_bonus_on_the_way(string _, int from, int card, int to, int bonuses)
    {
        using var match = Drawing(from);
        Play(match, match.Ui.luckCard, card);
        Assert.Equal(to, match.Me.onTile);
        // Nothing is owned in these fixtures and no target is a tax tile: only the bonus moves money.
        Assert.Equal(1500 + 200 * bonuses, match.Me.money);
    }

    /// <summary>
    /// Both rows need 39 forward steps, for example 8 up to 40 and then 1 to 7. A pawn that took
    /// the single step back would miss Start and the bonus.
    /// </summary>
    [Theory]
    [InlineData(8, 7)]
    [InlineData(37, 36)]
    public void Luck_one_to_the_tile_just_behind_walks_a_whole_lap_forward_and_pays_the_bonus(int from, int target)
    {
        using var match = Drawing(from);
        var deck = match.Ui.luckCard;
        // randomResult is used as an index into the deck's candidates, so this list must have the
        // same filter and order: streets and stations in tile order, without the starting tile.
        var targets = match.Game.tiles.Where(t => t.type is TileTypeEnum.Street or TileTypeEnum.Station && t.id != from).ToList();
        var visited = new List<int>();
        // Each footstep is turned from a world position into a tile id, which records the route
        // and not just its end.
        match.Me.chip!.Footstep += _ => visited.Add(BoardLayout.TileAt(match.Me.chip.position.X, match.Me.chip.position.Z));
        deck.forcedCard = () => 1;
        deck.Open();
        // Written while the panel is still open, so the card applies this target when it closes.
        deck.randomResult = targets.FindIndex(t => t.id == target);
        Assert.True(match.Host.RunUntil(() => !deck.Panel.shown, 10));
        match.UntilStill();

        Assert.Equal(target, match.Me.onTile);
        Assert.Contains(1, visited);
        Assert.True(visited.Count > 30, $"the pawn walked {visited.Count} tiles");
        Assert.Equal(1700, match.Me.money);
    }

    /// <summary>
    /// 37 + 12 = 49, which wraps past 40 to tile 9 and crosses Start once, hence 1500 + 200.
    /// </summary>
    [Fact]
    public void Luck_six_with_twelve_steps_from_a_late_tile_wraps_and_pays()
    {
        using var match = Drawing(37);
        var deck = match.Ui.luckCard;
        deck.forcedCard = () => 6;
        deck.Open();
        deck.randomResult = 12;
        Assert.True(match.Host.RunUntil(() => !deck.Panel.shown, 10));
        match.UntilStill();

        Assert.Equal(9, match.Me.onTile);
        Assert.Equal(1700, match.Me.money);
    }

    /// <summary>
    /// Four steps back from 3 pass 2, 1 and 40 and end on 39. Start is crossed, but the cash must
    /// stay at 1500.
    /// </summary>
    [Fact]
    public void Luck_ten_walks_backwards_over_Start_without_the_bonus()
    {
        using var match = Drawing(3);
        var deck = match.Ui.luckCard;
        deck.forcedCard = () => 10;
        deck.Open();
        deck.randomResult = 4;
        Assert.True(match.Host.RunUntil(() => !deck.Panel.shown, 10));
        match.UntilStill();

        Assert.Equal(39, match.Me.onTile);
        Assert.Equal(1500, match.Me.money);
    }

    /// <summary>
    /// Luck 9 charges 50 for each of four entries, the mover and the bankrupt bot included. Built
    /// gives 5 + 1 + 1 = 7 buildings, so Luck 5 costs 7 * 20 = 140. Community 12 adds 5 and 1 more
    /// for 13, and tile 30 without buildings adds nothing. Community 1 pays 15 for each other
    /// entry, 45 with four.
    /// </summary>
    public static TheoryData<string, bool, int, Action<MatchHarness>, int> MoneyCases => new()
    {
        { "Luck 9: 50 for every entry of the list, bankrupt included", true, 9, m => m.Game.players.First(p => p.bot).status = PlayerStatusEnum.Bankrupt, -200 },
        { "Luck 5: 20 a building, a hotel counting five", true, 5, Built, -140 },
        { "Luck 12 pays 200", true, 12, _ => { }, 200 },
        { "Community 12: 15 a building", false, 12, m => { Built(m); m.Tile(27).owner = m.Me.id; m.Tile(27).buildings = 5; m.Tile(28).owner = m.Me.id; m.Tile(28).buildings = 1; m.Tile(30).owner = m.Me.id; }, -15 * 13 },
        { "Community 1 with four entries", false, 1, _ => { }, 45 },
        { "Community 3 charges 100", false, 3, _ => { }, -100 },
    };

    // One hotel and two houses.
    private static void Built(MatchHarness match)
    {
        match.Own(match.Me, 7, 9, 10);
        (match.Tile(7).buildings, match.Tile(9).buildings, match.Tile(10).buildings) = (5, 1, 1);
    }

    [Theory]
    [MemberData(nameof(MoneyCases))]
    public void Money_cards_move_money_with_the_bank_only(string _, bool luck, int card, Action<MatchHarness> arrange, int change)
    {
        using var match = Drawing(luck ? 8 : 3);
        arrange(match);
        // ToArray reads the balances now; a lazy query would be evaluated after the card and
        // compare the new values with themselves.
        var others = match.Game.players.Where(p => p != match.Me).Select(p => p.money).ToArray();

        Play(match, luck ? match.Ui.luckCard : match.Ui.communityCard, card);

        Assert.Equal(1500 + change, match.Me.money);
        Assert.Equal(others, match.Game.players.Where(p => p != match.Me).Select(p => p.money));
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    /// <summary>
    /// The match is set up through the menu with one bot instead of QuickMatch, which gives four
    /// entries. One other participant means 15 * 1.
    /// </summary>
    [Fact]
    public void Community_one_in_a_two_participant_match_pays_fifteen()
    {
        using var match = new MatchHarness(92);
        Quarvo.Lobby.MenuController.instance!.CreateNewGame(false);
        Quarvo.Lobby.MenuController.instance.AddCPU();
        Quarvo.Lobby.MenuController.instance.StartGame();
        match.Host.Frame();
        match.UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        match.SetCash(match.Me, 1500);
        match.Place(match.Me, 3);

        Play(match, match.Ui.communityCard, 1);

        Assert.Equal(1515, match.Me.money);
    }

    [Fact]
    public void Community_eight_twice_gives_two_free_exit_cards_and_five_walks_to_Start_for_the_bonus()
    {
        using var match = Drawing(23);
        Play(match, match.Ui.communityCard, 8);
        Play(match, match.Ui.communityCard, 8);
        Assert.Equal(2, match.Me.freeJailCards);

        Play(match, match.Ui.communityCard, 5);
        Assert.Equal(1, match.Me.onTile);
        // The two exit cards bring no money, so the whole gain is the single Start bonus for
        // walking from 23 to 1.
        Assert.Equal(1700, match.Me.money);
    }

    /// <summary>
    /// From 37 the jail on tile 11 is 14 steps forward and 26 back, so the short way leads over
    /// Start. The unchanged 1500 shows that the bonus is withheld on this walk.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 9)]
    public void A_card_to_jail_walks_the_shortest_way_and_pays_no_bonus(bool luck, int card)
    {
        using var match = Drawing(37);
        Play(match, luck ? match.Ui.luckCard : match.Ui.communityCard, card);

        Assert.Equal(11, match.Me.onTile);
        Assert.Equal(GameController.JailTurns, match.Me.turnsInJail);
        Assert.Equal(1500, match.Me.money);
    }

    [Fact]
    public void A_card_that_cannot_be_paid_in_cash_goes_into_the_debt_and_still_closes()
    {
        // The card charges 100 against 40 in cash, while tile 16 leaves the mover with a holding.
        using var match = Drawing(3, cash: 40);
        match.Own(match.Me, 16);

        Play(match, match.Ui.communityCard, 3);

        Assert.False(match.Ui.panelCommunityCard.shown);
        Assert.True(match.Engine.pendingDebt);
        Assert.True(match.Ui.panelDebt.shown);
    }

    [Fact]
    public void A_card_whose_mover_is_no_longer_on_turn_applies_to_nobody()
    {
        using var match = Drawing(3);
        var deck = match.Ui.communityCard;
        deck.forcedCard = () => 4;
        deck.Open();
        // The turn passes to a bot after the card is opened but before it takes effect. Neither
        // the player who drew nor the new current player may gain or lose money.
        match.Engine.currentPlayer = match.Game.players.First(p => p.bot);
        var cash = match.Game.players.Select(p => p.money).ToArray();

        Assert.True(match.Host.RunUntil(() => !deck.Panel.shown, 10));

        Assert.Equal(cash, match.Game.players.Select(p => p.money));
    }
}
