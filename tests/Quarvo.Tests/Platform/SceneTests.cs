/*
 * Checks scene loading and components that allow one live instance. HostWithScenes registers two
 * scenes that each build a marked Probe, and writes a line to the trace at each Loaded notice.
 * Boot loads its scene before it returns, whereas Load only leaves a request that the next frame
 * carries out. The order in the trace and in Calls shows what had happened by the time of the
 * notice.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class SceneTests
{
    private sealed class Solo : Component
    {
        public bool Claimed { get; private set; }

        /// <summary>
        /// Claimed keeps the answer from ClaimSingle, so a test can tell the winner from the
        /// instance that was turned away and destroyed.
        /// </summary>
        protected override void Awake() => Claimed = ClaimSingle<Solo>();
    }

    private static HeadlessHost HostWithScenes(List<string> trace)
    {
        var host = new HeadlessHost();
        // The callback passed to Create runs before Awake, which is why "menu" stands ahead of
        // "awake" in the calls.
        host.Scenes.Register(Scenes.Menu, h => h.Create<Probe>(p => p.Calls.Add("menu")));
        host.Scenes.Register(Scenes.Board, h => h.Create<Probe>(p => p.Calls.Add("board")));
        host.Scenes.Loaded += index =>
        {
            var probes = host.Components.OfType<Probe>().Where(p => p.Scene == index);
            // The calls are joined into text at the moment of the notice, so later ones such as
            // "destroy" cannot alter a line already written.
            trace.Add($"loaded {index}: " + string.Join(",", probes.Select(p => string.Join("+", p.Calls))));
        };
        return host;
    }

    [Fact]
    public void A_load_builds_and_starts_the_scene_before_the_notice_and_drops_the_old_scene_but_not_kept_objects()
    {
        var trace = new List<string>();
        using var host = HostWithScenes(trace);
        host.Boot(Scenes.Menu);
        // Looked up before the second Probe exists, so the search cannot return the kept one.
        var menuProbe = host.Find<Probe>()!;
        var kept = host.Create<Probe>(p => p.Calls.Add("kept"));
        kept.KeepAcrossScenes();

        host.Scenes.Load(Scenes.Board);
        // The request alone changes nothing: the old scene stays active until the frame below.
        Assert.Equal(Scenes.Menu, host.Scenes.Active);
        host.Frame();

        Assert.Equal(Scenes.Board, host.Scenes.Active);
        Assert.True(menuProbe.IsDestroyed);
        Assert.Equal(new[] { "menu", "awake", "start", "destroy" }, menuProbe.Calls);
        Assert.False(kept.IsDestroyed);
        Assert.Equal(new[] { "loaded 0: menu+awake+start", "loaded 1: board+awake+start" }, trace);
    }

    [Fact]
    public void The_last_load_request_of_a_frame_wins()
    {
        var trace = new List<string>();
        using var host = HostWithScenes(trace);
        host.Boot(Scenes.Menu);

        host.Scenes.Load(Scenes.Board);
        host.Scenes.Load(Scenes.Menu);
        host.Frame();

        // The board never appears, as its request was replaced. Asking for the active scene is not
        // skipped either: it is built and started anew.
        Assert.Equal(new[] { "loaded 0: menu+awake+start", "loaded 0: menu+awake+start" }, trace);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scenes.Load(7));
    }

    [Fact]
    public void A_second_single_component_discards_itself_and_the_slot_frees_when_the_first_goes()
    {
        using var host = new HeadlessHost();
        var first = host.Create<Solo>();
        var second = host.Create<Solo>();

        Assert.True(first.Claimed);
        Assert.False(second.Claimed);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Single<Solo>.Instance);

        first.Destroy();
        Assert.Null(Single<Solo>.Instance);
        var third = host.Create<Solo>();
        Assert.True(third.Claimed);

        host.Dispose();
        // The slot is static and outlives a host, so disposal has to empty it, or a component from
        // a dead host would block the next claim. The using declaration disposes the host once
        // more at the end, so a second call must do no harm.
        Assert.Null(Single<Solo>.Instance);
    }
}
