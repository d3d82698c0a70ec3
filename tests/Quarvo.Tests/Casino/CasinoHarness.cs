using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Casino;

/// <summary>The menu with the casino open and a number of tickets in the profile.</summary>
internal sealed class CasinoHarness : IDisposable
{
    private readonly MatchHarness game;

    public CasinoHarness(int tickets, ulong seed = 7)
    {
        game = new MatchHarness(seed, p => p.casinoTickets = tickets);
        Menu.OpenCasino();
    }

    public MenuController Menu => MenuController.instance!;

    public CasinoMainController Casino => CasinoMainController.instance!;

    public Slots Slots => Casino.slots;

    public Roulette Wheel => Casino.roulette;

    public Quarvo.Platform.HeadlessHost Host => game.Host;

    public GameController Engine => game.Engine;

    public static int Tickets => Core.Player.casinoTickets;

    public void Wait(double seconds) => game.Host.FastForward(seconds);

    /// <summary>Runs frames until the game's play has ended; fails past a minute.</summary>
    public void UntilDone(CasinoGame game) => Assert.True(this.game.Host.RunUntil(() => !game.playing, 60), "the play never ended");

    /// <summary>A table of prizes of the given weights, each with its own picture, all coins.</summary>
    public static List<CasinoPrize> Table(params int[] weights) =>
        weights.Select((w, i) => new CasinoPrize { image = "p" + i, type = PrizeType.Coins, quantity = i + 1, probabilities = w }).ToList();

    public void Dispose() => game.Dispose();
}
