using Quarvo.Platform;

namespace Quarvo.Rules;

/// <summary>The board scene's controller: the board that is shown.</summary>
public sealed class ScenarioController : Component
{
    public static ScenarioController? instance => Single<ScenarioController>.Instance;

    protected override void Awake() => ClaimSingle<ScenarioController>();
}
