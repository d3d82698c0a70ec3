namespace Quarvo.Services.Synth;

/// <summary>
/// The loudness contour of a note: a smooth rise over <see cref="Attack"/> seconds, an exponential
/// fall toward <see cref="Sustain"/> (0 to 1) with time constant <see cref="Decay"/> seconds while
/// the note is held, then a curved fall that reaches silence exactly <see cref="Release"/>
/// seconds after the note is let go.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    // Curvature of the release: the fall is steep first, like a real decay, and still ends at 0.
    private const double ReleaseCurve = 4.5;

    /// <summary>A struck sound: quick rise, fall to nothing with time constant <paramref name="decay"/>.</summary>
    public static Envelope Strike(double attack, double decay, double release = 0.03) => new(attack, decay, 0, release);

    /// <summary>Seconds from the start until silence for a note held <paramref name="held"/> seconds.</summary>
    public double Length(double held) => Math.Max(held, Attack) + Release;

    /// <summary>Walks through the contour one sample at a time, for a note held <paramref name="held"/> seconds.</summary>
    public Cursor Start(double held) => new(this, held);

    /// <summary>The contour, sample by sample, with multiplications only.</summary>
    public struct Cursor
    {
        private readonly int attackFrames;
        private readonly int heldFrames;
        private readonly int releaseFrames;
        private readonly double sustain;
        private readonly double decayFactor;
        private readonly double releaseFactor;
        private readonly double releaseFloor;
        private int frame;
        private double decayLeft;
        private double releaseFrom;
        private double releaseCurve;

        internal Cursor(Envelope envelope, double held)
        {
            attackFrames = Math.Max(1, Pcm.Frames(envelope.Attack));
            heldFrames = Math.Max(attackFrames, Pcm.Frames(held));
            releaseFrames = Math.Max(1, Pcm.Frames(envelope.Release));
            sustain = envelope.Sustain;
            decayFactor = envelope.Decay > 0 ? Math.Exp(-1.0 / (envelope.Decay * Pcm.SampleRate)) : 0;
            releaseFactor = Math.Exp(-ReleaseCurve / releaseFrames);
            releaseFloor = Math.Exp(-ReleaseCurve);
            frame = 0;
            decayLeft = 1 - sustain;
            releaseFrom = 0;
            releaseCurve = 1;
        }

        /// <summary>Frames until silence.</summary>
        public readonly int Frames => heldFrames + releaseFrames;

        /// <summary>The level of the next sample, 0 to 1.</summary>
        public double Next()
        {
            double level;
            if (frame < attackFrames)
            {
                var x = (frame + 0.5) / attackFrames;
                level = x * x * (3 - 2 * x);
            }
            else if (frame < heldFrames)
            {
                level = sustain + decayLeft;
                decayLeft *= decayFactor;
            }
            else if (frame < heldFrames + releaseFrames)
            {
                if (frame == heldFrames) releaseFrom = sustain + decayLeft;
                level = releaseFrom * (releaseCurve - releaseFloor) / (1 - releaseFloor);
                releaseCurve *= releaseFactor;
            }
            else level = 0;
            frame++;
            return Math.Max(0, level);
        }

        /// <summary>
        /// The levels of the next <paramref name="count"/> samples into <paramref name="levels"/>, a
        /// stage at a time: the same values as <see cref="Next"/>, far cheaper for long notes.
        /// </summary>
        public void Fill(float[] levels, int count)
        {
            var i = 0;
            while (i < count)
            {
                if (frame < attackFrames || frame == heldFrames)
                {
                    levels[i++] = (float)Next();
                    continue;
                }
                if (frame < heldFrames)
                {
                    var end = Math.Min(count, i + heldFrames - frame);
                    frame += end - i;
                    var left = decayLeft;
                    for (; i < end; i++)
                    {
                        levels[i] = (float)(sustain + left);
                        left *= decayFactor;
                    }
                    decayLeft = left;
                    continue;
                }
                if (frame < heldFrames + releaseFrames)
                {
                    var end = Math.Min(count, i + heldFrames + releaseFrames - frame);
                    frame += end - i;
                    var curve = releaseCurve;
                    var scale = releaseFrom / (1 - releaseFloor);
                    for (; i < end; i++)
                    {
                        levels[i] = (float)Math.Max(0, scale * (curve - releaseFloor));
                        curve *= releaseFactor;
                    }
                    releaseCurve = curve;
                    continue;
                }
                for (; i < count; i++) levels[i] = 0;
            }
        }
    }
}
