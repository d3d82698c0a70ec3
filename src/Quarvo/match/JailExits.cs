using Quarvo.Match.Events;

namespace Quarvo.Match;

/// <summary>The ways out of jail that a participant chooses, the same for the local human and the bots.</summary>
public sealed class JailExits
{
    private readonly GameController engine;

    public JailExits(GameController engine) => this.engine = engine;

    /// <summary>Spends one of <paramref name="player"/>'s free-exit cards and frees it.</summary>
    public void ByCard(PlayerBasic player)
    {
        player.freeJailCards--;
        player.turnsInJail = 0;
        engine.events.Raise(new JailExitEvent(player.id, "card"));
    }

    /// <summary>Charges <paramref name="player"/> the fine and frees it.</summary>
    public void ByFine(PlayerBasic player)
    {
        engine.ChangePlayerMoney(-GameController.JailFine, player.id, 0, "jailFine");
        player.turnsInJail = 0;
        engine.events.Raise(new JailExitEvent(player.id, "pay"));
    }
}
