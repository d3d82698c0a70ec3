using System.Globalization;

namespace Quarvo.Platform;

/// <summary>
/// Moves a store file that cannot be read out of the way, with its write-ahead log and shared-memory
/// files, under the first free numbered name beside it, so no earlier copy is ever overwritten.
/// </summary>
public static class DamagedStore
{
    /// <summary>The journal files SQLite keeps beside a store, by suffix.</summary>
    public static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// What at <paramref name="path"/> cannot be a store before it is even opened (a folder, an empty file
    /// with no journal to fill it), or null.
    /// </summary>
    public static string? Inspect(string path)
    {
        if (Directory.Exists(path)) return "a folder is in its place";
        var file = new FileInfo(path);
        if (!file.Exists) return null;
        if (file.Length == 0)
        {
            var wal = new FileInfo(path + "-wal");
            return wal.Exists && wal.Length > 0 ? null : "the file is empty";
        }
        // SQLite drops journal files it cannot match to a store when it closes one, so a file that is
        // not a store at all is never handed to it.
        return StartsWithHeader(file) ? null : "it is not an SQLite file";
    }

    // A file that cannot be read here is left for the open to report.
    private static bool StartsWithHeader(FileInfo file)
    {
        try
        {
            return ReadsHeader(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool ReadsHeader(FileInfo file)
    {
        Span<byte> start = stackalloc byte[Header.Length];
        using var stream = file.OpenRead();
        return stream.ReadAtLeast(start, Header.Length, throwOnEndOfStream: false) == Header.Length && start.SequenceEqual(Header);
    }

    private static ReadOnlySpan<byte> Header => "SQLite format 3\0"u8;

    /// <summary>Moves <paramref name="path"/> and its journal files to path.damaged-N; returns the new path.</summary>
    public static string SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var target = path + ".damaged-" + n.ToString(CultureInfo.InvariantCulture);
            if (Taken(target) || Companions.Any(c => Taken(target + c))) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, target);
                else if (File.Exists(path)) File.Move(path, target);
                foreach (var companion in Companions)
                    if (File.Exists(path + companion)) File.Move(path + companion, target + companion);
                // The kept copy is still the player's data.
                foreach (var kept in Companions.Select(c => target + c).Prepend(target)) DataFolder.MakePrivate(kept);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new StoreUnavailableException($"the store {path} cannot be read and cannot be moved aside ({DataFolder.Reason(error)})", error);
            }
            return target;
        }
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path);
}
