using Quarvo.Desktop.Panels.Property;
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class ModeButtonTests
{
    /// <summary>The local human's turn, its move done, owning <paramref name="tiles"/>; the mode buttons refreshed as the turn would.</summary>
    private static PropertyMatch MyTurnOwning(params int[] tiles)
    {
        var match = new PropertyMatch();
        match.Engine.currentPlayer = match.Me;
        match.Game.turn = match.Me.turnOrder;
        match.Engine.turnDone = true;
        match.Rules.panelDiceThrowing.Hide();
        match.Rules.panelActions.Show(match.Rules.Now);
        foreach (var id in tiles) match.Tile(id).owner = match.Me.id;
        match.Rules.RefreshActionButtons();
        match.Run(0.4);
        return match;
    }

    private static ModeButton ButtonOf(PropertyMatch match, ViewModeEnum mode) =>
        match.Overlay.Modes.Buttons.First(b => b.Mode == mode);

    [Theory]
    [InlineData(ViewModeEnum.Trading)]
    [InlineData(ViewModeEnum.Mortgage)]
    [InlineData(ViewModeEnum.AddBuilding)]
    [InlineData(ViewModeEnum.QuitBuilding)]
    public void AModeButtonSwitchesItsModeOnWithItsHintAndOffAgain(ViewModeEnum mode)
    {
        using var match = MyTurnOwning(7, 9, 10);
        var button = ButtonOf(match, mode);
        var hint = match.Overlay.Hint;
        Assert.False(hint.IsOpen);

        match.Click(button);
        // The rules refresh every mode button within a second of a change.
        match.Run(1.1);

        Assert.Equal(mode, match.Engine.viewMode);
        Assert.True(hint.IsOpen);
        Assert.Equal(mode, hint.Mode);
        Assert.Equal(GameMultiLang.GetTraduction("MODE_HINT_" + (int)mode), hint.Text);
        Assert.True(button.Active);
        Assert.Equal(1.2f, button.TargetScale, 0.001f);
        Assert.Equal(GameMultiLang.GetTraduction("MODE_DONE"), button.Text);
        Assert.All(match.Overlay.Modes.Buttons.Where(b => b != button), other => Assert.False(other.Enabled));

        match.Click(button);
        match.Run(1.1);

        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
        Assert.False(hint.IsOpen);
        Assert.False(button.Active);
        Assert.Equal(1f, button.TargetScale, 0.001f);
        Assert.All(match.Overlay.Modes.Buttons, b => Assert.True(b.Enabled));
    }

    // Trade shows once any tile is owned, mortgage once the participant on turn owns one, and the
    // two building buttons once it holds a whole colour set.
    [Theory]
    [InlineData(new int[0], false, false, false)]
    [InlineData(new[] { 6 }, true, true, false)]
    [InlineData(new[] { 7, 9 }, true, true, false)]
    [InlineData(new[] { 7, 9, 10 }, true, true, true)]
    public void TheBarShowsTheButtonsTheRulesShow(int[] owned, bool trade, bool mortgage, bool building)
    {
        using var match = MyTurnOwning(owned);
        var bar = match.Overlay.Modes;

        Assert.Equal(new[] { trade, mortgage, building, building }, bar.Buttons.Select(b => b.IsEffectivelyVisible));
        // Shown buttons stand side by side from the tray's left end, on a tray as long as they are.
        var shown = bar.Buttons.Where(b => b.IsEffectivelyVisible).ToList();
        for (int i = 0; i < shown.Count; i++) Assert.Equal(bar.AbsoluteBounds.X + ModeButtonBar.Padding + i * ModeButton.Width, shown[i].AbsoluteBounds.X, 0.01f);
        if (shown.Count > 0) Assert.Equal(shown.Count * ModeButton.Width + 2f * ModeButtonBar.Padding, bar.Bounds.Width, 0.01f);
        Assert.Equal(shown.Count > 0, match.Ui.IsBlockedAt(bar.Trade.DiscCentre));
    }

    [Fact]
    public void OffTheLocalHumansTurnTheButtonsShowDisabledAndAClickChangesNoMode()
    {
        using var match = MyTurnOwning(6);
        var bot = match.Bots[0];
        match.Tile(16).owner = bot.id;
        match.Engine.currentPlayer = bot;
        match.Rules.RefreshActionButtons();
        match.Frame();
        var mortgage = match.Overlay.Modes.Mortgage;

        Assert.True(mortgage.IsEffectivelyVisible);
        Assert.False(mortgage.Enabled);
        match.Click(mortgage);
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
    }
}
