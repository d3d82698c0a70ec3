namespace Quarvo.Services.Synth;

/// <summary>The instrument that plays a song's tune.</summary>
public enum MelodyVoice
{
    /// <summary>A soft mallet bar (FM), ringing and round.</summary>
    Vibes,
    /// <summary>A breathy sine with gentle vibrato.</summary>
    Flute,
    /// <summary>A thumb-piano pluck (FM), short and woody.</summary>
    Kalimba,
}
