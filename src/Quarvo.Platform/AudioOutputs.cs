using System.Runtime.CompilerServices;

namespace Quarvo.Platform;

/// <summary>
/// Which audio service each host plays through. The desktop attaches its sound device before the
/// game is installed; a host with none (the simulator, most tests) runs silent.
/// </summary>
public static class AudioOutputs
{
    private static readonly ConditionalWeakTable<Host, IAudioOut> outputs = new();

    /// <summary>Makes <paramref name="output"/> the audio service of <paramref name="host"/>, replacing any earlier one.</summary>
    public static void Attach(Host host, IAudioOut output) => outputs.AddOrUpdate(host, output);

    /// <summary>The audio service of <paramref name="host"/>, or null when it has none.</summary>
    public static IAudioOut? Of(Host host) => outputs.TryGetValue(host, out var output) ? output : null;
}
