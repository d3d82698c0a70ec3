using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>Real seconds an online match waits for the connection to come back before the local seat is out.</summary>
    public const float ReconnectWindow = 20f;

    /// <summary>Real seconds between two reachability probes.</summary>
    public const float ProbeInterval = 3f;

    /// <summary>Preferences key of the page fetched to find out whether the network is back, and the page used when none is set.</summary>
    public const string ProbeUrlKey = "PROBE_URL";
    public const string DefaultProbeUrl = "https://example.com/";

    /// <summary>The probe's address from the settings.</summary>
    public string ProbeUrl => Host.Preferences.GetString(ProbeUrlKey, DefaultProbeUrl);

    /// <summary>The lost-connection notice.</summary>
    public readonly PanelState panelDisconnected = new();

    /// <summary>Whole seconds left on the lost-connection notice.</summary>
    public int disconnectionCountdown;

    /// <summary>Whether the last reachability probe came back.</summary>
    public bool internetAvailable = true;

    /// <summary>Game time of the next reachability check of an online match.</summary>
    public double nextInternetCheckRefresh;

    // Every 5 s of an online match: a device without a network starts the lost-connection wait.
    private void CheckConnection()
    {
        // A network table watches its own connection; the device check would freeze one peer's clock alone.
        if (GameController.instance?.currentGame is not { isOnline: true, isNetwork: false } || Now < nextInternetCheckRefresh) return;
        nextInternetCheckRefresh = Now + 5;
        if (!Host.Device.NetworkReachable && !panelDisconnected.shown) NotifyDisconnect();
    }

    /// <summary>The connection is lost: the match freezes while the network is probed for up to 20 s.</summary>
    public void NotifyDisconnect()
    {
        if (panelDisconnected.shown) return;
        StartRoutine(WaitForConnection());
    }

    private IEnumerator WaitForConnection()
    {
        var clock = Host.Clock;
        panelDisconnected.Show(Now);
        clock.TimeScale = 0f;
        var start = clock.RealTime;
        var deadline = start + ReconnectWindow;
        var nextProbe = start;
        internetAvailable = false;
        WebGetRequest? probe = null;
        while (clock.RealTime < deadline && !internetAvailable)
        {
            disconnectionCountdown = (int)(deadline - clock.RealTime);
            yield return new WaitForRealSeconds(0.5f);
            if (probe is { IsDone: true, Succeeded: true }) internetAvailable = true;
            if (clock.RealTime >= nextProbe && !internetAvailable)
            {
                nextProbe = clock.RealTime + ProbeInterval;
                probe = Host.Web.Get(ProbeUrl, TimeSpan.FromSeconds(ProbeInterval));
            }
        }
        var elapsed = clock.RealTime - start;
        clock.TimeScale = 1f;
        panelDisconnected.Hide();
        if (elapsed >= ReconnectWindow)
        {
            if (GameController.instance is { } engine && engine.Me() is { } me)
            {
                me.status = PlayerStatusEnum.Disconnected;
                engine.EndMatch(won: false);
            }
            yield break;
        }
        // Catch up on the time lost: four times as fast for a quarter of it.
        clock.TimeScale = 4f;
        yield return new WaitForRealSeconds((float)(elapsed * 0.25));
        clock.TimeScale = 1f;
    }
}
