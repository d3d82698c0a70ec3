/*
 * Drives a notice queue frame by frame through scripted panel openings and checks which notice is
 * on screen at each moment. Each script in Scripts is parsed into events, applied to fake panels
 * tick by tick, and followed by one Observe call per tick, so the queue learns of panel changes
 * only by looking at them then. Number and Ticks turn the scripts' seconds into whole ticks, which
 * is how events, checks and the loop agree on time. Two further tests cover the display a notice
 * uses: its count of openings, and the opacity and input it takes from its panel.
 */
using System.Globalization;
using Quarvo.Presentation;

namespace Quarvo.Tests.Presentation;

// The queue on its own, fed bare panels the way the rules open and close them. A script is a list
// of "time +panel" (the rules open it) and "time -panel" (they close it); "card" holds the middle of
// the screen and "offer" the bottom centre. Expectations are "time:notice" with the notice on
// screen at that time ("-" for none), a notice named by its panel and, from its second opening on,
// the opening's number ("tax#2").
public class NoticeQueueTests
{
    /// <summary>
    /// Length of one frame in seconds; the scripts' times are multiples of it, so each falls on a
    /// tick.
    /// </summary>
    private const double Step = 0.05;

    private static readonly NoticeKind[] Kinds = Enum.GetValues<NoticeKind>();

