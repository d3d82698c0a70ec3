/*
 * Drives the language picker in the options with clicks through MenuHarness and checks what
 * reaches the profile and the stored preferences. Each test opens the options, unfolds the list
 * from its header and clicks an entry, with Run calls between the clicks so the panel and the list
 * can settle.
 */
using Quarvo.Lobby;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class LanguagePickerTests
{
    [Theory]
    [InlineData(3, "DE", "Deutsch")]
    [InlineData(1, "ES", "Español")]
    public void Picking_a_language_in_the_options_switches_the_profile_and_keeps_the_choice(int entry, string code, string name)
    {
        using var menu = new MenuHarness();
        menu.ClickShown(menu.Overlay.Mode.Options);
        menu.Run(0.5);
        var picker = menu.Overlay.Options.Language;
        Assert.Equal("English", picker.Header.Text);

        menu.ClickShown(picker.Header);
        menu.Run(0.2);
        Assert.True(picker.Expanded);
        menu.ClickShown(picker.Entries[entry]);
        menu.Run(0.2);

        Assert.Equal(code, Quarvo.Core.Player.languageCode, ignoreCase: true);
        // The fallback of -1 matches no entry, so a choice that was not stored fails here.
        Assert.Equal(entry, menu.Host.Preferences.GetInt(MenuController.LanguageIndexKey, -1));
        Assert.Equal(name, menu.Host.Preferences.GetString(MenuController.LanguageNameKey, ""));
    }

    [Fact]
    public void Picking_the_language_in_use_only_closes_the_list()
    {
        using var menu = new MenuHarness();
        menu.ClickShown(menu.Overlay.Mode.Options);
        menu.Run(0.5);
        var picker = menu.Overlay.Options.Language;

        menu.ClickShown(picker.Header);
        menu.Run(0.2);
        menu.ClickShown(picker.Entries[0]);
        menu.Run(0.2);

        Assert.False(picker.Expanded);
        // Checks for the key, not its value, so even storing the same language again would fail.
        Assert.False(menu.Host.Preferences.HasKey(MenuController.LanguageIndexKey));
    }
}
