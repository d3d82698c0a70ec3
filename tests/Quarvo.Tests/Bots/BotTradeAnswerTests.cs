using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Tests.Match;
using Quarvo.Tests.Trading;
using Quarvo.Trading;

namespace Quarvo.Tests.Bots;

public class BotTradeAnswerTests
{
    // The bot answers as participant 2: it receives tiles `gets` and `money`, and gives tiles `gives` and `pays`.
    [Theory]
    // Breaking a complete set (2 and 4, worth 60 and 70): Hard wants four times the value.
    [InlineData(IADiff.Hard, new[] { 2, 4 }, new int[0], 140, new[] { 4 }, 0, false)]
    [InlineData(IADiff.Hard, new[] { 2, 4 }, new int[0], 280, new[] { 4 }, 0, true)]
    // Money for a lone street (130) that touches nothing else: Easy from 1.1, Hard from 1.25.
    [InlineData(IADiff.Easy, new[] { 12 }, new int[0], 143, new[] { 12 }, 0, true)]
    [InlineData(IADiff.Easy, new[] { 12 }, new int[0], 142, new[] { 12 }, 0, false)]
    [InlineData(IADiff.Hard, new[] { 12 }, new int[0], 163, new[] { 12 }, 0, true)]
    [InlineData(IADiff.Hard, new[] { 12 }, new int[0], 162, new[] { 12 }, 0, false)]
    // The missing street of a set (10, worth 110) for money: 0.2, 0.3 and 0.4 of what it gives.
    [InlineData(IADiff.Easy, new[] { 7, 9 }, new[] { 10 }, 0, new int[0], 550, true)]
    [InlineData(IADiff.Easy, new[] { 7, 9 }, new[] { 10 }, 0, new int[0], 551, false)]
    [InlineData(IADiff.Medium, new[] { 7, 9 }, new[] { 10 }, 0, new int[0], 366, true)]
    [InlineData(IADiff.Medium, new[] { 7, 9 }, new[] { 10 }, 0, new int[0], 367, false)]
    [InlineData(IADiff.Hard, new[] { 7, 9 }, new[] { 10 }, 0, new int[0], 275, true)]
    [InlineData(IADiff.Hard, new[] { 7, 9 }, new[] { 10 }, 0, new int[0], 276, false)]
    // Splitting a group it holds two of (7 and 9 of three) costs 1.5 at Medium.
    [InlineData(IADiff.Medium, new[] { 7, 9 }, new int[0], 150, new[] { 9 }, 0, true)]
    [InlineData(IADiff.Medium, new[] { 7, 9 }, new int[0], 149, new[] { 9 }, 0, false)]
    // A gift is welcome; nothing for nothing is not, and neither divides by zero.
    [InlineData(IADiff.Hard, new[] { 12 }, new int[0], 50, new int[0], 0, true)]
    [InlineData(IADiff.Hard, new[] { 12 }, new int[0], 0, new int[0], 0, false)]
    public void A_bot_weighs_what_it_receives_against_what_it_gives_by_its_sets_and_difficulty(
        IADiff difficulty, int[] botOwns, int[] gets, int money, int[] gives, int pays, bool accepts)
    {
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(bot, botOwns);
        match.Own(match.Me, gets);
        var offer = match.Offer(match.Me, bot, gives: gets, asks: gives, givesMoney: money, asksMoney: pays);

        Assert.Equal(accepts, IAController.AcceptsTrade(offer, bot.id, difficulty, match.Game.tiles));
    }

    [Theory]
    [InlineData(72, true)]
    [InlineData(71, false)]
    public void A_mortgaged_tile_counts_at_its_price_less_its_mortgage(int money, bool accepts)
    {
        // Street 12 costs 130 with a mortgage of 65: worth 65, so Easy's 1.1 asks for 71.5.
        using var match = TradeFixture.OnMyTurn();
        var bot = match.Bot();
        match.Own(bot, 12);
        match.Tile(12).mortgaged = true;
        var offer = match.Offer(match.Me, bot, gives: Array.Empty<int>(), asks: new[] { 12 }, givesMoney: money);

        Assert.Equal(accepts, IAController.AcceptsTrade(offer, bot.id, IADiff.Easy, match.Game.tiles));
    }

    [Theory]
    [InlineData(false, 1.5, 1.55)]
    [InlineData(true, 4.5, 15.55)]
    public void A_bot_answers_after_a_second_and_a_half_offline_and_four_and_a_half_to_fifteen_and_a_half_online(bool online, double earliest, double latest)
    {
        using var match = TradeFixture.OnMyTurn();
        match.Game.isOnline = online;
        var bot = match.Bot();
        match.Own(bot, 12);
        var times = new List<double>();
        for (var i = 0; i < (online ? 12 : 1); i++)
        {
            var offer = match.Offer(match.Me, bot, gives: Array.Empty<int>(), asks: new[] { 12 }, givesMoney: 10);
            var sentAt = match.Host.Clock.Time;
            match.Engine.InitBotTradingResponse(offer.transactionId, bot.id);
            Assert.True(match.Host.RunUntil(() => offer.status != TradingStatus.Sended, 30));
            times.Add(match.Host.Clock.Time - sentAt);
            Assert.Equal(TradingStatus.Rejected, offer.status);
        }

        Assert.All(times, t => Assert.InRange(t, earliest, latest));
        if (online) Assert.True(times.Max() - times.Min() > 2, "the online answer should vary");
    }
}
