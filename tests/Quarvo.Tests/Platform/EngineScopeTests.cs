using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Platform;

public class EngineScopeTests
{
    // A second engine set up on the same thread keeps its own components, host and profile, and the thread's own come back.
    [Fact]
    public void An_engine_set_up_in_a_scope_keeps_to_it_and_leaves_the_threads_own_engine_untouched()
    {
        using var outer = new MatchHarness(2);
        var (engine, host, profile) = (GameController.instance, Host.Current, Core.Player);
        var scope = new EngineScope();

        var inner = scope.Run(() =>
        {
            Assert.Null(GameController.instance);
            Assert.Null(Host.Current);
            var second = new HeadlessHost(9);
            GameRoot.Install(second);
            second.Boot(Scenes.Menu);
            return (GameController.instance, Core.Player);
        });

        Assert.NotNull(inner.Item1);
        Assert.NotSame(engine, inner.Item1);
        Assert.NotSame(profile, inner.Item2);
        Assert.Same(engine, GameController.instance);
        Assert.Same(host, Host.Current);
        Assert.Same(profile, Core.Player);
        // Entered again, and from inside it, the scope still holds what was made in it.
        using (scope.Enter())
        {
            Assert.Same(inner.Item1, GameController.instance);
            Assert.Same(inner.Item1, scope.Run(() => GameController.instance));
            Assert.Same(inner.Item2, Core.Player);
        }
        Assert.Same(engine, GameController.instance);
        scope.Run(() => scope.Host!.Dispose());
    }

    // Work run in the scope from inside its own run (a move sent from the scope's own frame) sees what that run has made so far.
    [Fact]
    public void A_run_from_inside_the_scopes_own_run_keeps_what_that_run_made()
    {
        using var outer = new MatchHarness(2);
        var engine = GameController.instance;
        var scope = new EngineScope();

        var (made, seenInside) = scope.Run(() =>
        {
            var second = new HeadlessHost(9);
            GameRoot.Install(second);
            second.Boot(Scenes.Menu);
            return (GameController.instance, scope.Run(() => GameController.instance));
        });

        Assert.NotNull(made);
        Assert.Same(made, seenInside);
        Assert.Same(made, scope.Run(() => GameController.instance));
        Assert.Same(engine, GameController.instance);
        scope.Run(() => scope.Host!.Dispose());
    }
}
