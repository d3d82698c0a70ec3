using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>Fills the strip's slots by turn-order place: names, avatars, cash and markers.</summary>
    public void RefreshPlayersInfo(bool firstInit)
    {
        var game = GameController.instance?.currentGame;
        if (game == null) return;
        if (firstInit || players.Count != game.players.Count)
        {
            var colours = Inputs.instance!.ColorSet(Core.Player.colorSet)!.colors;
            players = new List<PlayerGameplayInput>();
            for (var x = 0; x < game.players.Count; x++)
            {
                var participant = game.players.First(p => p.turnOrder == x);
                players.Add(new PlayerGameplayInput
                {
                    shown = true,
                    color = colours[x],
                    holderColor = colours[x],
                    avatar = participant.avatar,
                    name = participant.nickname,
                    turn = x,
                    playerID = participant.id,
                });
            }
        }
        foreach (var slot in players)
        {
            var participant = game.players.First(p => p.id == slot.playerID);
            slot.disconnected = participant.status == PlayerStatusEnum.Disconnected;
            slot.bankrupt = participant.status == PlayerStatusEnum.Bankrupt;
            slot.outOfPlay = participant.status != PlayerStatusEnum.Playing;
            slot.money = TileController.Money(participant.money);
            TimerGauge.Fill(slot, TimerController.instance);
        }
    }

    /// <summary>Every frame: each slot's timer ring follows the turn countdown.</summary>
    public void RefreshTimerGauges()
    {
        var timers = TimerController.instance;
        foreach (var slot in players) TimerGauge.Fill(slot, timers);
    }

    /// <summary>
    /// The turn-order places a click on the strip may pick as the trade partner now: the partner
    /// picks on the local seat's list of legal actions, so a participant out of play is never one.
    /// </summary>
    public IReadOnlySet<int> PickableSlots()
    {
        var places = new HashSet<int>();
        if (!panelTrade.shown || GameController.instance?.Me() is not { } me) return places;
        foreach (var action in ActionLegality.For(me.id))
            if (action is PickTradePartner pick) places.Add(pick.turnOrder);
        return places;
    }

    /// <summary>The turn-order place of the partner of the offer being composed or countered, or −1 when there is none.</summary>
    public int ChosenSlot()
    {
        var offer = panelTrade.shown ? trading.thisTrade : null;
        if (offer is not { status: Quarvo.Trading.TradingStatus.Created or Quarvo.Trading.TradingStatus.CounterOffering }) return -1;
        return GameController.instance?.Participant(offer.player2ID)?.turnOrder ?? -1;
    }

    /// <summary>The slot on turn shows its colour; the others a dimmed one.</summary>
    public void RefreshTurnControls()
    {
        var game = GameController.instance?.currentGame;
        if (game == null) return;
        foreach (var slot in players)
        {
            var dimmed = new Rgba(Math.Max(0, slot.color.r - 0.5f), Math.Max(0, slot.color.g - 0.5f), Math.Max(0, slot.color.b - 0.5f), slot.color.a);
            slot.onTurn = slot.turn == game.turn;
            slot.holderColor = slot.onTurn ? slot.color : dimmed;
        }
    }

    /// <summary>A floating "+200$" or "-80$" under the slot of turn-order place <paramref name="playerIndex"/>.</summary>
    public void PlayerMoneyChange(int quantity, int playerIndex)
    {
        var text = (quantity > 0 ? "+" : "-") + TileController.Money(Math.Abs(quantity));
        moneyFloats.Add(new MoneyFloat { slot = playerIndex, text = text, gain = quantity >= 1, createdAt = Now });
        RefreshPlayersInfo(false);
    }

    /// <summary>The turn banner for the current participant, for 3.5 s.</summary>
    public void CreateTurnAdvice()
    {
        var player = GameController.instance?.currentPlayer;
        if (player == null) return;
        var key = player.doublesInRow > 0 ? "TURN_ADVICE_DOUBLES" : "TURN_ADVICE";
        turnAdvice = new TurnAdvice
        {
            userAvatar = player.avatar,
            username = player.nickname,
            background = player.assignedColor,
            text = GameMultiLang.GetTraduction(key, player.nickname),
            createdAt = Now,
        };
    }
}
