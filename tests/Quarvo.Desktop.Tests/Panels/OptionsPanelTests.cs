/*
 * Works the options panel by mouse during a match and checks both sides of each action: the
 * panel's texts and the state of the rules, the player, the clock or the scene. The options are
 * opened through the rules and given 0.4 seconds to appear, then ClickShown waits for a button to
 * be on top before it is clicked.
 */
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class OptionsPanelTests
{
    [Fact]
    public void The_options_switch_sound_and_music_fast_forward_and_close_again()
    {
        using var match = new OverlayMatch().MyTurn();
        // The dice and the throw panel are cleared first, so that busy starts out false and its
        // later change can be put down to the options.
        match.Engine.FinalizeDices();
        match.Rules.ShowDiceThrowing(false);
        Assert.False(match.Rules.busy);
        match.Rules.ToggleOptions();
        match.Run(0.4);
        var panel = match.Overlay.Options;
        Assert.True(panel.IsOpen);
        Assert.Equal("Sound: on", panel.Sound.Text);
        Assert.True(match.Rules.busy);

        match.ClickShown(panel.Sound);
        match.ClickShown(panel.Music);
        match.Frame();
        Assert.Equal(("Sound: off", "Music: off"), (panel.Sound.Text, panel.Music.Text));
        Assert.False(Quarvo.Core.Player.useSound || Quarvo.Core.Player.useMusic);

        var before = match.Host.Clock.TimeScale;
        match.ClickShown(panel.Speed);
        match.Frame();
        // The speed doubles until it would pass 5, then returns to 1: from 2 it goes to 4, and
        // from 4 it goes to 1 because 8 is too much.
        Assert.Equal(before * 2f > 5f ? 1f : before * 2f, match.Host.Clock.TimeScale);

        match.ClickShown(panel.Resume);
        match.Run(0.4);
        Assert.False(panel.IsOpen);
        Assert.False(match.Rules.busy);
    }

    [Fact]
    public void The_options_open_the_rules_page_in_the_match_and_the_options_stay_under_it()
    {
        using var match = new OverlayMatch().MyTurn();
        match.Rules.ToggleOptions();
        match.Run(0.4);
        var panel = match.Overlay.Options;
        Assert.Equal(Quarvo.Services.GameMultiLang.GetTraduction("MENU_RULES"), panel.Rules.Text);

        match.ClickShown(panel.Rules);

        Assert.True(match.Rules.rulesPage.panel.shown);
        Assert.NotEmpty(match.Rules.rulesPage.sections);
        // The rules page opens over the options without closing them.
        Assert.True(match.Rules.panelOptions.shown);
        Assert.True(match.Rules.busy);
    }

    [Fact]
    public void Leaving_through_the_options_saves_the_match_and_opens_the_menu()
    {
        using var match = new OverlayMatch().MyTurn();
        match.Engine.turnDone = true;
        match.Rules.ToggleOptions();
        match.Run(0.4);

        match.ClickShown(match.Overlay.Options.Leave);
        // The click asks to leave; the menu is checked after a further frame.
        match.Frame();

        Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);
        Assert.True(Quarvo.Core.HasSavedGame());
    }
}
