/*
 * Drives the menu's nickname editor through simulated frames and clicks, and compares the draft in
 * the field with the nickname held in Core.Player. Editing opens the editor over a known nickname,
 * and Key turns a short text into the keys of one frame. Keys change the draft alone; Enter or a
 * click outside stores it, and Escape throws it away.
 */
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class NicknameEditorTests
{
    /// <summary>
    /// Returns with the editor open and its draft equal to the nickname given, so callers can type
    /// at once. The caller disposes the harness.
    /// </summary>
    private static MenuHarness Editing(string nickname)
    {
        var menu = new MenuHarness(p => p.nickname = nickname);
        menu.ClickShown(menu.Overlay.Profile.Nickname);
        menu.Frame();
        return menu;
    }

    // One frame's keys per press: "+text" types it, "-" is Backspace, "\n" Enter, "esc" Escape.
    private static NicknameKeys Key(string press) => press switch
    {
        "-" => new NicknameKeys("", Erase: true),
        "\n" => new NicknameKeys("", Finish: true),
        "esc" => new NicknameKeys("", Cancel: true),
        _ => new NicknameKeys(press[1..]),
    };

    /// <summary>
    /// The long case stops at 16 characters: Ada plus the first 13 of the 20 digits. With é the
    /// draft runs Adaé, Ada, Ad, so one Backspace takes the whole letter. The last case presses
    /// Backspace once more than there are letters, and the draft just stays empty.
    /// </summary>
    [Theory]
    [InlineData("Adabc", "+bc", "\n")]
    [InlineData("Zoë", "-", "-", "-", "+Zoë", "\n")]
    [InlineData("Ada", "+xyz", "esc")]
    [InlineData("Ada1234567890123", "+12345678901234567890", "\n")]
    [InlineData("Ad", "+é", "-", "-", "\n")]
    [InlineData("", "-", "-", "-", "-", "\n")]
    public void Keys_typed_into_the_field_become_the_nickname_on_Enter_and_Escape_drops_them(string stored, params string[] presses)
    {
        using var menu = Editing("Ada");
        Assert.True(menu.Overlay.Nickname.IsOpen);
        Assert.Equal("Ada", menu.Overlay.Nickname.Field.Draft);

        foreach (var press in presses) menu.Frame(keys: Key(press));
        menu.Frame();

        Assert.False(menu.Menu.showingKeyboard);
        Assert.False(menu.Overlay.Nickname.IsOpen);
        Assert.Equal(stored, Core.Player.nickname);
        // An emptied name is stored as empty text, and the profile then shows its placeholder,
        // whose wording is not compared.
        Assert.Equal(stored.Length == 0, menu.Overlay.Profile.Nickname.Placeholder);
        if (stored.Length > 0) Assert.Equal(stored, menu.Overlay.Profile.Nickname.Text);
    }

    [Fact]
    public void The_field_shows_each_character_as_it_is_typed_and_keeps_the_editor_open()
    {
        using var menu = Editing("Ada");

        menu.Frame(keys: new NicknameKeys("x"));
        Assert.Equal("Adax", menu.Overlay.Nickname.Field.Draft);
        menu.Frame(keys: new NicknameKeys("yz"));
        Assert.Equal("Adaxyz", menu.Overlay.Nickname.Field.Draft);
        menu.Frame(keys: new NicknameKeys("", Erase: true));
        Assert.Equal("Adaxy", menu.Overlay.Nickname.Field.Draft);

        // A click on the field itself is no click outside.
        menu.ClickShown(menu.Overlay.Nickname.Field);
        Assert.True(menu.Menu.showingKeyboard);
        Assert.Equal("Ada", Core.Player.nickname);
    }

    [Fact]
    public void A_click_outside_the_field_keeps_what_was_typed_and_reaches_nothing_beneath()
    {
        using var menu = Editing("Ada");
        menu.Frame(keys: new NicknameKeys("m"));

        // Play lies beneath the open editor; a click that got through to it would show in the
        // scene or the current game checked below.
        menu.ClickAt(menu.Overlay.Mode.Play.AbsoluteCenter);
        menu.Frame();

        Assert.False(menu.Menu.showingKeyboard);
        Assert.Equal("Adam", Core.Player.nickname);
        Assert.Equal(Scenes.Menu, menu.Host.Scenes.Active);
        Assert.Null(Quarvo.Match.GameController.instance!.currentGame);
    }

    [Fact]
    public void Keys_reach_the_nickname_only_while_the_editor_is_open()
    {
        using var menu = new MenuHarness(p => p.nickname = "Ada");

        // Finish comes in the same frame as the text, so an editor that listened while closed
        // would store a changed name here.
        menu.Frame(keys: new NicknameKeys("zz", Erase: true, Finish: true));

        Assert.Equal("Ada", Core.Player.nickname);
        Assert.False(menu.Overlay.Nickname.IsOpen);
    }
}
