/*
 * Records its lifecycle callbacks in order and hands routine bodies to StartRoutine, so that tests
 * can drive and check a component from outside.
 */
using System.Collections;
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

/// <summary>A bare component whose routines tests start from outside.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = new();

    public Routine Run(IEnumerator body) => StartRoutine(body);

    protected override void Awake() => Calls.Add("awake");

    protected override void Start() => Calls.Add("start");

    protected override void OnDestroy() => Calls.Add("destroy");
}
