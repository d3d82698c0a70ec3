using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;
using Quarvo.Services;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The nickname being typed while the editor is open.</summary>
    public string nicknameDraft = "";

    /// <summary>The nickname editor is open.</summary>
    public bool showingKeyboard;

    /// <summary>Opens the nickname editor with the current nickname.</summary>
    public void ShowKeyboard()
    {
        nicknameDraft = Core.Player.nickname;
        showingKeyboard = true;
    }

    /// <summary>Types into the nickname editor; control characters are ignored and the length is kept.</summary>
    public void TypeNickname(string text)
    {
        if (showingKeyboard) nicknameDraft = Core.CleanNickname(nicknameDraft + text);
    }

    /// <summary>Removes the last character (a whole one, never half of it) of the nickname being typed.</summary>
    public void EraseNickname()
    {
        if (!showingKeyboard || nicknameDraft.Length == 0) return;
        var elements = System.Globalization.StringInfo.ParseCombiningCharacters(nicknameDraft);
        nicknameDraft = nicknameDraft[..elements[^1]];
    }

    /// <summary>Keeps the typed nickname (an empty one too) in the profile.</summary>
    public void FinishNickname()
    {
        if (!showingKeyboard) return;
        showingKeyboard = false;
        Core.Player.nickname = Core.CleanNickname(nicknameDraft);
        Core.SaveSettingChange();
        RefreshUI();
    }

    /// <summary>Closes the nickname editor without changing the nickname.</summary>
    public void CancelNickname() => showingKeyboard = false;

    /// <summary>Opens or closes the options.</summary>
    public void ToggleOptions()
    {
        if (panelOptions.shown) panelOptions.Hide();
        else
        {
            RefresOptionsMenu();
            panelOptions.Show(Clock.Time);
        }
        PlayAudio(panelOptions.shown ? SoundType.Click : SoundType.GoBackOrClose);
    }

    public void ToggleMusic()
    {
        AudioSwitches.Toggle(music: true);
        RefresOptionsMenu();
    }

    public void ToggleSound()
    {
        AudioSwitches.Toggle(music: false);
        RefresOptionsMenu();
    }

    /// <summary>The option icons: full when on, faded when off.</summary>
    public void RefresOptionsMenu() => (optionsSoundAlpha, optionsMusicAlpha) = AudioSwitches.IconAlphas();

    public void OpenPrivacyPolicy() => Host.Device.OpenUrl(MenuLinks.Privacy(Host.Preferences));

    /// <summary>The rules page, written into the game in every language.</summary>
    public readonly RulesPage rulesPage = new();

    /// <summary>Opens the rules page over the options.</summary>
    public void OpenRules()
    {
        rulesPage.Open(Clock.Time);
        PlayAudio(SoundType.Click);
    }

    /// <summary>Closes the rules page, back to the options.</summary>
    public void CloseRules()
    {
        if (!rulesPage.panel.shown) return;
        rulesPage.Close();
        PlayAudio(SoundType.GoBackOrClose);
    }

    public void OpenStore() => Host.Device.OpenUrl(MenuLinks.Store(Host.Preferences));

    /// <summary>The games service's leaderboards, when signed in.</summary>
    public void ShowLeaderboards()
    {
        if (GamesService.SignedIn) GamesService.ShowLeaderboards();
        else Log.Info("Cannot show leaderboard: not authenticated");
    }

    /// <summary>Three seconds into the menu, a profile at least three days old that never saw it gets the rate prompt, once.</summary>
    public void CheckRateUs() => StartRoutine(RateUsCheck());

    private IEnumerator RateUsCheck()
    {
        yield return new WaitForSeconds(3f);
        var now = Core.UtcNow();
        if (TimeStamps.ParseDateTime(Core.Player.installDate, now) is not { } installed) yield break;
        if ((now - installed).TotalDays < RateUsAfterDays || Host.Preferences.GetInt(RatedUsKey, 0) == 1) yield break;
        panelRateUs.Show(Clock.Time);
        Host.Preferences.SetInt(RatedUsKey, 1);
        Host.Preferences.Save();
    }

    /// <summary>The rate prompt's answer: the store page, or just closing it.</summary>
    public void AnswerRateUs(bool rate)
    {
        panelRateUs.Hide();
        if (rate) OpenStore();
    }
}
