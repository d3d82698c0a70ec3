/*
 * Checks what a bot does once its landing is over: building, lifting mortgages, rolling again
 * after a double, handling jail and judging a tile to buy. BotLanded puts the bot on turn with a
 * chosen amount of cash, and each test then adds the tiles or state it needs. Most decisions run
 * as timed steps, so a test starts the driver, lets the match clock run with Wait, and only then
 * looks at tiles and money.
 */
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Bots;

public class BotTurnTests
{
    /// <summary>A bot on turn after its landing, with a fresh driver and the others idle.</summary>
    private static (MatchHarness, PlayerBasic, IAController) BotLanded(int cash)
    {
        var match = new MatchHarness(111).QuickMatch().UntilStarted().Quiet();
        var bot = match.Game.players.First(p => p.bot);
        var ia = match.Host.Create<IAController>();
        // The engine's current player and the driver's currentIAId must name the same bot; one
        // test below splits them on purpose.
        match.Engine.currentPlayer = bot;
        ia.currentIAId = bot.id;
        match.Engine.turnDone = true;
        match.SetCash(bot, cash);
        return (match, bot, ia);
    }

    private static void OwnSet(MatchHarness match, PlayerBasic bot, int costHouse)
    {
        match.Own(bot, 7, 9, 10);
        foreach (var id in new[] { 7, 9, 10 }) match.Tile(id).costHouse = costHouse;
    }

    /// <summary>
    /// The limit is strict: 300 less 150 leaves exactly 150 and builds nothing, while 301 leaves
    /// 151 and builds one. From 1000 at 100 a house, the eighth leaves 200 and a ninth would leave
    /// 100, so it stops at eight, spread 3, 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 0)]
    [InlineData(300, 150, 0)]
    [InlineData(301, 150, 1)]
    [InlineData(302, 150, 1)]
    [InlineData(1000, 100, 8)]
    public void A_bot_builds_evenly_while_its_cash_after_the_price_stays_above_150(int cash, int costHouse, int houses)
    {
        var (match, bot, ia) = BotLanded(cash);
        using var _ = match;
        OwnSet(match, bot, costHouse);

        ia.CheckNextTurnIA(0);
        // Houses go up over time, so the wait must outlast all eight of the largest case or the
        // sum comes out short.
        match.Wait(8);

        var built = new[] { 7, 9, 10 }.Select(id => match.Tile(id).buildings).ToArray();
        Assert.Equal(houses, built.Sum());
        Assert.True(built.Max() - built.Min() <= 1);
    }

    [Theory]
    [InlineData(493, true)]
    [InlineData(492, false)]
    public void A_bot_lifts_a_175_mortgage_for_192_only_when_300_stay_after_the_tenth_more(int cash, bool lifted)
    {
        // 493 − 1.1 × 175 = 300.5 keeps the reserve, 492 does not; the charge is 192.5 truncated.
        var (match, bot, ia) = BotLanded(cash);
        using var _ = match;
        match.Own(bot, 6);
        match.Tile(6).mortgage = 175;
        match.Tile(6).mortgaged = true;

        ia.CheckNextTurnIA(0);
        match.Wait(3);

        Assert.Equal(!lifted, match.Tile(6).mortgaged);
        Assert.Equal(lifted ? cash - 192 : cash, bot.money);
    }

    /// <summary>
    /// 465 falls to 355 after one lift, and a second would leave 245, below 250. 409 would keep
    /// only 299 after the first, below the 300 it needs, so nothing is lifted.
    /// </summary>
    [Theory]
    [InlineData(520, 2)]
    [InlineData(470, 2)]
    [InlineData(465, 1)]
    [InlineData(415, 1)]
    [InlineData(409, 0)]
    public void After_its_first_lift_for_300_left_a_bot_lifts_more_while_250_stay(int cash, int lifts)
    {
        // Two mortgages of 100 cost 110 each: 470 → 360 → 250 lifts both, which a 300 reserve would not.
        var (match, bot, ia) = BotLanded(cash);
        using var _ = match;
        // Street 10 is left out so that the bot has no complete set to build on, and its cash
        // changes only through the lifts.
        match.Own(bot, 7, 9);
        foreach (var id in new[] { 7, 9 }) (match.Tile(id).mortgage, match.Tile(id).mortgaged) = (100, true);

        ia.CheckNextTurnIA(0);
        match.Wait(6);

        Assert.Equal(lifts, new[] { 7, 9 }.Count(id => !match.Tile(id).mortgaged));
        Assert.Equal(cash - 110 * lifts, bot.money);
    }

