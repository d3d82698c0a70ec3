using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarvo.Platform;

namespace Quarvo.Profile;

/// <summary>
/// The settings file in the data folder that keeps the envelope's secrets: JSON with the password and
/// the Base64 salt, readable and writable by the user only. Created with fresh random secrets when
/// missing; its values are never logged.
/// </summary>
public static class EnvelopeSettingsFile
{
    /// <summary>Name of the file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Member holding the password.</summary>
    public const string PasswordMember = "envelopePassword";

    /// <summary>Member holding the salt, in Base64.</summary>
    public const string SaltMember = "envelopeSalt";

    /// <summary>
    /// Name of the second copy beside the store: the data under the secrets opens only with them, so
    /// one lost or damaged file must not cost the player their profile.
    /// </summary>
    public const string CopyFileName = "settings.copy.json";

    /// <summary>Member holding a check of the two values, so a damaged file that still looks valid is caught; older files lack it.</summary>
    public const string CheckMember = "envelopeCheck";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The secrets kept in <paramref name="folder"/>. A settings file that does not hold valid secrets
    /// is renamed aside (never deleted) with an error in the log; a missing or set-aside file is
    /// restored from its copy when the copy is whole, else made anew with fresh random secrets (data
    /// stored under the old ones then no longer opens, and the secrets say they are new). The copy
    /// is brought up to date with the file in force. A folder that cannot be written keeps the secrets
    /// in memory for the run (<see cref="EnvelopeSecrets.Kept"/> false).
    /// </summary>
    public static EnvelopeSecrets LoadOrCreate(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var copyPath = Path.Combine(folder, CopyFileName);
        // A second process may create the file between our look and our write; then read its file.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (File.Exists(path))
            {
                var existing = TryRead(path, complain: true);
                if (existing != null)
                {
                    // The file in force is whole, so a copy that cannot be written (a read-only folder) costs nothing yet.
                    KeepCopy(copyPath, existing, LogLevel.Info);
                    return existing;
                }
            }
            var copy = File.Exists(copyPath) ? TryRead(copyPath, complain: false) : null;
            if (File.Exists(path) && !SetAside(path)) return InMemory(copy);
            var secrets = copy ?? EnvelopeSecrets.CreateRandom();
            switch (TryKeep(path, secrets))
            {
                case null:
                    return InMemory(copy, secrets);
                case false:
                    continue;
            }
            if (copy != null) Log.Info($"Restored the settings file {path} from its copy.");
            else
            {
                secrets.Fresh = true;
                KeepCopy(copyPath, secrets);
            }
            return secrets;
        }
        throw new IOException($"Could not create the settings file {path}.");
    }

    // Secrets for a run whose folder takes no settings file: the copy's when it is whole, else new ones.
    private static EnvelopeSecrets InMemory(EnvelopeSecrets? copy, EnvelopeSecrets? made = null)
    {
        var secrets = copy ?? made ?? EnvelopeSecrets.CreateRandom();
        secrets.Kept = false;
        secrets.Fresh = copy == null;
        return secrets;
    }

    /// <summary>Writes <paramref name="secrets"/>, kept only in memory so far, to the folder's settings file; whether it now holds them.</summary>
    internal static bool TryKeepLater(string folder, EnvelopeSecrets secrets)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path)) return TryRead(path, complain: false) is { } there && there.Password == secrets.Password && there.Salt.SequenceEqual(secrets.Salt);
        if (WriteLinked(path, secrets, replace: false) != null) return false;
        KeepCopy(Path.Combine(folder, CopyFileName), secrets);
        Log.Info($"The settings file {path} could be written at last.");
        return true;
    }

    // The copy, rewritten whenever it does not hold the secrets in force; a copy that cannot be written
    // is logged and the run goes on with the file itself.
    private static void KeepCopy(string copyPath, EnvelopeSecrets secrets, LogLevel failure = LogLevel.Error)
    {
        if (File.Exists(copyPath) && TryRead(copyPath, complain: false) is { } held && held.Password == secrets.Password && held.Salt.SequenceEqual(secrets.Salt)) return;
        if (WriteLinked(copyPath, secrets, replace: true) is { } problem) Log.Write(failure, $"Could not keep the copy {copyPath} of the settings file ({problem}).");
    }

    private static EnvelopeSecrets? TryRead(string path, bool complain)
    {
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path, Encoding.UTF8)) as JsonObject;
            var password = node?[PasswordMember]?.GetValue<string>();
            var salt = node?[SaltMember]?.GetValue<string>();
            if (password == null || salt == null) throw new InvalidDataException("A member is missing.");
            var secrets = new EnvelopeSecrets(password, Convert.FromBase64String(salt));
            if (node![CheckMember]?.GetValue<string>() is { } check && check != Check(secrets)) throw new InvalidDataException("The check does not match.");
            KeepPrivate(path);
            return secrets;
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or InvalidOperationException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Only the kind of failure: the message could quote part of the file.
            if (complain) Log.Error($"The settings file {path} holds no valid envelope secrets ({error.GetType().Name}).");
            return null;
        }
    }

    // The first 16 hex digits of SHA-256 over the password and the salt.
    private static string Check(EnvelopeSecrets secrets) =>
        Convert.ToHexString(SHA256.HashData([.. Encoding.UTF8.GetBytes(secrets.Password), .. secrets.Salt]))[..16];

    // Links a new settings file into place, never over an existing one: true when written, false when
    // one appeared first, null when the folder or the disk will not take it (the reason logged).
    private static bool? TryKeep(string path, EnvelopeSecrets secrets)
    {
        var problem = WriteLinked(path, secrets, replace: false);
        if (problem == null) return true;
        if (File.Exists(path)) return false;
        Log.Error($"Could not write the settings file {path} ({problem}); the envelope secrets are kept in memory for this run.");
        return null;
    }

    // Writes a private temporary file, flushes it and links it into place, then flushes the folder, so
    // no reader sees it half written or readable by others and the new name survives a power cut. The
    // reason it could not, or null.
    private static string? WriteLinked(string path, EnvelopeSecrets secrets, bool replace)
    {
        var json = new JsonObject
        {
            [PasswordMember] = secrets.Password,
            [SaltMember] = Convert.ToBase64String(secrets.Salt),
            [CheckMember] = Check(secrets),
        }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        return AtomicFile.Write(path, json, replace);
    }

    // False when the file cannot be moved.
    private static bool SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = path + ".unreadable" + (n == 1 ? "" : n.ToString(CultureInfo.InvariantCulture));
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Left where it is: a folder that takes no rename takes no new file either, and the run keeps its secrets in memory.
                Log.Error($"Could not move the unreadable settings file {path} aside ({DataFolder.Reason(error)}).");
                return false;
            }
            Log.Info($"Moved the unreadable settings file to {aside}.");
            return true;
        }
    }

    // A copy restored from elsewhere may have come back readable by others; tighten it.
    private static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            TightenMode(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not make the settings file {path} readable by its owner only ({DataFolder.Reason(error)}).");
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void TightenMode(string path)
    {
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~OwnerOnly) == 0) return;
        File.SetUnixFileMode(path, mode & OwnerOnly);
        Log.Info($"Made the settings file {path} readable by its owner only.");
    }
}
