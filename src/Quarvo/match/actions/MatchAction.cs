using System.Text.Json.Serialization;

namespace Quarvo.Match.Actions;

/// <summary>
/// Something a participant does in a match, submitted for that participant (<see cref="player"/>,
/// its id). Every control, key, autopilot and bot move is one; it is applied at one point of the
/// host's step, or refused with a reason when it is not legal then. Written in a replay by the
/// short names below, which stay as they are once a replay has used them.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "action")]
[JsonDerivedType(typeof(ThrowDice), "throw")]
[JsonDerivedType(typeof(BuyTile), "buy")]
[JsonDerivedType(typeof(SendToAuction), "auction")]
[JsonDerivedType(typeof(PlaceBid), "bid")]
[JsonDerivedType(typeof(EndTurn), "endTurn")]
[JsonDerivedType(typeof(UseFreeExitCard), "freeExit")]
[JsonDerivedType(typeof(PayJailFine), "payFine")]
[JsonDerivedType(typeof(TryForDoubles), "tryDoubles")]
[JsonDerivedType(typeof(OpenDebtPlan), "openDebtPlan")]
[JsonDerivedType(typeof(CloseDebtPlan), "closeDebtPlan")]
[JsonDerivedType(typeof(ConfirmDebtPlan), "confirmDebtPlan")]
[JsonDerivedType(typeof(ToggleBoardMode), "mode")]
[JsonDerivedType(typeof(Build), "build")]
[JsonDerivedType(typeof(SellBuilding), "sell")]
[JsonDerivedType(typeof(Mortgage), "mortgage")]
[JsonDerivedType(typeof(LiftMortgage), "lift")]
[JsonDerivedType(typeof(PickTradeTile), "tradeTile")]
[JsonDerivedType(typeof(PickTradePartner), "tradePartner")]
[JsonDerivedType(typeof(ChangeTradeCash), "tradeCash")]
[JsonDerivedType(typeof(DropTradeTile), "tradeDrop")]
[JsonDerivedType(typeof(SendTrade), "sendTrade")]
[JsonDerivedType(typeof(AcceptTrade), "acceptTrade")]
[JsonDerivedType(typeof(RejectTrade), "rejectTrade")]
[JsonDerivedType(typeof(CounterTrade), "counterTrade")]
[JsonDerivedType(typeof(CancelTrade), "cancelTrade")]
[JsonDerivedType(typeof(LeaveMatch), "leave")]
[JsonDerivedType(typeof(FinishMatch), "finish")]
[JsonDerivedType(typeof(SetGameSpeed), "speed")]
[JsonDerivedType(typeof(FastForward), "fastForward")]
[JsonDerivedType(typeof(SkipOpening), "skipOpening")]
[JsonDerivedType(typeof(PlayAgain), "again")]
public abstract record MatchAction(int player);
