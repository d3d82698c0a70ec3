/*
 * Exercises the building blocks of the sound synthesis one by one: chord symbols, envelopes, the
 * wave file writer and the finishing pass over rendered samples. Each test feeds small inputs
 * straight into one of them, without a host or a game, and compares the numbers that come back.
 */
using System.Buffers.Binary;
using Quarvo.Platform;
using Quarvo.Services.Synth;

namespace Quarvo.Tests.Audio;

public class SynthKitTests
{
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 }, 0)]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 }, 10)]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 }, 6)]
    [InlineData("Fmaj7/A", 5, new[] { 0, 4, 7, 11 }, 9)]
    [InlineData("D9", 2, new[] { 0, 4, 10, 14 }, 2)]
    [InlineData("A7sus4", 9, new[] { 0, 5, 7, 10 }, 9)]
    public void A_chord_symbol_gives_its_root_tones_and_bass(string symbol, int root, int[] intervals, int bass)
    {
        // Root and bass are semitones above C, and intervals are semitones above the root.
        // "Fmaj7/A" has its root at 5 and its bass at 9, the A after the slash; without a slash
        // the bass equals the root. "D9" leaves out the fifth, so 7 is missing from its tones.
        var chord = Chord.Parse(symbol);

        Assert.Equal((root, bass), (chord.Root, chord.Bass));
        Assert.Equal(intervals, chord.Intervals);
    }

    [Theory]
    [InlineData("H")]
    [InlineData("Cmajor")]
    [InlineData("C/")]
    public void A_chord_symbol_that_is_not_one_is_refused(string symbol)
    {
        // The three rows fail in different places: the root letter, the suffix, and a slash with
        // no bass note after it.
        Assert.Throws<FormatException>(() => Chord.Parse(symbol));
    }

    [Theory]
    [InlineData(0.01, 0.2, 0.0, 0.05, 0.3)]
    [InlineData(0.5, 1.0, 0.6, 0.8, 1.5)]
    [InlineData(0.002, 0.05, 0.0, 0.02, 0.001)]
    public void An_envelope_filled_by_blocks_matches_it_sample_by_sample_and_ends_at_silence(double attack, double decay, double sustain, double release, double held)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        var single = envelope.Start(held);
        var blocks = envelope.Start(held);
        // Reads five samples past the end, to check that a finished envelope keeps giving exact
        // silence.
        var frames = single.Frames + 5;
        var one = Enumerable.Range(0, frames).Select(_ => (float)single.Next()).ToArray();
        var filled = new float[frames];
        // Blocks of 97 samples let an envelope pass from one stage to the next inside a block, and
        // the last call asks only for what remains.
        var buffer = new float[97];
        for (var at = 0; at < frames; at += buffer.Length)
        {
            var n = Math.Min(buffer.Length, frames - at);
            blocks.Fill(buffer, n);
            Array.Copy(buffer, 0, filled, at, n);
        }

        Assert.Equal(one, filled);
        // The third row holds the note for 0.001 s, less than its attack of 0.002 s, and must
        // still reach its peak.
        Assert.InRange(one.Max(), 0.99f, 1f);
        Assert.InRange(one[single.Frames - 1], 0f, 1e-3f);
        Assert.All(one[single.Frames..], level => Assert.Equal(0f, level));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 6)]
    public void A_clip_is_written_as_a_plain_16_bit_wave_file(int channels, int samples)
    {
        // The ramp starts at −3000, so negative samples are checked as well as positive ones.
        var pcm = Enumerable.Range(0, samples).Select(i => (short)(i * 1000 - 3000)).ToArray();
        var clip = new AudioClip("test", 22050, channels, () => pcm);

        var bytes = WavFile.Encode(clip);

        // A header of 44 bytes precedes the data and each sample takes two bytes, so 8 samples
        // make 60 bytes. All numbers are little-endian: channels at 22, sample rate at 24, bits
        // per sample at 34, data size at 40.
        Assert.Equal(44 + 2 * samples, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(2 * samples, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(pcm, Enumerable.Range(0, samples).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))));
    }

    [Fact]
    public void Finishing_scales_to_the_asked_peak_and_silences_both_ends()
    {
        // The sine peaks at 0.8, so reaching 0.5 means scaling it down by 0.625. It begins at zero
        // by itself but stops at about −0.72, so the silent last sample can only come from the
        // fade.
        var samples = Enumerable.Range(0, 4000).Select(i => 0.8f * MathF.Sin(i * 0.05f)).ToArray();

        Pcm.Finish(samples, 1, 0.5f, 0.005, 0.005);

        Assert.InRange(Pcm.Peak(samples), 0.49f, 0.5f + 1e-6f);
        Assert.Equal((0f, 0f), (samples[0], samples[^1]));
        Assert.InRange(MathF.Abs(samples[1]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^2]), 0f, 0.01f);
    }
}
