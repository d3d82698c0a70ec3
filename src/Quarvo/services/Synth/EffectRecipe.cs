namespace Quarvo.Services.Synth;

/// <summary>
/// How one effect is made: its length in seconds, the peak it is scaled to (0 to 1 of full scale,
/// which sets its loudness against the others) and what it draws into its mono buffer.
/// </summary>
public sealed record EffectRecipe(string Name, double Seconds, float Peak, Action<float[], SynthRandom> Draw);
