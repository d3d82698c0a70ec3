/*
 * Checks the search for tables over UDP on the loopback address: a TableBeacon answers questions,
 * a TableSearch asks them, and DiscoveryMessages writes and reads the bytes between them. Tests
 * that need both ends pump them in turn on the test's own thread inside Until, which polls a
 * condition against real time. The search's interval runs on the seconds handed to Pump instead,
 * so it is checked without sleeping. FreeUdpPort and Until are internal because the table menu
 * tests use them too.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quarvo.Net.Protocol;
using Quarvo.Net.Window;

namespace Quarvo.Tests.Net.Window;

public class DiscoveryTests
{
    [Fact]
    public void A_join_list_asking_127_0_0_1_finds_the_table_there_with_its_port_host_and_free_seats()
    {
        var port = FreeUdpPort();
        var settings = new TableSettings { DiscoveryAddress = IPAddress.Loopback, DiscoveryPort = port, InCi = true };
        using var beacon = new TableBeacon(IPAddress.Loopback, port, () => DiscoveryMessages.Answer(47999, "Ana\u0007", 3, 1));
        using var search = new TableSearch(settings);

        var found = Until(() =>
        {
            beacon.Pump();
            search.Pump(0.05);
            return search.Found.Count > 0;
        });

        Assert.True(found, "no answer came from the table on 127.0.0.1");
        var table = Assert.Single(search.Found);
        Assert.Equal(("127.0.0.1", 47999, 3, 1), (table.address, table.port, table.seats, table.freeSeats));
        // A name from the network is cleaned as a local one is.
        Assert.Equal(Core.CleanNickname("Ana\u0007"), table.hostName);
    }

    // A flood of questions, perhaps sent in another machine's name, gets a bounded number of answers.
    [Fact]
    public void The_beacon_answers_at_most_its_rate_however_many_questions_come()
    {
        var port = FreeUdpPort();
        using var beacon = new TableBeacon(IPAddress.Loopback, port, () => DiscoveryMessages.Answer(47999, "Ana", 2, 1));
        var listener = new LiteNetLib.EventBasedNetListener();
        var asker = new LiteNetLib.NetManager(listener) { UnconnectedMessagesEnabled = true, AutoRecycle = true };
        var answers = 0;
        listener.NetworkReceiveUnconnectedEvent += (_, _, _) => answers++;
        asker.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
        try
        {
            var ask = DiscoveryMessages.Ask();
            for (var i = 0; i < 200; i++) asker.SendUnconnectedMessage(ask, new IPEndPoint(IPAddress.Loopback, port));
            // The condition returns false on purpose, so pumping goes on for the whole half second
            // and answers arriving late are counted.
            Until(() =>
            {
                beacon.Pump();
                asker.PollEvents();
                return false;
            }, 0.5);
        }
        finally
        {
            asker.Stop();
        }

        // The upper bound is twice a second's allowance for half a second of pumping, far below
        // one answer per question only while the rate is small. The lower bound of 1 stops a
        // silent beacon from passing.
        Assert.InRange(answers, 1, 2 * TableBeacon.AnswersPerSecond);
        Assert.InRange(beacon.Answered, 1, 2 * TableBeacon.AnswersPerSecond);
    }

    // A CI run never broadcasts, wherever its broadcast address points; it may still ask one machine.
    [Theory]
    [InlineData("255.255.255.255", true, 0)]
    [InlineData("192.168.1.255", true, 0)]
    [InlineData("127.0.0.1", true, 1)]
    [InlineData("127.0.0.1", false, 1)]
    public void The_search_never_broadcasts_in_a_ci_run(string address, bool ci, int asked)
    {
        // Both broadcast rows set the CI flag, so running this test sends no broadcast.
        using var search = new TableSearch(new TableSettings { DiscoveryAddress = IPAddress.Parse(address), DiscoveryPort = FreeUdpPort(), InCi = ci });

        search.Pump(0.01);

        Assert.Equal(asked, search.Asked);
    }

    [Fact]
    public void The_search_asks_again_only_after_its_interval()
    {
        using var search = new TableSearch(new TableSettings { DiscoveryAddress = IPAddress.Loopback, DiscoveryPort = FreeUdpPort() });

        search.Pump(0.01);
        // The first pump asks at once. Half an interval more is too little, and the full interval
        // after it brings the second question, not a third.
        search.Pump(TableSearch.AskSeconds / 2);
        Assert.Equal(1, search.Asked);
        search.Pump(TableSearch.AskSeconds);
        Assert.Equal(2, search.Asked);
    }

    public static TheoryData<string, byte[]> BrokenAnswers()
    {
        // The shared good answer is altered by one flaw in several rows: a byte dropped, a byte
        // added, the first byte changed.
        var good = DiscoveryMessages.Answer(5000, "Bo", 2, 1);
        return new TheoryData<string, byte[]>
        {
            { "a question", DiscoveryMessages.Ask() },
            { "cut short", good[..^1] },
            { "bytes left over", [.. good, 0] },
            { "another mark", [(byte)'X', .. good[1..]] },
            { "more free seats than seats", DiscoveryMessages.Answer(5000, "Bo", 2, 3) },
            { "no seats", DiscoveryMessages.Answer(5000, "Bo", 0, 0) },
            { "port 0", DiscoveryMessages.Answer(0, "Bo", 2, 1) },
            { "oversized", new byte[DiscoveryMessages.MaxBytes + 1] },
            { "another protocol", Reversioned(good) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenAnswers))]
    public void An_answer_that_is_not_exactly_this_protocols_is_ignored(string why, byte[] data)
    {
        Assert.True(DiscoveryMessages.ReadAnswer(data) == null, why);
    }

    [Fact]
    public void A_long_host_name_is_cut_to_whole_characters_within_the_limit_and_still_reads()
    {
        // Each é takes two bytes in UTF-8, 400 in all, so a cut at a byte count could split one.
        // The limit is therefore checked in bytes, not characters.
        var answer = DiscoveryMessages.ReadAnswer(DiscoveryMessages.Answer(5000, new string('é', 200), 4, 4));

        Assert.NotNull(answer);
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(answer.Value.hostName) <= NetLimits.NicknameBytes);
    }

    private static byte[] Reversioned(byte[] answer)
    {
        // Works on a copy because other rows are built from the same array.
        var copy = answer.ToArray();
        copy[4] ^= 0x7F;
        return copy;
    }

    internal static int FreeUdpPort()
    {
        // Port 0 lets the system choose. The probe is closed on return so that the caller can bind
        // the number, which is not reserved meanwhile.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    // Real time bounded: the sockets answer within milliseconds on the loopback.
    internal static bool Until(Func<bool> done, double seconds = 5)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (done()) return true;
            Thread.Sleep(2);
        }
        // One last look, so a condition met during the final sleep still counts.
        return done();
    }
}
