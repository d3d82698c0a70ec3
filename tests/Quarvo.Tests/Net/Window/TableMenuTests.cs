/*
 * Runs a hosting and a joining TableMenu against each other over the loopback, from the lobby
 * through a match to leaving it. Before a match, Until pumps both windows so that messages pass
 * between them; once it runs, each side moves on by Advance, which returns false when its match
 * has ended, and Finish then closes it and sets the notice. A match's engine lives in its window's
 * own scope, so tests read its state through Scope.Run. Both windows share one process and
 * therefore one profile.
 */
using System.Net;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Net.Tables;
using Quarvo.Net.Window;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Net.Window;

// The menu's table screens on 127.0.0.1: a host's lobby and a joining window, both on the test's
// thread (their matches, once begun, run in scopes of their own).
public class TableMenuTests : IDisposable
{
    /// <summary>
    /// Fields are created in this order, so the menu harness exists before the two windows, and
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly MatchHarness menu = new(3);
    private readonly TableMenu host = new(Loopback());
    private readonly TableMenu guest = new(Loopback());

    /// <summary>
    /// Table port 0 lets the system choose, so tests read the real one from View.port. The two
    /// windows are given separate discovery ports; joins here go by typed address and do not need a
    /// shared one.
    /// </summary>
    private static TableSettings Loopback() => new()
    {
        Bind = IPAddress.Loopback,
        TablePort = 0,
        DiscoveryAddress = IPAddress.Loopback,
        DiscoveryPort = DiscoveryTests.FreeUdpPort(),
        InCi = true,
    };

    public void Dispose()
    {
        guest.Dispose();
        host.Dispose();
        menu.Dispose();
    }

    private void Type(TableField field, string text)
    {
        // Typed text goes to the field in focus, so the focus has to be set first.
        guest.Focus(field);
        guest.Type(text);
    }

    // Pumps both sides until done holds, in real time bounded.
    private bool Until(Func<bool> done) => DiscoveryTests.Until(() =>
    {
        host.Pump(0.02);
        guest.Pump(0.02);
        return done();
    });

    private void JoinWith(string code)
    {
        // The host must have opened its table before this, since its port is known only from then
        // on.
        Type(TableField.Address, $"127.0.0.1:{host.View.port}");
        Type(TableField.Code, code);
        guest.Join();
    }

    [Fact]
    public void A_hosted_table_opens_with_the_hosts_seat_one_open_seat_a_code_and_its_port()
    {
        host.OpenHost();

        Assert.Equal([TableSlotKind.Host, TableSlotKind.Open, TableSlotKind.Empty, TableSlotKind.Empty], host.View.slots.Select(s => s.kind));
        Assert.Equal(Core.Player.nickname, host.View.slots[0].name);
        Assert.True(TableEntry.CodeComplete(host.View.code));
        Assert.True(host.View.port > 0);
        Assert.True(host.View.panelHost.shown);
        Assert.False(MenuController.instance!.panelGameMode.shown);
        // The table may start while its open seat is still awaited; a bot takes that seat at the
        // start.
        Assert.True(host.View.startEnabled);
        Assert.Equal(1, host.View.seatsAwaited);
    }

    [Fact]
    public void A_person_joining_with_the_code_takes_the_open_seat_under_their_name()
    {
        host.OpenHost();
        guest.OpenJoin();
        // Typed in small letters to show that the code is matched after being put in capitals.
        JoinWith(host.View.code.ToLowerInvariant());

        // The host seats the person before the guest hears of it, so both sides are awaited.
        Assert.True(Until(() => host.View.slots[1].kind == TableSlotKind.Person && guest.LocalSeat != 0), "the seat was not taken");
        Assert.Equal(Core.Player.nickname, host.View.slots[1].name);
        Assert.Equal((1, 0), (host.View.peopleSeated, host.View.seatsAwaited));
        Assert.True(guest.View.joining);
        // Seats count from 1 and slots from 0, so slot 1 is seat 2.
        Assert.Equal(2, guest.LocalSeat);
    }

