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

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The secrets kept in <paramref name="folder"/>, creating the file with new random ones when it
    /// is missing. A file that does not hold valid secrets is renamed aside (never deleted), an error
    /// is logged and a new file is made; data stored under the old secrets then no longer opens.
    /// </summary>
    public static EnvelopeSecrets LoadOrCreate(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // A second process may create the file between our look and our write; then read its file.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (File.Exists(path))
            {
                var existing = TryRead(path);
                if (existing != null) return existing;
                SetAside(path);
            }
            var created = EnvelopeSecrets.CreateRandom();
            if (TryCreate(path, created)) return created;
        }
        throw new IOException($"Could not create the settings file {path}.");
    }

    private static EnvelopeSecrets? TryRead(string path)
    {
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path, Encoding.UTF8)) as JsonObject;
            var password = node?[PasswordMember]?.GetValue<string>();
            var salt = node?[SaltMember]?.GetValue<string>();
            if (password == null || salt == null) throw new InvalidDataException("A member is missing.");
            var secrets = new EnvelopeSecrets(password, Convert.FromBase64String(salt));
            KeepPrivate(path);
            return secrets;
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or InvalidOperationException or InvalidDataException)
        {
            // Only the kind of failure: the message could quote part of the file.
            Log.Error($"The settings file {path} holds no valid envelope secrets ({error.GetType().Name}).");
            return null;
        }
    }

    // Writes a private temporary file and links it into place, so no reader sees it half written
    // or readable by others, and an existing file is never replaced. False when one appeared first.
    private static bool TryCreate(string path, EnvelopeSecrets secrets)
    {
        var json = new JsonObject
        {
            [PasswordMember] = secrets.Password,
            [SaltMember] = Convert.ToBase64String(secrets.Salt),
        }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var temporary = path + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)) + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(json));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private static void SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = path + ".unreadable" + (n == 1 ? "" : n.ToString(CultureInfo.InvariantCulture));
            if (File.Exists(aside)) continue;
            File.Move(path, aside, overwrite: false);
            Log.Error($"Moved the unreadable settings file to {aside} and made new envelope secrets.");
            return;
        }
    }

    // A copy restored from elsewhere may have come back readable by others; tighten it.
    private static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~OwnerOnly) == 0) return;
        File.SetUnixFileMode(path, mode & OwnerOnly);
        Log.Info($"Made the settings file {path} readable by its owner only.");
    }
}
