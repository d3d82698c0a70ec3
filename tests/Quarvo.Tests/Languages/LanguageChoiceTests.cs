/*
 * Changes the language through the menu of a running MatchHarness and checks the effects: stored
 * preferences, log line, profile code, looked-up texts and menu instance. Each test passes its own
 * MemoryPreferences to the harness, so what was stored can be read back afterwards. The first test
 * then builds a second harness on the same preferences to show that the choice outlives the first
 * one; the second test asks for a language outside the four and expects no effect.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Services;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Languages;

public class LanguageChoiceTests
{
    [Theory]
    [InlineData("EN", "DE", 3, "Deutsch", "Spielen")]
    [InlineData("DE", "fr", 2, "Français", "Jouer")]
    [InlineData("FR", "ES", 1, "Español", "Jugar")]
    [InlineData("ES", "EN", 0, "English", "Play")]
    public void Choosing_a_language_stores_it_switches_the_texts_and_reloads_the_menu(string from, string chosen, int index, string name, string play)
    {
        var preferences = new MemoryPreferences();
        var log = new MemoryLogSink();
        using (var match = new MatchHarness(5, p => p.languageCode = from, preferences))
        {
            var menu = MenuController.instance!;
            // Read before the switch, so the later comparison proves that the text really changed.
            var before = GameMultiLang.GetTraduction("MENU_PLAY");
            Log.Attach(log);
            try
            {
                menu.ChangeLanguage(chosen);
                match.Host.Frame();
            }
            finally
            {
                // Log is static, so the sink is detached even when the change throws.
                Log.Detach(log);
            }

            // The default of -1 keeps a missing index apart from 0, which is the index stored for
            // English.
            Assert.Equal((index, name), (preferences.GetInt(MenuController.LanguageIndexKey, -1), preferences.GetString(MenuController.LanguageNameKey)));
            Assert.Contains((LogLevel.Info, "language changed to " + name), log.Lines);
            Assert.Equal(chosen.ToUpperInvariant(), Core.Player.languageCode);
            Assert.NotEqual(play, before);
            Assert.Equal(play, GameMultiLang.GetTraduction("MENU_PLAY"));
            Assert.Equal(index, MenuController.languageIndex);
            Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);
            // The scene's name alone would not show a reload; a different controller instance
            // does.
            Assert.NotSame(menu, MenuController.instance);
        }

        // The next run of the program reads the stored profile in the chosen language.
        using var next = new MatchHarness(6, preferences: preferences);
        Assert.Equal(chosen.ToUpperInvariant(), Core.Player.languageCode);
        Assert.Equal(play, GameMultiLang.GetTraduction("MENU_PLAY"));
    }

    [Fact]
    public void An_unknown_language_changes_nothing()
    {
        var preferences = new MemoryPreferences();
        using var match = new MatchHarness(5, p => p.languageCode = "FR", preferences);
        var menu = MenuController.instance!;

        menu.ChangeLanguage("IT");
        match.Host.Frame();

        Assert.False(preferences.HasKey(MenuController.LanguageIndexKey) || preferences.HasKey(MenuController.LanguageNameKey));
        Assert.Equal("FR", Core.Player.languageCode);
        Assert.Same(menu, MenuController.instance);
        Assert.Equal("Jouer", GameMultiLang.GetTraduction("MENU_PLAY"));
    }
}