    // Each way a join ends before the match has its own notice, and the join screen takes typing again.
    [Theory]
    [InlineData("wrong code", TableNotice.WrongCode)]
    [InlineData("bad address", TableNotice.BadAddress)]
    [InlineData("short code", TableNotice.CodeMissing)]
    [InlineData("table full", TableNotice.TableFull)]
    [InlineData("host left", TableNotice.HostLeft)]
    [InlineData("seat closed", TableNotice.ConnectionLost)]
    public void A_join_that_fails_says_why(string how, TableNotice expected)
    {
        host.OpenHost();
        guest.OpenJoin();
        switch (how)
        {
            // Picks a complete code that differs from the host's even if the host happened to draw
            // ABCDEF.
            case "wrong code": JoinWith(host.View.code == "ABCDEF" ? "ABCDEG" : "ABCDEF"); break;
            case "bad address":
                Type(TableField.Address, "10.1");
                Type(TableField.Code, host.View.code);
                guest.Join();
                break;
            case "short code": JoinWith(host.View.code[..3]); break;
            case "table full":
                // Closing the one open seat leaves no place, so even the right code is turned
                // away.
                host.ClearSeat(1);
                JoinWith(host.View.code);
                break;
            case "host left":
                JoinWith(host.View.code);
                // The guest must be seated first; otherwise the table would close during the join
                // and another ending would be tested.
                Assert.True(Until(() => host.View.peopleSeated == 1 && guest.LocalSeat != 0));
                host.CloseHost();
                break;
            case "seat closed":
                JoinWith(host.View.code);
                Assert.True(Until(() => host.View.peopleSeated == 1 && guest.LocalSeat != 0));
                // Clearing a seat that is taken cuts its person off, unlike the full table above,
                // where nobody had sat down yet.
                host.ClearSeat(1);
                break;
        }

        Assert.True(Until(() => guest.View.notice != TableNotice.None), "no notice came");
        Assert.Equal(expected, guest.View.notice);
        Assert.True(guest.View.panelNotice.shown);
        Assert.False(guest.View.joining);
        Assert.Null(guest.Joined);
    }

    [Fact]
    public void Starting_gives_the_open_seats_nobody_took_to_medium_bots_and_the_match_runs_beside_the_menus_engine()
    {
        var profile = Core.Player;
        var engine = GameController.instance;
        host.OpenHost();
        // Slot 2 becomes seat 3 with a Medium bot, and one cycle makes it Hard. Slot 1 stays open,
        // so seat 2 falls to a Medium bot at the start.
        host.AddBot(2);
        host.CycleLevel(2);

        host.Start();

        Assert.True(host.Playing);
        // ToList runs the query while still inside the scope; a lazy result would be read outside
        // it.
        var seats = host.Scope.Run(() => host.Match!.Engine.currentGame!.players.OrderBy(p => p.id).Select(p => (p.id, p.remote, p.difficulty)).ToList());
        Assert.Equal([(1, true, (int)IADiff.Medium), (2, false, (int)IADiff.Medium), (3, false, (int)IADiff.Hard)], seats);
        // The menu's own engine and profile are untouched by the table's.
        Assert.Same(profile, Core.Player);
        Assert.Same(engine, GameController.instance);
        Assert.True(host.Advance(30));
        Assert.Same(profile, Core.Player);
        Assert.True(host.Scope.Run(() => host.Match!.Step) > 0);
    }

    [Fact]
    public void The_lobby_seats_change_only_where_they_may()
    {
        host.OpenHost();

        // Slot by slot: 0 is the host's and ignores the clearing, 1 is open and refuses the bot, 2
        // is opened, 3 gets a Medium bot that cycles to Hard and then Easy, and 1 is emptied last.
        host.ClearSeat(0);
        host.AddBot(1);
        host.OpenSeat(2);
        host.AddBot(3);
        host.CycleLevel(3);
        host.CycleLevel(3);
        host.ClearSeat(1);

        // The host's seat stays; a bot only takes an empty seat; the open seat was closed again.
        Assert.Equal([TableSlotKind.Host, TableSlotKind.Empty, TableSlotKind.Open, TableSlotKind.Bot], host.View.slots.Select(s => s.kind));
        Assert.Equal((int)IADiff.Easy, host.View.slots[3].level);
        // Empty slots are left out of the setup but do not shift the others: slots 0, 2 and 3 keep
        // the ids 1, 3 and 4.
        Assert.Equal([(1, true), (3, true), (4, false)], host.Hosted!.Setup.seats.Select(s => (s.id, s.person)));
    }

    [Fact]
    public void A_host_leaving_its_match_keeps_it_as_its_saved_match_with_its_own_seat_as_the_profiles()
    {
        host.OpenHost();
        host.Start();
        Assert.True(host.Advance(600));

        host.Finish();

        Assert.Equal(TableNotice.SavedOnHost, host.View.notice);
        Assert.Null(host.Hosted);
        var saved = Core.ReadSavedGame();
        Assert.NotNull(saved);
        // In the match the host has seat number 1; in the save that seat carries the profile's id
        // and is not a bot, so the menu's own match can continue it.
        Assert.Contains(saved.players, p => p.id == Core.Player.id && !p.bot);
        Assert.Equal(2, saved.players.Count);
    }