    [Fact]
    public void After_a_double_a_bot_rolls_again_without_building_first()
    {
        var (match, bot, ia) = BotLanded(2000);
        using var _ = match;
        OwnSet(match, bot, 50);
        bot.doublesInRow = 1;

        ia.CheckNextTurnIA(0);
        match.Wait(1.4);
        // The pattern gives null both for a missing die and for one not yet thrown; the next
        // assertion rules out the missing one. Together they say that a die is waiting to be
        // thrown.
        Assert.Null(match.Engine.dice1 is { thrown: true } ? match.Engine.dice1 : null);
        Assert.NotNull(match.Engine.dice1);
        Assert.Equal(0, new[] { 7, 9, 10 }.Sum(id => match.Tile(id).buildings));
    }

    [Fact]
    public void A_late_follow_up_never_ends_another_participants_turn()
    {
        var (match, bot, ia) = BotLanded(500);
        using var _ = match;
        // The driver still holds the bot's id and turnDone is still true, so only the check of who
        // is on turn keeps the human's turn from ending.
        match.Engine.currentPlayer = match.Me;

        ia.CheckNextTurnIA(0);
        match.Wait(2);

        Assert.Same(match.Me, match.Engine.currentPlayer);
    }

    [Theory]
    [InlineData(IADiff.Hard, 3, 1000, 1, true)]
    [InlineData(IADiff.Hard, 2, 1000, 0, false)]
    [InlineData(IADiff.Medium, 3, 49, 0, false)]
    [InlineData(IADiff.Easy, 1, 1000, 1, false)]
    public void A_jailed_bot_uses_its_card_first_and_pays_only_on_its_first_turn(IADiff difficulty, int turnsInJail, int cash, int cards, bool freeAfter)
    {
        var (match, bot, ia) = BotLanded(cash);
        using var _ = match;
        bot.difficulty = (int)difficulty;
        bot.turnsInJail = turnsInJail;
        bot.freeJailCards = cards;
        match.Place(bot, 11);
        match.Engine.FinalizeDices();

        ia.StartRoutine(ia.ManageJailLogic());
        match.Wait(1.5);

        // A card frees the bot whatever freeAfter says: the Easy row has freeAfter false but one
        // card, and so expects no turns left in jail.
        Assert.Equal(freeAfter || cards > 0, bot.turnsInJail == 0);
        Assert.Equal(0, bot.freeJailCards);
        if (cards == 0 && freeAfter) Assert.Equal(cash - GameController.JailFine, bot.money);
    }

    [Fact]
    public void An_easy_bot_refuses_about_fifteen_percent_of_the_tiles_it_could_afford()
    {
        var (match, bot, ia) = BotLanded(1000);
        using var _ = match;
        bot.difficulty = (int)IADiff.Easy;
        match.Own(match.Me, 7, 9, 10);
        foreach (var id in new[] { 7, 9, 10 }) (match.Tile(id).ownLevel, match.Tile(id).buildings) = (2, 1);
        var tile = match.Tile(12);
        var properties = new List<Tile>();

        // Bot, tile, cash and list stay the same for all 4000 calls, so the spread in the answers
        // comes from chance alone. 0.849 of 4000 is 3396.
        var wanted = Enumerable.Range(0, 4000).Count(_ => ia.InterestingProperty(bot, tile, properties));

        // 849 in 1000 expected; bounds at about five standard deviations.
        Assert.InRange(wanted, 3396 - 115, 3396 + 115);
    }
}
