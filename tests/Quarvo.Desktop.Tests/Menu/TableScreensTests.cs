/*
 * Tests the menu's screens for hosting and joining a table, from the tile's click to the way back.
 * The hosting test compares the lobby with the table that menu.Tables holds, and the joining tests
 * type into the address and code entries one frame at a time. The refusal test also runs a real
 * TableHost on the loopback address and has to pump it alongside the menu.
 */
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Lobby;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class TableScreensTests
{
    [Fact]
    public void The_host_tile_opens_a_table_whose_code_and_seats_the_lobby_shows_and_back_closes_it()
    {
        using var menu = new MenuHarness();
        menu.Run(0.5);

        // The tile is found by its translated caption, so the test follows whichever language is
        // loaded.
        menu.ClickShown(menu.Ui.FindButton(GameMultiLang.GetTraduction("MENU_HOST_TABLE"))!);
        menu.Run(0.5);

        var lobby = menu.Overlay.HostTable;
        Assert.True(lobby.IsOpen);
        Assert.False(menu.Overlay.Mode.IsOpen);
        Assert.Equal(menu.Tables.Hosted!.Code, lobby.Code.Code);
        Assert.Contains(menu.Tables.Hosted.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), lobby.Code.Where);
        // Seats count from 0: the local player has seat 0, seat 1 is open for a guest and seat 2
        // starts empty.
        Assert.True(lobby.Card(0).Visible && lobby.Card(0).Local);
        Assert.True(lobby.Open(1).Visible);
        Assert.True(lobby.Empty(2).Visible);

        menu.ClickShown(lobby.Empty(2).Bot);
        menu.Run(0.2);
        Assert.True(lobby.Card(2).Visible && lobby.Card(2).Difficulty.Visible);
        // With a computer player in seat 2, closing seat 1 leaves no seat waiting for a guest, and
        // the hint changes to say that all are seated.
        menu.ClickShown(lobby.Open(1).Close);
        menu.Run(0.2);
        Assert.True(lobby.Empty(1).Visible);
        Assert.Equal(GameMultiLang.GetTraduction("TABLE_ALL_SEATED"), lobby.Hint);

        menu.ClickShown(lobby.Back);
        menu.Run(0.5);
        Assert.False(lobby.IsOpen);
        Assert.True(menu.Overlay.Mode.IsOpen);
        // Going back also gives up the hosted table, not just its screen.
        Assert.Null(menu.Tables.Hosted);
    }

    [Fact]
    public void The_join_screens_entries_take_the_typing_and_enter_goes_from_the_address_to_the_code()
    {
        using var menu = new MenuHarness();
        menu.Run(0.5);
        menu.ClickShown(menu.Ui.FindButton(GameMultiLang.GetTraduction("MENU_JOIN_TABLE"))!);
        menu.Run(0.5);
        var join = menu.Overlay.JoinTable;
        Assert.True(join.IsOpen);
        Assert.True(join.Address.Focused);

        menu.Frame(keys: new NicknameKeys("127.0.0.1:9x"));
        menu.Frame(keys: new NicknameKeys("", Erase: true));
        // Finish moves the focus on, which is why the next typing lands in the code entry.
        menu.Frame(keys: new NicknameKeys("", Finish: true));
        // The code entry drops the space and the dash and raises the letters, so "ab c-d" becomes
        // "ABCD".
        menu.Frame(keys: new NicknameKeys("ab c-d"));

        Assert.Equal("127.0.0.1:", join.Address.Draft);
        Assert.True(join.Code.Focused);
        Assert.Equal("ABCD", join.Code.Draft);

        menu.ClickShown(join.Address);
        Assert.True(join.Address.Focused);
        menu.ClickShown(join.Back);
        menu.Run(0.5);
        Assert.False(join.IsOpen);
        Assert.True(menu.Overlay.Mode.IsOpen);
    }

    // A table on 127.0.0.1 that turns the join away: the notice opens over the menu with its title and the join screen takes typing again.
    [Fact]
    public void A_join_turned_away_for_its_code_opens_the_tables_notice()
    {
        using var menu = new MenuHarness();
        var setup = new Quarvo.Net.Protocol.TableSetup(1, 2, 1, new[]
        {
            new Quarvo.Net.Protocol.TableSeat(1, "Ana", 1, 1, true, 0),
            new Quarvo.Net.Protocol.TableSeat(2, "Bo", 2, 2, true, 0),
        });
        using var table = new Quarvo.Net.Tables.TableHost(setup, "QRV234", System.Net.IPAddress.Loopback);
        menu.Run(0.5);
        menu.ClickShown(menu.Ui.FindButton(GameMultiLang.GetTraduction("MENU_JOIN_TABLE"))!);
        menu.Run(0.5);

        menu.Frame(keys: new NicknameKeys($"127.0.0.1:{table.Port}", Finish: true));
        // The code differs from the table's only in its last character, so the address is right
        // and the code alone causes the refusal.
        menu.Frame(keys: new NicknameKeys("QRV235"));
        menu.ClickShown(menu.Overlay.JoinTable.Join);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The answer comes over a real socket, so the limit is ten seconds of wall time and not a
        // number of frames.
        while (!menu.Overlay.TableNotice.IsOpen && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            // Host and menu are stepped in turn: the table handles what has arrived, then the
            // frame lets the menu take up the reply.
            table.Pump();
            menu.Frame();
        }

        Assert.True(menu.Overlay.TableNotice.IsOpen, "no notice opened");
        Assert.Equal(GameMultiLang.GetTraduction("TABLE_NOTICE_TITLE"), menu.Overlay.TableNotice.Title);
        Assert.Equal(TableNotice.WrongCode, menu.Tables.View.notice);
        menu.ClickShown(menu.Overlay.TableNotice.Primary);
        menu.Run(0.5);
        Assert.False(menu.Overlay.TableNotice.IsOpen);
        Assert.True(menu.Overlay.JoinTable.Join.Visible);
    }
}
