namespace Quarvo.Services.Ads;

/// <summary>The small picture a tip break shows beside its tip, by what the tip is about.</summary>
public enum TipPicture
{
    House,
    Hotel,
    Coin,
    Bars,
    Gavel,
    Train,
    Bulb,
    Handshake,
    Flag,
    Dice,
    Keys,
    Marks,
    Book,
}