    // Left while a pawn walks, the match is kept as its turn began: the turn is played again from there, not from halfway.
    [Fact]
    public void A_host_leaving_in_the_middle_of_a_turn_keeps_the_match_as_that_turn_began()
    {
        host.OpenHost();
        host.Start();
        var match = host.Match!;
        List<(int id, int money, int tile)>? atTurnStart = null;
        // Overwritten at each turn's start, so it ends up holding the start of the turn that is
        // being left.
        match.TurnStarted += _ => atTurnStart = match.Engine.currentGame!.players.Select(p => (p.id, p.money, p.onTile)).ToList();
        bool Walking() => host.Scope.Run(() => match.Engine.gameStarted && match.Engine.currentGame!.players.Any(p => p.chip is { moving: true }));
        // Advances one step at a time, so that a short walk is not jumped over.
        for (var i = 0; i < 3000 && !Walking(); i++) Assert.True(host.Advance(1));
        Assert.True(Walking(), "no pawn walked");

        host.Finish();

        var saved = Core.ReadSavedGame();
        Assert.NotNull(saved);
        Assert.False(saved.turnFinished);
        // The save has the profile's id in the host's seat; it is mapped back so the tuples can be
        // compared with those recorded during the match.
        var seats = saved.players.Select(p => (id: p.id == Core.Player.id ? TableMenu.HostSeat : p.id, p.money, p.onTile));
        Assert.Equal(atTurnStart, seats);
    }

    // Each window plays its own seat from its desk: what it sends enters the host's applied stream
    // under its seat, and the joined window's match follows that stream without differing.
    [Fact]
    public void Both_windows_play_their_own_seats_from_the_desk_and_the_host_applies_the_moves_for_those_seats()
    {
        host.OpenHost();
        guest.OpenJoin();
        JoinWith(host.View.code);
        Assert.True(Until(() => host.View.peopleSeated == 1 && guest.LocalSeat != 0));
        host.Start();
        Assert.True(Until(() => guest.Playing), "the joined window never got the match");

        var played = new HashSet<int>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60) && played.Count < 2)
        {
            Assert.True(host.Advance(30), "the host's match stopped");
            Assert.True(guest.Advance(30), "the joined window's match stopped");
            foreach (var side in new[] { host, guest })
            {
                side.RefreshDesk();
                // Ending the turn is passed over so that a seat counts only once it has made
                // another move. Play returns whether the move went out, and only then is the seat
                // added.
                if (side.Desk.moves.FirstOrDefault(m => m.action is not Quarvo.Match.Actions.EndTurn) is { } move && side.Play(move.action)) played.Add(side.LocalSeat);
            }
        }

        Assert.Equal([1, 2], played.Order());
        // A sent move still has to reach the host and be applied, so both matches keep running
        // until the applied entries name two different seats.
        Assert.True(Until(() =>
        {
            host.Advance(30);
            guest.Advance(30);
            return host.Hosted!.Snapshot().entries.OfType<Quarvo.Net.Protocol.Applied>().Select(a => a.action.player).Distinct().Count() == 2;
        }), "the host's stream lacks a seat's move");
        Assert.Equal(0, guest.Joined!.Resyncs);
        // A move for another seat never goes out.
        Assert.False(guest.Play(new Quarvo.Match.Actions.ThrowDice(TableMenu.HostSeat)));
    }

    // The host leaving mid-match ends it on the joined window with its notice; the joined window leaving hands its seat to a bot.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_a_match_under_way_ends_it_for_that_window_and_says_why_on_the_other(bool hostLeaves)
    {
        host.OpenHost();
        guest.OpenJoin();
        JoinWith(host.View.code);
        Assert.True(Until(() => host.View.peopleSeated == 1 && guest.LocalSeat != 0));
        host.Start();
        Assert.True(Until(() => guest.Playing));
        // Some steps on both sides make sure that the match is really under way before one of them
        // leaves.
        for (var i = 0; i < 20; i++) Assert.True(host.Advance(30) && guest.Advance(30));

        var leaver = hostLeaves ? host : guest;
        leaver.Leave();
        // Leave only ends the match; the false from Advance is the sign that Finish may be called
        // to return to the menu.
        Assert.False(leaver.Advance(30));
        leaver.Finish();

        Assert.False(leaver.Playing);
        Assert.Equal(hostLeaves ? TableNotice.SavedOnHost : TableNotice.None, leaver.View.notice);
        if (hostLeaves)
        {
            // Uses the plain Until, without pumping the windows, because the guest learns of the
            // host's leaving from within Advance.
            Assert.True(DiscoveryTests.Until(() => !guest.Advance(30)), "the joined window played on without its host");
            guest.Finish();
            Assert.Equal(TableNotice.HostLeft, guest.View.notice);
            Assert.True(guest.View.panelNotice.shown);
        }
        else
        {
            Assert.True(DiscoveryTests.Until(() =>
            {
                host.Advance(30);
                // Seat 2 was the guest's. Its remote flag turning false shows that a bot now plays
                // it, and the host's match must still go on afterwards.
                return host.Scope.Run(() => host.Match!.Seat(2)!.remote) == false;
            }), "no bot took the seat of the window that left");
            Assert.True(host.Advance(30));
        }
        Assert.True(MenuController.instance!.panelGameMode.shown);
    }
}
