namespace Quarvo.Services.Synth;

/// <summary>
/// Pitched voices added into a buffer at a time in seconds: plain oscillators with an optional
/// glide and vibrato, two-operator FM (keys, plucks, bells) and sums of bell overtones. Each stops
/// at the end of its envelope or of the buffer.
/// </summary>
public static class Tone
{
    /// <summary>Highest bell overtone kept, in Hz.</summary>
    public const double MaxOvertoneHz = 12000;

    /// <summary>
    /// Adds an oscillator note held <paramref name="held"/> seconds, gliding exponentially from
    /// <paramref name="hz"/> to <paramref name="hzEnd"/> (Hz) over the held time, with vibrato of
    /// <paramref name="vibrato"/> semitones at 5 Hz.
    /// </summary>
    public static void Add(float[] into, double at, double held, double hz, Waveform wave, Envelope envelope, float gain,
        double hzEnd = 0, double vibrato = 0)
    {
        var start = Pcm.Frames(at);
        var cursor = envelope.Start(held);
        var n = Math.Min(into.Length - start, cursor.Frames);
        var heldFrames = Math.Max(1, Pcm.Frames(held));
        var glide = hzEnd > 0 ? Math.Log(hzEnd / hz) : 0;
        var levels = Block.Levels;
        double phase = 0;
        for (var b = 0; b < n; b += Block.Size)
        {
            var m = Math.Min(Block.Size, n - b);
            cursor.Fill(levels, m);
            for (var j = 0; j < m; j++)
            {
                var i = b + j;
                var f = hz;
                if (glide != 0) f *= Math.Exp(glide * Math.Min(1.0, (double)i / heldFrames));
                if (vibrato != 0) f *= 1 + 0.0578 * vibrato * Oscillator.Sine(5.0 * i / Pcm.SampleRate) * Math.Min(1, i / (0.3 * Pcm.SampleRate));
                var increment = f / Pcm.SampleRate;
                into[start + i] += gain * levels[j] * Oscillator.Sample(wave, phase, increment);
                phase += increment;
                if (phase >= 1) phase -= 1;
            }
        }
    }

    /// <summary>
    /// Adds a two-operator FM note: a sine carrier at <paramref name="hz"/> whose phase is pushed by a
    /// sine at <paramref name="ratio"/> times it; the push (<paramref name="index"/>, in radians)
    /// fades with time constant <paramref name="indexDecay"/> seconds, so the tone starts bright and mellows.
    /// </summary>
    public static void AddFm(float[] into, double at, double held, double hz, double ratio, double index, double indexDecay,
        Envelope envelope, float gain)
    {
        var start = Pcm.Frames(at);
        var cursor = envelope.Start(held);
        var n = Math.Min(into.Length - start, cursor.Frames);
        var table = Oscillator.SineArray;
        const int size = Oscillator.TableSize;
        var increment = hz / Pcm.SampleRate;
        var modIncrement = increment * ratio;
        var fade = Math.Exp(-1.0 / (Math.Max(1e-3, indexDecay) * Pcm.SampleRate));
        var depth = index / (2 * Math.PI);
        var levels = Block.Levels;
        double carrier = 0, modulator = 0;
        for (var b = 0; b < n; b += Block.Size)
        {
            var m = Math.Min(Block.Size, n - b);
            cursor.Fill(levels, m);
            for (var j = 0; j < m; j++)
            {
                var mx = modulator * size;
                var mi = (int)mx;
                var push = (table[mi] + (table[mi + 1] - table[mi]) * (float)(mx - mi)) * depth;
                var p = carrier + push;
                p -= Math.Floor(p);
                var cx = p * size;
                var ci = (int)cx;
                into[start + b + j] += gain * levels[j] * (table[ci] + (table[ci + 1] - table[ci]) * (float)(cx - ci));
                depth *= fade;
                carrier += increment;
                if (carrier >= 1) carrier -= 1;
                modulator += modIncrement;
                if (modulator >= 1) modulator -= Math.Floor(modulator);
            }
        }
    }

    /// <summary>
    /// Adds a struck bell or metal bar: sine overtones at the given frequency ratios and levels, each
    /// fading with time constant <paramref name="decay"/> seconds divided by the square root of its
    /// ratio (high overtones die first).
    /// </summary>
    public static void AddBell(float[] into, double at, double hz, double decay, float gain, ReadOnlySpan<(double Ratio, double Level)> overtones)
    {
        var start = Pcm.Frames(at);
        var length = Math.Min(into.Length - start, Pcm.Frames(decay * 7 + 0.05));
        var attack = Pcm.Frames(0.002);
        var table = Oscillator.SineArray;
        const int size = Oscillator.TableSize;
        var tailFrames = 0.03 * Pcm.SampleRate;
        foreach (var (ratio, level) in overtones)
        {
            var f = hz * ratio;
            // Overtones up in the last octave of hearing only sting; a real small bell's are dull there.
            if (f >= MaxOvertoneHz) continue;
            var increment = f / Pcm.SampleRate;
            var fall = Math.Exp(-Math.Sqrt(ratio) / (decay * Pcm.SampleRate));
            var amplitude = gain * level;
            double phase = 0;
            for (var i = 0; i < length; i++)
            {
                var rise = i < attack ? (double)i / attack : 1;
                // The last 30 ms fade to nothing so a long bell never stops abruptly.
                var tail = Math.Min(1.0, (length - i) / tailFrames);
                var x = phase * size;
                var k = (int)x;
                into[start + i] += (float)(amplitude * rise * tail) * (table[k] + (table[k + 1] - table[k]) * (float)(x - k));
                amplitude *= fall;
                phase += increment;
                if (phase >= 1) phase -= 1;
            }
        }
    }
}
