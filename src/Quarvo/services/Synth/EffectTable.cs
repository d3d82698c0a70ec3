namespace Quarvo.Services.Synth;

/// <summary>The recipe of every effect of the <see cref="SoundType"/> table, and of the footfall.</summary>
public static class EffectTable
{
    /// <summary>Longest an effect may last, in seconds: effects answer a moment, they do not hold it.</summary>
    public const double MaxSeconds = 2.5;

    /// <summary>The recipe of <paramref name="type"/>.</summary>
    public static EffectRecipe For(SoundType type) => type switch
    {
        SoundType.PurchaseDone => new("PurchaseDone", 1.0, 0.75f, RewardEffects.PurchaseDone),
        SoundType.GetRewardGem => new("GetRewardGem", 1.4, 0.7f, RewardEffects.GetRewardGem),
        SoundType.GetRewardCoin => new("GetRewardCoin", 0.8, 0.7f, RewardEffects.GetRewardCoin),
        SoundType.GetRewardTicket => new("GetRewardTicket", 0.9, 0.7f, RewardEffects.GetRewardTicket),
        SoundType.GetRewardSpecial => new("GetRewardSpecial", 1.9, 0.75f, RewardEffects.GetRewardSpecial),
        SoundType.Click => new("Click", 0.07, 0.45f, InterfaceEffects.Click),
        SoundType.GoBackOrClose => new("GoBackOrClose", 0.3, 0.5f, InterfaceEffects.GoBackOrClose),
        SoundType.RewardAppear => new("RewardAppear", 1.1, 0.6f, RewardEffects.RewardAppear),
        SoundType.StarsPresentReward => new("StarsPresentReward", 1.5, 0.6f, RewardEffects.StarsPresentReward),
        SoundType.AddBuilding => new("AddBuilding", 0.5, 0.75f, BoardEffects.AddBuilding),
        SoundType.QuitBuilding => new("QuitBuilding", 0.5, 0.65f, BoardEffects.QuitBuilding),
        SoundType.CardShow => new("CardShow", 0.45, 0.55f, CardEffects.CardShow),
        SoundType.CardTurn => new("CardTurn", 0.25, 0.55f, CardEffects.CardTurn),
        SoundType.ShowBuyableProp => new("ShowBuyableProp", 0.8, 0.6f, InterfaceEffects.ShowBuyableProp),
        SoundType.PropertyPurchased => new("PropertyPurchased", 1.2, 0.75f, BoardEffects.PropertyPurchased),
        SoundType.AuctionStart => new("AuctionStart", 1.5, 0.7f, DealEffects.AuctionStart),
        SoundType.AuctionBid => new("AuctionBid", 0.3, 0.6f, DealEffects.AuctionBid),
        SoundType.AuctionFinish => new("AuctionFinish", 1.2, 0.8f, DealEffects.AuctionFinish),
        SoundType.CompleteColorSet => new("CompleteColorSet", 1.6, 0.75f, BoardEffects.CompleteColorSet),
        SoundType.PayTax => new("PayTax", 1.0, 0.7f, MoneyEffects.PayTax),
        SoundType.PayRent => new("PayRent", 0.7, 0.7f, MoneyEffects.PayRent),
        SoundType.GoToJail => new("GoToJail", 2.2, 0.85f, BoardEffects.GoToJail),
        SoundType.DiceDoubles => new("DiceDoubles", 0.9, 0.7f, DiceEffects.DiceDoubles),
        SoundType.MortgagePut => new("MortgagePut", 0.7, 0.6f, MoneyEffects.MortgagePut),
        SoundType.MortgageQuit => new("MortgageQuit", 0.7, 0.6f, MoneyEffects.MortgageQuit),
        SoundType.TradeSend => new("TradeSend", 0.5, 0.55f, DealEffects.TradeSend),
        SoundType.TradeAccept => new("TradeAccept", 0.9, 0.65f, DealEffects.TradeAccept),
        SoundType.TradeDecline => new("TradeDecline", 0.8, 0.55f, DealEffects.TradeDecline),
        SoundType.ShowOwnerLabel => new("ShowOwnerLabel", 0.15, 0.45f, InterfaceEffects.ShowOwnerLabel),
        SoundType.QuitOwnerLabel => new("QuitOwnerLabel", 0.15, 0.45f, InterfaceEffects.QuitOwnerLabel),
        SoundType.DiceThrow => new("DiceThrow", 1.2, 0.8f, DiceEffects.DiceThrow),
        SoundType.ProfitStartTile => new("ProfitStartTile", 1.1, 0.75f, BoardEffects.ProfitStartTile),
        SoundType.RandomDiceTick => new("RandomDiceTick", 0.06, 0.45f, DiceEffects.RandomDiceTick),
        SoundType.RandomDiceFinished => new("RandomDiceFinished", 1.0, 0.6f, DiceEffects.RandomDiceFinished),
        SoundType.DiceKnock => new("DiceKnock", 0.16, 0.7f, DiceEffects.DiceKnock),
        SoundType.AuctionTick => new("AuctionTick", 0.3, 0.55f, DealEffects.AuctionTick),
        SoundType.OpeningFlight => new("OpeningFlight", 2.5, 0.45f, BoardEffects.OpeningFlight),
        SoundType.PathTick => new("PathTick", 0.09, 0.4f, BoardEffects.PathTick),
        SoundType.SlotsLoop => new("SlotsLoop", 0.5, 0.5f, CasinoEffects.SlotsLoop),
        SoundType.SlotsStop => new("SlotsStop", 0.55, 0.7f, CasinoEffects.SlotsStop),
        SoundType.SlotsHandle => new("SlotsHandle", 0.35, 0.6f, CasinoEffects.SlotsHandle),
        SoundType.RouletteTick => new("RouletteTick", 0.06, 0.45f, CasinoEffects.RouletteTick),
        SoundType.RouletteStop => new("RouletteStop", 1.0, 0.7f, CasinoEffects.RouletteStop),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such entry in the effect table"),
    };

    /// <summary>The pawn's footfall, played at a pitch that rises along the walk.</summary>
    public static EffectRecipe Footstep { get; } = new("Footstep", 0.09, 0.5f, InterfaceEffects.Footstep);
}
