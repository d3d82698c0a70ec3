/*
 * Checks the notices that a match raises as pawns land and panels open. The engine opens its
 * panels at its own pace, while noticeQueue shows one notice at a time and keeps the others in
 * Waiting. BotOnTurn hands the turn to a bot, and Walk moves a pawn onto a chosen tile. The tests
 * then follow queue.current and compare titles, bodies and participants with the translated texts.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

// The notices of a real match: what the queue shows, in which order, and whom it names.
public class MatchNoticeTests
{
    // A quiet match with a bot on turn: it moves only when a test moves it.
    private static (MatchHarness match, PlayerBasic bot) BotOnTurn(ulong seed = 29)
    {
        var match = new MatchHarness(seed).QuickMatch().UntilStarted().Quiet();
        var bot = match.Game.players.Where(p => p.bot).OrderBy(p => p.turnOrder).First();
        // The engine's current player and the game's turn number are set together, so that both
        // name the same bot.
        match.Engine.currentPlayer = bot;
        match.Game.turn = bot.turnOrder;
        return (match, bot);
    }

    /// <summary>
    /// Places the pawn, walks it and returns once it has stopped. StartPlayerMovement takes no
    /// player, so who must be the one on turn. The extra frame lets the queue pick up what the
    /// landing opened.
    /// </summary>
    private static void Walk(MatchHarness match, PlayerBasic who, int from, int steps)
    {
        match.Place(who, from);
        match.Engine.StartPlayerMovement(steps, true, -1, false);
        Assert.True(match.Host.RunUntil(() => !who.chip!.moving, 20), "the pawn kept walking");
        match.Host.Frame();
    }

    [Fact]
    public void A_bankruptcy_on_a_rent_waits_for_the_rent_notice_while_the_match_goes_on_at_its_own_pace()
    {
        var (match, bot) = BotOnTurn();
        // The harness arrives inside a tuple, so this declaration is what disposes it at the end
        // of the test.
        using var _ = match;
        match.Own(match.Me, 7);
        // One unit of cash cannot cover the rent on tile 7, so the landing opens the rent panel
        // and the bankruptcy panel together.
        match.SetCash(bot, 1);
        var queue = match.Ui.noticeQueue;

        Walk(match, bot, 5, 2);

        // Both panels opened on the landing; only the rent is on screen, naming both sides.
        Assert.True(match.Ui.panelPayRent.shown && match.Ui.panelBankrupt.shown);
        var rent = queue.current!;
        Assert.Equal((NoticeKind.Rent, bot, match.Me), (rent.kind, rent.participant, rent.payee));
        // The rent notice must not claim a payment that the bankrupt bot could not make.
        Assert.False(rent.paid);
        var bankrupt = Assert.Single(queue.Waiting);
        Assert.Equal((NoticeKind.Bankrupt, bot, match.Me), (bankrupt.kind, bankrupt.participant, bankrupt.payee));
        Assert.Equal(GameMultiLang.GetTraduction("BANKRUPT_TITLE", bot.nickname), bankrupt.title);
        Assert.Equal(GameMultiLang.GetTraduction("BANKRUPT_TO", match.Me.nickname), bankrupt.body);

        // The rules close the bankruptcy's panel on time, though its notice has not been shown yet.
        Assert.True(match.Host.RunUntil(() => !match.Ui.panelBankrupt.shown, 10));
        Assert.Same(rent, queue.current);
        // Only when the rent notice has run its time does the waiting bankruptcy, the very same
        // object, move up.
        Assert.True(match.Host.RunUntil(() => queue.current != rent, 10));
        Assert.Same(bankrupt, queue.current);
        Assert.True(queue.Display(NoticeKind.Bankrupt).shown);
        Assert.False(queue.Display(NoticeKind.Rent).shown);
        Assert.Equal(PlayerStatusEnum.Bankrupt, bot.status);
        Assert.True(match.Host.RunUntil(() => queue.current == null, 10));
    }

    [Fact]
    public void A_completed_set_waits_for_the_purchase_that_completed_it_to_close()
    {
        using var match = new MatchHarness(29).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        // Tile 9 and 10 complete the family of 7; the purchase of 7 completes it.
        match.Own(match.Me, 9, 10);
        Walk(match, match.Me, 5, 2);
        Assert.True(match.Ui.panelAskBuy.shown);

        match.Ui.buyProperty.Buy();
        Assert.True(match.Host.RunUntil(() => match.Ui.panelColorSet.shown, 10));
        match.Host.Frame();

        // The purchase panel is still open, so the set notice is held in Waiting with nothing
        // current, although its own panel is already shown.
        Assert.True(match.Ui.panelAskBuy.shown);
        Assert.Null(match.Ui.noticeQueue.current);
        var set = Assert.Single(match.Ui.noticeQueue.Waiting);
        Assert.Equal((NoticeKind.ColorSet, match.Me), (set.kind, set.participant));
        Assert.Equal(GameMultiLang.GetTraduction("COLOR_SET_OWNER", match.Me.nickname), set.body);
        Assert.True(match.Host.RunUntil(() => !match.Ui.panelAskBuy.shown, 10));
        match.Host.Frame();
        Assert.Same(set, match.Ui.noticeQueue.current);
    }

    // What a bot's move makes the interface say about it: tiles to walk from and to, and where the naming shows.
    public static TheoryData<string, int, int> Moves => new()
    {
        { "tax", 3, 2 },
        { "jail", 29, 2 },
        { "card", 6, 2 },
        { "start", 38, 4 },
    };

    /// <summary>
    /// Start and steps add up to the landing tile: 3 + 2 is the tax on 5, 29 + 2 the jail tile 31
    /// and 6 + 2 a card on 8. The walk of 4 from 38 passes the start and earns the bonus.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void Notices_about_a_move_name_the_participant_who_made_it(string what, int from, int steps)
    {
        var (match, bot) = BotOnTurn();
        using var _ = match;

        var ui = match.Ui;
        match.Place(bot, from);
        match.Engine.StartPlayerMovement(steps, true, -1, false);
        // The notice is read as it comes: the walk to jail after it outlasts the jail notice.
        Func<bool> said = what switch
        {
            "card" => () => ui.luckCard.Panel.shown,
            "start" => () => ui.popUps.Count > 0,
            _ => () => ui.noticeQueue.current != null,
        };
        Assert.True(match.Host.RunUntil(said, 20), $"nothing was said about the {what}");

        // The name shows in a different place for each kind: tax and jail in the current notice, a
        // card on its own panel, the start bonus in the latest pop-up. The null-conditional reads
        // make a missing notice fail in the assertions below instead of throwing here.
        var (who, text, expected) = what switch
        {
            "tax" => (ui.noticeQueue.current?.participant, ui.noticeQueue.current?.title, GameMultiLang.GetTraduction("TAX_TITLE_BY", bot.nickname)),
            "jail" => (ui.noticeQueue.current?.participant, ui.noticeQueue.current?.title, GameMultiLang.GetTraduction("JAIL_TITLE_BY", bot.nickname)),
            "card" => (ui.luckCard.mover, ui.luckCard.drawnBy, GameMultiLang.GetTraduction("CARD_DRAWN_BY", bot.nickname)),
            _ => (ui.popUps.LastOrDefault()?.participant, ui.popUps.LastOrDefault()?.textToShow, GameMultiLang.GetTraduction("START_BONUS", bot.nickname, Quarvo.Match.ChipStartDetector.Bonus)),
        };
        Assert.Same(bot, who);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void The_tax_notice_says_the_amount_and_a_jail_by_three_doubles_says_why()
    {
        var (match, bot) = BotOnTurn();
        using var _ = match;

        Walk(match, bot, 3, 2);
        Assert.Equal(GameMultiLang.GetTraduction("PAY_TAX", match.Tile(5).cost), match.Ui.noticeQueue.current!.body);

        // The tax notice has to leave first, or the jail notice would wait behind it and current
        // would still be the tax.
        match.Host.RunUntil(() => match.Ui.noticeQueue.current == null, 10);
        // Set by hand because no dice are thrown; GoToJail finds the three doubles here and gives
        // them as the reason.
        bot.doublesInRow = 3;
        match.Engine.GoToJail();
        match.Host.Frame();
        var jail = match.Ui.noticeQueue.current!;
        // The body opens with the reason and closes with the usual caption, so the two ends are
        // checked without fixing what joins them.
        Assert.StartsWith(GameMultiLang.GetTraduction("JAIL_BY_DOUBLES"), jail.body);
        Assert.EndsWith(GameMultiLang.GetTraduction("JAIL_NOTICE_CAPTION"), jail.body);
    }
}
