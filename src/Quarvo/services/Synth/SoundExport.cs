using System.Globalization;
using Quarvo.Platform;

namespace Quarvo.Services.Synth;

/// <summary>Writes every clip of the <see cref="SoundBank"/> to a folder as WAV files, to listen to or measure.</summary>
public static class SoundExport
{
    /// <summary>One written file: its name, length in seconds and peak as a fraction of full scale.</summary>
    public readonly record struct Written(string File, double Seconds, double Peak);

    /// <summary>Renders what is not yet rendered, writes each clip as NN-Name.wav into <paramref name="folder"/>.</summary>
    public static IReadOnlyList<Written> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var rows = new List<Written>();
        var index = 0;
        foreach (var clip in SoundBank.All)
        {
            var kind = index < SoundBank.Effects.Count + 1 ? "" : SoundBank.MenuSongs.Contains(clip) ? "menu-" : "match-";
            var file = string.Create(CultureInfo.InvariantCulture, $"{index:D2}-{kind}{clip.Name.Replace(' ', '-')}.wav");
            File.WriteAllBytes(Path.Combine(folder, file), WavFile.Encode(clip));
            rows.Add(new Written(file, clip.Length, PeakOf(clip)));
            index++;
        }
        return rows;
    }

    /// <summary>The loudest sample of <paramref name="clip"/> as a fraction of full scale, 0 to 1.</summary>
    public static double PeakOf(AudioClip clip)
    {
        var peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / (double)short.MaxValue;
    }
}
