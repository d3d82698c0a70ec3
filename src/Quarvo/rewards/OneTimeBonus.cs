using Quarvo.Services.Ads;

namespace Quarvo.Rewards;

/// <summary>
/// A control that grants something extra once, after a rewarded break: it refuses clicks while the
/// break runs, takes them again when the break was not sat through, and never after the grant.
/// </summary>
public sealed class OneTimeBonus(RewardedType purpose)
{
    /// <summary>Whether the control takes clicks.</summary>
    public bool interactable;

    /// <summary>Whether a break was asked for and has not answered yet.</summary>
    public bool asked;

    /// <summary>Whether it was granted; after that no answer opens the control again.</summary>
    public bool granted;

    /// <summary>Opens the control, unless it was granted already.</summary>
    public void Offer() => interactable = !granted;

    /// <summary>The control: asks for a rewarded break, refusing clicks until it answers.</summary>
    public void Request()
    {
        if (!interactable || granted) return;
        interactable = false;
        asked = true;
        AdsController.instance?.ShowRewarded(purpose);
    }

    /// <summary>
    /// The break's answer; true when it grants the bonus now. Not earned opens the control again; an
    /// answer nobody here asked for, or one after the grant, changes nothing.
    /// </summary>
    public bool Answer(bool response)
    {
        if (!asked || granted) return false;
        asked = false;
        if (!response)
        {
            interactable = true;
            return false;
        }
        granted = true;
        return true;
    }

    /// <summary>Closes the control for good without granting.</summary>
    public void Withdraw()
    {
        interactable = false;
        asked = false;
    }
}
