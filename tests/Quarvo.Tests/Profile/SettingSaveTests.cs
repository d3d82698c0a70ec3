using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Profile;

// A setting the player changes is written at once, yet must not use up the 10 s in which the save
// routine drops a second request: the focus-loss save after it still writes, and so does the setting
// changed right after a routine save.
public class SettingSaveTests
{
    // Changes one setting through the menu; returns how to see it in a stored profile.
    private static Func<Player, bool> Change(string setting, MatchHarness game)
    {
        var menu = MenuController.instance!;
        switch (setting)
        {
            case "sound":
                menu.ToggleSound();
                return p => !p.useSound;
            case "music":
                menu.ToggleMusic();
                return p => !p.useMusic;
            case "map":
                menu.ChangeMap(+1);
                return p => p.scenario == 2;
            case "nickname":
                menu.ShowKeyboard();
                while (menu.nicknameDraft.Length > 0) menu.EraseNickname();
                menu.TypeNickname("Zoë");
                menu.FinishNickname();
                return p => p.nickname == "Zoë";
            case "language":
                menu.ChangeLanguage("DE");
                game.Host.Frame();
                return p => p.languageCode == "DE";
            default:
                throw new ArgumentOutOfRangeException(nameof(setting));
        }
    }

    private static Player Stored(MemoryPreferences preferences, ProfileScope scope) =>
        Core.ReadPlayer(EncryptionHelper.Decrypt(preferences.GetString(Core.ProfileKey)), scope.Now);

    private static (ProfileScope, MemoryPreferences, MatchHarness) Game()
    {
        var scope = new ProfileScope();
        var preferences = new MemoryPreferences();
        var game = new MatchHarness(8, p => p.scenariosPurchased = [1, 2], preferences);
        return (scope, preferences, game);
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    [InlineData("map")]
    [InlineData("nickname")]
    [InlineData("language")]
    public void A_setting_change_is_stored_at_once_and_a_focus_loss_3_s_later_still_stores_what_changed_since(string setting)
    {
        var (scope, preferences, game) = Game();
        using var _ = scope;
        using var __ = game;

        var changed = Change(setting, game);
        Assert.True(changed(Stored(preferences, scope)), "the setting was not stored at once");

        scope.Now += TimeSpan.FromSeconds(3);
        Core.Player.coins = 77;
        game.Host.NotifyFocus(false);
        var atFocusLoss = Stored(preferences, scope);

        // The routine's own pair keeps its rule: the pause 2 s after the focus loss is dropped.
        scope.Now += TimeSpan.FromSeconds(2);
        Core.Player.coins = 88;
        game.Host.NotifyPause(true);

        Assert.Equal(77, atFocusLoss.coins);
        Assert.True(changed(atFocusLoss));
        Assert.Equal(77, Stored(preferences, scope).coins);
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    [InlineData("map")]
    [InlineData("nickname")]
    [InlineData("language")]
    public void A_setting_changed_2_s_after_a_focus_loss_save_is_stored(string setting)
    {
        var (scope, preferences, game) = Game();
        using var _ = scope;
        using var __ = game;
        game.Host.NotifyFocus(false);

        scope.Now += TimeSpan.FromSeconds(2);
        var changed = Change(setting, game);

        Assert.True(changed(Stored(preferences, scope)));
    }
}
