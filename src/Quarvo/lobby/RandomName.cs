using System.Globalization;
using System.Reflection;
using Quarvo.Platform;

namespace Quarvo.Lobby;

/// <summary>
/// Names for the simulated online opponents: three in ten are "Player" and a number, the rest one
/// of our own list of tags and plain names, cut to the nickname's 16 characters.
/// </summary>
public static class RandomName
{
    /// <summary>Longest name a participant shows.</summary>
    public const int MaxLength = 16;

    private static readonly Lazy<IReadOnlyList<string>> names = new(Load);

    /// <summary>The fixed list the names are chosen from, in file order.</summary>
    public static IReadOnlyList<string> Names => names.Value;

    /// <summary>A name drawn from the run's online stream.</summary>
    public static string GetRandomName() => GetRandomName(OnlineStream.Of(Host.Current!));

    /// <summary>A name drawn from <paramref name="random"/>.</summary>
    public static string GetRandomName(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (random.Range(0, 1000) < 300) return "Player" + random.Range(100, 10000).ToString(CultureInfo.InvariantCulture);
        var name = Names[random.Range(0, Names.Count)];
        return name.Length > MaxLength ? name[..MaxLength] : name;
    }

    private static IReadOnlyList<string> Load()
    {
        using var stream = typeof(RandomName).Assembly.GetManifestResourceStream("Names")
            ?? throw new InvalidOperationException("the names list is missing from the assembly");
        using var reader = new StreamReader(stream);
        var list = new List<string>();
        while (reader.ReadLine() is { } line)
            if (line.Length > 0) list.Add(line);
        return list;
    }
}
