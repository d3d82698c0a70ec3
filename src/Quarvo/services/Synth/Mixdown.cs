namespace Quarvo.Services.Synth;

/// <summary>
/// A stretch of a song being mixed, from <see cref="Start"/> seconds: a left and a right bus and a
/// reverb send. Notes are placed at song times with a gain, a pan and how much goes to the room.
/// </summary>
public sealed class Mixdown
{
    private readonly float[] left;
    private readonly float[] right;
    private readonly float[] send;

    /// <param name="start">Song time of the stretch's first frame, in seconds.</param>
    /// <param name="seconds">Length of the stretch, in seconds.</param>
    public Mixdown(double start, double seconds)
    {
        Start = start;
        var frames = Pcm.Frames(seconds);
        left = new float[frames];
        right = new float[frames];
        send = new float[frames];
    }

    /// <summary>Song time of the first frame, in seconds.</summary>
    public double Start { get; }

    /// <summary>Adds the first <paramref name="frames"/> samples of a rendered note at song time <paramref name="at"/> seconds; <paramref name="pan"/> −1 (left) to 1 (right).</summary>
    public void Place(float[] note, int frames, double at, float gain, float pan, float reverb)
    {
        var start = Pcm.Frames(at) - Pcm.Frames(Start);
        if (start < 0 || start >= left.Length) return;
        var n = Math.Min(Math.Min(frames, note.Length), left.Length - start);
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var gl = gain * (float)Math.Cos(angle);
        var gr = gain * (float)Math.Sin(angle);
        var gs = gain * reverb;
        for (var i = 0; i < n; i++)
        {
            var x = note[i];
            left[start + i] += gl * x;
            right[start + i] += gr * x;
            send[start + i] += gs * x;
        }
    }

    /// <summary>Adds the room's answer to the send into both buses.</summary>
    public void AddRoom(Reverb room) => room.Render(send, left, right, 1f);

    /// <summary>Adds both buses into <paramref name="stereo"/> (interleaved, frame 0 at song time 0).</summary>
    public void AddTo(float[] stereo)
    {
        var offset = Pcm.Frames(Start);
        var n = Math.Min(left.Length, stereo.Length / 2 - offset);
        for (var i = 0; i < n; i++)
        {
            stereo[2 * (offset + i)] += left[i];
            stereo[2 * (offset + i) + 1] += right[i];
        }
    }
}
