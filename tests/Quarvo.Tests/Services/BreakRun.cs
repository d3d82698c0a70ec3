using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Services.Ads;

namespace Quarvo.Tests.Services;

/// <summary>
/// The menu on the headless host with the breaks' controller up, over our own break service or a
/// fake one, keeping every outcome the controller delivers.
/// </summary>
internal sealed class BreakRun : IDisposable
{
    /// <param name="service">The host's break service; null leaves the run its own.</param>
    /// <param name="preferences">The store, to start from a stored switch.</param>
    public BreakRun(FakeAdvertising? service = null, IPreferences? preferences = null, ulong seed = 3)
    {
        Host = new HeadlessHost(seed, preferences ?? new MemoryPreferences()) { RethrowErrors = true };
        Host.Advertising = service;
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
        Ads.Delivered += (type, earned) => Deliveries.Add((type, earned));
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public AdsController Ads => AdsController.instance!;

    public BreakService Breaks => BreakService.instance!;

    public MenuController Menu => MenuController.instance!;

    public List<(RewardedType type, bool earned)> Deliveries { get; } = new();

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Wait(double seconds) => Host.FastForward(seconds);

    /// <summary>Runs frames until every outcome due has had a beat to arrive.</summary>
    public void Settle() => Host.FastForward(AdsController.Beat + 0.05);

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
