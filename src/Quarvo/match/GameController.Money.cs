namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Changes a participant's cash: a credit (positive) at once; a charge (negative) at once when
    /// the cash covers it. Returns the amount applied now, or 0 when nothing was applied.
    /// </summary>
    public int ChangePlayerMoney(int quantity, int playerId, int payingTo)
    {
        var player = currentGame?.players.FirstOrDefault(p => p.id == playerId);
        if (quantity == 0 || player == null) return 0;
        if (quantity < 0 && player.money < -quantity) return 0;
        player.money += quantity;
        MoneyChanged?.Invoke(player, quantity);
        return Math.Abs(quantity);
    }

    /// <summary>Raised for every change applied to a participant's cash, with the change.</summary>
    public event Action<PlayerBasic, int>? MoneyChanged;
}
