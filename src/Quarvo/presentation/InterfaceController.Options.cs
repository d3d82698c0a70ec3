using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>The options panel's sound and music icons: grey, faded when off.</summary>
    public float optionsSoundAlpha = 1f, optionsMusicAlpha = 1f;

    /// <summary>The double-reward buttons of the two end panels take input.</summary>
    public bool x3Buttons;

    private bool? colorMarks;

    /// <summary>
    /// The colour-blind-safe option: participants' colours carry their <see cref="ColorMark"/>
    /// (strip cards, colour chips, and whatever else draws a participant's colour).
    /// </summary>
    public bool colorBlindMarks => colorMarks ??= ColorBlindOption.IsOn(Host.Preferences);

    /// <summary>Switches the colour-blind-safe marks on or off and keeps the choice.</summary>
    public void ToggleColorBlindMarks()
    {
        colorMarks = !colorBlindMarks;
        ColorBlindOption.Store(Host.Preferences, colorMarks.Value);
        Speaker.instance?.PlayAudio(SoundType.Click);
    }

    /// <summary>Raised when a double-reward advertisement is asked for; the advertising service answers with <see cref="RequestX2Response"/>.</summary>
    public event Action? X2Requested;

    /// <summary>The rules page, opened from the options.</summary>
    public readonly RulesPage rulesPage = new();

    /// <summary>Opens the rules page over the options.</summary>
    public void OpenRules()
    {
        rulesPage.Open(Now);
        Speaker.instance?.PlayAudio(SoundType.Click);
    }

    /// <summary>Closes the rules page, back to the options.</summary>
    public void CloseRules()
    {
        if (!rulesPage.panel.shown) return;
        rulesPage.Close();
        Speaker.instance?.PlayAudio(SoundType.GoBackOrClose);
    }

    /// <summary>Opens or closes the options panel.</summary>
    public void ToggleOptions()
    {
        if (panelOptions.shown) panelOptions.Hide();
        else
        {
            RefresOptionsMenu();
            panelOptions.Show(Now);
        }
        Speaker.instance?.PlayAudio(panelOptions.shown ? SoundType.Click : SoundType.GoBackOrClose);
        RefreshBusyStatus();
    }

    /// <summary>
    /// The back key: closes the rules page, the card viewer or the options, leaves a board mode (an offer being
    /// composed is withdrawn), and otherwise opens the options.
    /// </summary>
    public void Back()
    {
        var engine = GameController.instance;
        if (rulesPage.panel.shown) CloseRules();
        else if (cardDetail.shown) CloseCardDetail();
        else if (panelOptions.shown) ToggleOptions();
        else if (engine?.viewMode == ViewModeEnum.Trading) OpenTrading();
        else if (engine?.viewMode == ViewModeEnum.Mortgage) OpenMortgageManaging();
        else if (engine?.viewMode is ViewModeEnum.AddBuilding or ViewModeEnum.QuitBuilding) OpenBuildingsManaging(engine.viewMode == ViewModeEnum.AddBuilding);
        else ToggleOptions();
    }

    /// <summary>Redraws the sound and music icons from the profile's switches.</summary>
    public void RefresOptionsMenu() => (optionsSoundAlpha, optionsMusicAlpha) = AudioSwitches.IconAlphas();

    /// <summary>Switches the music on or off for the profile and applies it.</summary>
    public void ToggleMusic()
    {
        AudioSwitches.Toggle(music: true);
        RefresOptionsMenu();
    }

    /// <summary>Switches the sound effects on or off for the profile and applies it.</summary>
    public void ToggleSound()
    {
        AudioSwitches.Toggle(music: false);
        RefresOptionsMenu();
    }

    /// <summary>Plays a sound at full volume.</summary>
    public void PlayAudio(SoundType clip) => Speaker.instance?.PlayAudio(clip);

    /// <summary>
    /// Whether the pace controls (the fast-forward row and the game-speed pills) are offered: not in an
    /// online match, which runs at speed 1 for everyone at the table.
    /// </summary>
    public bool FastForwardOffered => GameController.instance?.currentGame is not { isOnline: true };

    /// <summary>The fast-forward control: twice the current time scale, back to 1 past 5 (1 → 2 → 4 → 1); not in an online match.</summary>
    public void ChangeGameSpeed()
    {
        // A run held at a time scale keeps it.
        if (GameController.instance?.forcedTimeScale != null || !FastForwardOffered) return;
        var clock = Host.Clock;
        var doubled = clock.TimeScale * 2f;
        clock.TimeScale = doubled > 5f ? 1f : doubled;
    }

    /// <summary>Asks for the double-reward advertisement; the buttons wait for its answer.</summary>
    public void RequestX2()
    {
        if (!x3Buttons) return;
        x3Buttons = false;
        X2Requested?.Invoke();
        finishGamePanel.RequestX2();
    }

    /// <summary>The end card's payout and its bonus.</summary>
    public readonly Rewards.FinishGamePanel finishGamePanel = new();

    /// <summary>The advertisement's answer: without a reward the buttons take input again.</summary>
    public void RequestX2Response(bool response)
    {
        if (!response) x3Buttons = true;
    }

    /// <summary>
    /// When the participant on turn is dropped: every panel of its turn closes (purchase, rent, tax,
    /// the cards, the auction) with none of the follow-ups that would act on the next participant,
    /// and an offer being composed or answered is withdrawn.
    /// </summary>
    public void CloseAllPanelsLocked()
    {
        var engine = GameController.instance;
        if (panelPayTax.shown)
        {
            StopRoutine(taxNotice);
            panelPayTax.Hide();
        }
        foreach (var (panel, deck) in new (PanelState, Rules.CardDeck?)[] { (panelLuckCard, engine?.luckDeck), (panelCommunityCard, engine?.communityDeck) })
        {
            if (!panel.shown) continue;
            deck?.Dismiss();
            panel.Hide();
        }
        if (panelAuction.shown)
        {
            Quarvo.Trading.Auction.instance?.Abandon();
            engine?.purchase.Dismiss();
            panelAuction.Hide();
        }
        if (panelAskBuy.shown)
        {
            GameController.instance?.purchase.Dismiss();
            panelAskBuy.Hide();
        }
        if (panelPayRent.shown)
        {
            GameController.instance?.rentCharge.Dismiss();
            panelPayRent.Hide();
        }
        if (panelTrade.shown) trading.ActionCancel();
        RefreshBusyStatus();
    }
}
