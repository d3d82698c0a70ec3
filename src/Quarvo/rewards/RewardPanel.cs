using System.Globalization;
using Quarvo.Content;
using Quarvo.Services;
using Quarvo.Services.Ads;

namespace Quarvo.Rewards;

/// <summary>
/// One prize being granted: its picture and amount, its sounds, its effect a moment later, and the
/// control that doubles a currency prize after a rewarded break. It lives until the player closes it.
/// </summary>
public sealed class RewardPanel
{
    /// <summary>Seconds after opening: the appearing sound, the grant's sound, the effect.</summary>
    public const float AppearSoundAt = 0.15f, GrantSoundAt = 0.75f, EffectAt = 1f;

    public RewardPanel(CasinoPrize prize, int screen)
    {
        thisPrize = prize ?? throw new ArgumentNullException(nameof(prize));
        Screen = screen;
    }

    public readonly CasinoPrize thisPrize;

    /// <summary>The scene whose screen shows it: the match's when one is open, else the menu's.</summary>
    public int Screen { get; }

    /// <summary>"x5"; shown beside the prize's picture.</summary>
    public string quantityLabel = "";

    public string image = "";

    /// <summary>The double control: a coin, gem or ticket prize once more after a rewarded break.</summary>
    public readonly OneTimeBonus doubling = new(RewardedType.RewardX2);

    /// <summary>Whether the double control takes clicks: only for coins, gems and tickets, until used.</summary>
    public bool x2Interactable => doubling.interactable;

    /// <summary>Whether the prize was doubled; a second doubling never happens.</summary>
    public bool doubled => doubling.granted;

    /// <summary>Whether it is on screen; hidden and removed panels are not.</summary>
    public bool shown, destroyed;

    /// <summary>Game time it opened at; the effect shows from <see cref="EffectAt"/> after.</summary>
    public double openedAt;

    /// <summary>Whether the effect shows (a moment after opening, or at once after doubling).</summary>
    public bool effectShown;

    /// <summary>The id of the item it gave, or null (a currency prize, or every item of its kind already owned).</summary>
    public int? itemGiven;

    /// <summary>Shows the prize and grants it, with its sounds at their moments.</summary>
    public void LoadData(double now)
    {
        openedAt = now;
        shown = true;
        image = thisPrize.image;
        quantityLabel = "x" + thisPrize.quantity.ToString(CultureInfo.InvariantCulture);
        if (thisPrize.IsCurrency) doubling.Offer();
        var speaker = Speaker.instance;
        speaker?.PlayAudioDelayed(SoundType.RewardAppear, AppearSoundAt, 0.5f);
        if (thisPrize.IsCurrency)
        {
            Grant();
            speaker?.PlayAudioDelayed(GrantSound(thisPrize.type), GrantSoundAt);
        }
        else
        {
            speaker?.PlayAudioDelayed(SoundType.GetRewardSpecial, GrantSoundAt);
            itemGiven = Core.FreeItem(thisPrize.type);
        }
    }

    /// <summary>Follows the clock: the effect appears a moment after opening.</summary>
    public void Tick(double now)
    {
        if (shown && !effectShown && thisPrize.effect.Length > 0 && now - openedAt >= EffectAt) effectShown = true;
    }

    /// <summary>The double control: asks for a rewarded break, refusing clicks until it answers.</summary>
    public void RequestX2()
    {
        if (shown) doubling.Request();
    }

    /// <summary>The break's answer: earned shows the effect at once and grants the prize once more; not earned lets the control take clicks again.</summary>
    public void RequestX2Response(bool response)
    {
        if (!doubling.Answer(response)) return;
        if (thisPrize.effect.Length > 0) effectShown = true;
        if (!thisPrize.IsCurrency) return;
        Grant();
        Speaker.instance?.PlayAudio(GrantSound(thisPrize.type));
    }

    /// <summary>Hides it; it can no longer be doubled.</summary>
    public void DisableThis()
    {
        shown = false;
        doubling.Withdraw();
    }

    /// <summary>Removes it for good.</summary>
    public void DestroyMe()
    {
        DisableThis();
        destroyed = true;
    }

    private void Grant()
    {
        var q = thisPrize.quantity;
        switch (thisPrize.type)
        {
            case PrizeType.Coins:
                Core.Earn(coins: q);
                break;
            case PrizeType.Gems:
                Core.Earn(gems: q);
                break;
            case PrizeType.CasinoTicket:
                Core.Earn(tickets: q);
                break;
        }
    }

    private static SoundType GrantSound(PrizeType type) => type switch
    {
        PrizeType.Coins => SoundType.GetRewardCoin,
        PrizeType.Gems => SoundType.GetRewardGem,
        PrizeType.CasinoTicket => SoundType.GetRewardTicket,
        _ => SoundType.GetRewardSpecial,
    };
}
