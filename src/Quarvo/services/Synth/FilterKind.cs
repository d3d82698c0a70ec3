namespace Quarvo.Services.Synth;

/// <summary>The responses a <see cref="Biquad"/> can take.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    /// <summary>Band-pass whose peak passes at full level.</summary>
    BandPass,
}
