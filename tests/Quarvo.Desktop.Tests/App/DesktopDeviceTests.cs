/*
 * Drives a DesktopDevice with a hand-moved clock and a counted network probe, so its reading's
 * caching is checked without real waiting.
 */
using Quarvo.Desktop.App;

namespace Quarvo.Desktop.Tests.App;

public class DesktopDeviceTests
{
    // The lost-connection wait starts from this flag, so it must follow the machine, not the game.
    [Fact]
    public void The_network_flag_follows_the_machine_read_at_most_once_a_second_and_cannot_be_set_by_the_game()
    {
        var up = true;
        var reads = 0;
        var now = 100.0;
        var device = new DesktopDevice(() => { reads++; return up; }, () => now);

        Assert.True(device.NetworkReachable);
        up = false;
        now += 0.5;
        Assert.True(device.NetworkReachable);
        // The clock is now 1.1 s past the first reading, so the probe runs again.
        now += 0.6;
        Assert.False(device.NetworkReachable);
        device.NetworkReachable = true;
        Assert.False(device.NetworkReachable);
        // Only the queries at 100.0 and 101.1 probed; the others reused the held value.
        Assert.Equal(2, reads);
        up = true;
        now += DesktopDevice.NetworkReadingSeconds;
        Assert.True(device.NetworkReachable);
    }
}