    /// <summary>
    /// A notice's length is the time its panel was open, counted from when it comes on screen. In
    /// the fourth script ColorSet is open from 1 to 9, which is 8 s, and comes on at 2.5 when the
    /// rent closes, so it leaves at 10.5 although its panel closed at 9.
    /// </summary>
    public static TheoryData<string, string, string> Scripts => new()
    {
        {
            "a notice alone is on screen exactly while its panel is open",
            "0 +Tax; 2 -Tax",
            "0:Tax 1.95:Tax 2:-"
        },
        {
            "a bankruptcy during a rent waits for the rent, then has the time its own panel had",
            "0 +Rent; 0.5 +Bankrupt; 2.5 -Rent; 2.5 -Bankrupt",
            "0:Rent 0.5:Rent 2.45:Rent 2.5:Bankrupt 4.45:Bankrupt 4.5:-"
        },
        {
            "notices opened in one frame keep their order and each keeps its own time",
            "0 +Tax; 0 +Jail; 0 +ColorSet; 2 -Tax; 3 -ColorSet; 4 -Jail",
            "0:Tax 1.95:Tax 2:Jail 5.95:Jail 6:ColorSet 8.95:ColorSet 9:-"
        },
        {
            "a notice still open when its turn comes has all the time its panel is open, counted from then",
            "0 +Rent; 1 +ColorSet; 2.5 -Rent; 9 -ColorSet",
            "0:Rent 2.5:ColorSet 9:ColorSet 10.45:ColorSet 10.5:-"
        },
        {
            "a deck's card holds the next notice back without cutting one already shown",
            "0 +Tax; 0.5 +card; 1 +Jail; 2 -Tax; 3 -card; 5 -Jail",
            "0:Tax 1.95:Tax 2:- 2.95:- 3:Jail 6.95:Jail 7:-"
        },
        {
            "a purchase offer sends the notice on screen away and holds the next until it closes",
            "0 +Rent; 1 +offer; 2 +ColorSet; 2.5 -Rent; 4 -offer; 5 -ColorSet",
            "0:Rent 0.95:Rent 1:- 3.95:- 4:ColorSet 6.95:ColorSet 7:-"
        },
        {
            "a panel opened again before a frame saw it close is a new notice after the first",
            "0 +Tax; 1 -Tax; 1 +Tax; 3 -Tax",
            "0:Tax 0.95:Tax 1:Tax#2 2.95:Tax#2 3:-"
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Notices_take_the_screen_one_at_a_time_in_their_order(string rule, string script, string expected)
    {
        var panels = Kinds.ToDictionary(k => k.ToString(), _ => new PanelState());
        var card = new PanelState();
        var offer = new PanelState();
        var queue = new NoticeQueue();
        var opened = new Dictionary<NoticeKind, int>();
        foreach (var kind in Kinds)
        {
            // The title carries the count of openings, so a reopened panel gives "Tax#2" and can't
            // be mistaken for the first notice.
            queue.Watch(kind, panels[kind.ToString()], () =>
            {
                opened[kind] = opened.GetValueOrDefault(kind) + 1;
                return new Notice { title = opened[kind] == 1 ? kind.ToString() : kind + "#" + opened[kind] };
            });
        }
        // "0.5 +card" becomes time 0.5, open true, name "card". Without the Trim the space after
        // each semicolon would make the first piece empty and Number would throw.
        var events = script.Split(';').Select(e => e.Trim().Split(' ')).Select(e => (time: Number(e[0]), open: e[1][0] == '+', name: e[1][1..])).ToList();
        // Keyed by tick, not seconds: "1.95:Tax" is stored under 39. Two checks at one time would
        // throw here.
        var checks = expected.Split(' ').Select(c => c.Split(':')).ToDictionary(c => Ticks(Number(c[0])), c => c[1]);
        // Runs a second past the last event or check, so the queue has emptied before the final
        // asserts.
        var end = Math.Max(events.Max(e => e.time), checks.Keys.Max() * Step) + 1;

        for (int tick = 0; tick * Step <= end; tick++)
        {
            // Events of one tick are applied in script order before the queue looks. With "1 -Tax;
            // 1 +Tax" it therefore finds the panel open on both sides of the change.
            foreach (var (_, open, name) in events.Where(e => Ticks(e.time) == tick))
            {
                var panel = name switch { "card" => card, "offer" => offer, _ => panels[name] };
                if (open) panel.Show(tick * Step);
                else panel.Hide();
            }
            queue.Observe(tick * Step, held: card.shown, bottomTaken: offer.shown);

            var shown = Kinds.Where(k => queue.Display(k).shown).ToList();
            Assert.True(shown.Count <= 1, $"{rule}: {string.Join(" and ", shown)} are on screen together at {tick * Step:0.##} s");
            // With nothing displayed, current must be null too, even while notices wait behind a
            // card or an offer.
            Assert.Equal(queue.current?.kind, shown.Count == 1 ? shown[0] : null);
            if (checks.TryGetValue(tick, out var want)) Assert.True(want == (queue.current?.title ?? "-"), $"{rule}: at {tick * Step:0.##} s {queue.current?.title ?? "nothing"} is on screen, not {want}");
        }
        Assert.Null(queue.current);
        Assert.Empty(queue.Waiting);
    }

    [Fact]
    public void Each_notice_coming_on_screen_opens_its_display_again_even_after_one_of_its_kind()
    {
        var panel = new PanelState();
        var queue = new NoticeQueue();
        queue.Watch(NoticeKind.Tax, panel, () => new Notice());
        var display = queue.Display(NoticeKind.Tax);

        panel.Show(0);
        queue.Observe(0, false, false);
        var first = display.openings;
        // Closed and reopened between two Observe calls, so the display is shown after both; only
        // its openings count tells the second notice from the first.
        panel.Hide();
        panel.Show(0.5);
        queue.Observe(0.5, false, false);

        Assert.True(display.shown);
        Assert.Equal(first + 1, display.openings);
    }

    [Fact]
    public void While_its_panel_stays_open_the_notice_has_the_panels_opacity_and_input_and_afterwards_its_own()
    {
        var panel = new PanelState();
        var queue = new NoticeQueue();
        queue.Watch(NoticeKind.Rent, panel, () => new Notice());
        var display = queue.Display(NoticeKind.Rent);
        panel.Show(0);
        queue.Observe(0, false, false);

        // A board mode makes the rules' rent panel invisible.
        panel.alpha = 0f;
        panel.interactable = false;
        // The display follows the panel at the next Observe, in both directions, while the notice
        // stays on screen.
        queue.Observe(0.1, false, false);
        Assert.Equal((0f, false), (display.alpha, display.interactable));

        panel.alpha = 1f;
        panel.interactable = true;
        queue.Observe(0.2, false, false);
        Assert.Equal((1f, true), (display.alpha, display.interactable));
    }

    /// <summary>
    /// Invariant culture keeps "0.5" readable on a machine whose decimal sign is a comma.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds because a quotient such as 1.95 / 0.05 can land just below the whole number, and a
    /// plain cast would then lose a tick.
    /// </summary>
    private static int Ticks(double seconds) => (int)Math.Round(seconds / Step);
}
