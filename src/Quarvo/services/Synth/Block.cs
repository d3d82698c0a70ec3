namespace Quarvo.Services.Synth;

/// <summary>Per-thread working buffers of the voices: envelopes are computed a block at a time.</summary>
internal static class Block
{
    /// <summary>Samples per block.</summary>
    public const int Size = 512;

    [ThreadStatic]
    private static float[]? levels;

    /// <summary>This thread's envelope buffer of <see cref="Size"/> levels.</summary>
    public static float[] Levels => levels ??= new float[Size];
}
