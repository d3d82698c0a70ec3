namespace Quarvo.Services.Synth;

/// <summary>
/// A small room: parallel damped comb filters into series all-passes (the classic Schroeder
/// layout), the right side tuned a few samples longer than the left for width. Sound is processed
/// a block at a time, each delay line running through the block on its own.
/// </summary>
public sealed class Reverb
{
    // Delay lengths in samples at 44.1 kHz, mutually prime so the echoes do not pile up.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int Spread = 23;
    // Keeps the summed combs' output near the input's level.
    private const float InputGain = 0.03f;
    private const int BlockSize = 1024;

    private readonly Side left;
    private readonly Side right;
    private readonly float[] input = new float[BlockSize];
    private readonly float[] output = new float[BlockSize];

    /// <param name="size">Room size, 0 (a box, about 0.5 s of tail) to 1 (a hall, several seconds).</param>
    /// <param name="damping">High-frequency loss per echo, 0 (bright) to 1 (dull).</param>
    public Reverb(double size, double damping)
    {
        var feedback = (float)(0.7 + 0.28 * Math.Clamp(size, 0, 1));
        var damp = (float)(0.4 * Math.Clamp(damping, 0, 1));
        left = new Side(0, feedback, damp);
        right = new Side(Spread, feedback, damp);
    }

    /// <summary>Adds the room's answer to <paramref name="source"/> into both sides, scaled by <paramref name="wet"/>.</summary>
    public void Render(float[] source, float[] leftOut, float[] rightOut, float wet)
    {
        var n = Math.Min(source.Length, Math.Min(leftOut.Length, rightOut.Length));
        for (var b = 0; b < n; b += BlockSize)
        {
            var m = Math.Min(BlockSize, n - b);
            for (var i = 0; i < m; i++) input[i] = source[b + i] * InputGain;
            left.Process(input, output, m);
            for (var i = 0; i < m; i++) leftOut[b + i] += wet * output[i];
            right.Process(input, output, m);
            for (var i = 0; i < m; i++) rightOut[b + i] += wet * output[i];
        }
    }

    /// <summary>Mixes the room's answer (left side only) into a mono sound in place.</summary>
    public void ApplyMono(float[] samples, float wet)
    {
        for (var b = 0; b < samples.Length; b += BlockSize)
        {
            var m = Math.Min(BlockSize, samples.Length - b);
            for (var i = 0; i < m; i++) input[i] = samples[b + i] * InputGain;
            left.Process(input, output, m);
            for (var i = 0; i < m; i++) samples[b + i] += wet * output[i];
        }
    }

    private sealed class Side
    {
        private readonly float[][] combs;
        private readonly int[] combAt;
        private readonly float[] combLow;
        private readonly float[][] allPasses;
        private readonly int[] allPassAt;
        private readonly float feedback;
        private readonly float damp;

        public Side(int extra, float feedback, float damp)
        {
            this.feedback = feedback;
            this.damp = damp;
            combs = CombLengths.Select(n => new float[n + extra]).ToArray();
            combAt = new int[combs.Length];
            combLow = new float[combs.Length];
            allPasses = AllPassLengths.Select(n => new float[n + extra]).ToArray();
            allPassAt = new int[allPasses.Length];
        }

        public void Process(float[] x, float[] y, int count)
        {
            Array.Clear(y, 0, count);
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var at = combAt[c];
                var low = combLow[c];
                for (var i = 0; i < count; i++)
                {
                    var delayed = line[at];
                    low = delayed * (1 - damp) + low * damp;
                    line[at] = x[i] + low * feedback;
                    if (++at == line.Length) at = 0;
                    y[i] += delayed;
                }
                combAt[c] = at;
                combLow[c] = low;
            }
            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var at = allPassAt[a];
                for (var i = 0; i < count; i++)
                {
                    var delayed = line[at];
                    var v = y[i];
                    line[at] = v + delayed * 0.5f;
                    y[i] = delayed - v;
                    if (++at == line.Length) at = 0;
                }
                allPassAt[a] = at;
            }
        }
    }
}
