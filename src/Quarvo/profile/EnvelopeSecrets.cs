using System.Security.Cryptography;
using System.Text;
using Quarvo.Platform;

namespace Quarvo.Profile;

/// <summary>
/// The storage envelope's password (13 printable ASCII characters) and salt (13 bytes). They are
/// never in the source: each installation makes its own on first run and keeps them in the settings
/// file of its data folder (<see cref="EnvelopeSettingsFile"/>); a run without a data folder uses a
/// pair made for the process. Data written with one pair cannot be read with another.
/// </summary>
public sealed class EnvelopeSecrets
{
    /// <summary>Characters in the password.</summary>
    public const int PasswordLength = 13;

    /// <summary>Bytes in the salt.</summary>
    public const int SaltLength = 13;

    /// <summary>PBKDF2 rounds of the key derivation.</summary>
    public const int Iterations = 1000;

    // Printable ASCII without the blank, so a password survives any trimming of the settings file.
    private const string PasswordAlphabet = "!\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    private static readonly Lock gate = new();
    private static EnvelopeSecrets? overriding;
    private static EnvelopeSecrets? ofProcess;
    private static (string Folder, EnvelopeSecrets Secrets)? ofFolder;

    private readonly byte[] salt;
    private byte[]? keyMaterial;

    /// <summary>Explicit secrets; throws <see cref="ArgumentException"/> unless the lengths and characters fit.</summary>
    public EnvelopeSecrets(string password, ReadOnlySpan<byte> salt)
    {
        ArgumentNullException.ThrowIfNull(password);
        if (password.Length != PasswordLength || password.Any(c => c < ' ' || c > '~'))
            throw new ArgumentException($"The password must be {PasswordLength} printable ASCII characters.", nameof(password));
        if (salt.Length != SaltLength)
            throw new ArgumentException($"The salt must be {SaltLength} bytes.", nameof(salt));
        Password = password;
        this.salt = salt.ToArray();
    }

    /// <summary>
    /// The secrets in force: those set by <see cref="Override"/>; else those of the running host's
    /// data folder (read from its settings file, created there on first use); else the process's own.
    /// </summary>
    public static EnvelopeSecrets Current
    {
        get
        {
            lock (gate)
            {
                if (overriding != null) return overriding;
                var folder = Host.Current?.DataDirectory;
                if (folder == null) return ofProcess ??= CreateRandom();
                folder = Path.GetFullPath(folder);
                if (ofFolder is { } cached && cached.Folder == folder)
                {
                    // Secrets the folder would not take at first are written as soon as it does, so the data saved under them opens next run.
                    if (!cached.Secrets.Kept && EnvelopeSettingsFile.TryKeepLater(folder, cached.Secrets)) cached.Secrets.Kept = true;
                    return cached.Secrets;
                }
                var secrets = EnvelopeSettingsFile.LoadOrCreate(folder);
                ofFolder = (folder, secrets);
                return secrets;
            }
        }
    }

    /// <summary>Whether the data folder's settings file holds these secrets; false while they live in memory only.</summary>
    public bool Kept { get; internal set; } = true;

    /// <summary>
    /// Whether they were made anew for a folder whose settings file and its copy were both missing or
    /// damaged: data stored there before cannot open with them.
    /// </summary>
    public bool Fresh { get; internal set; }

    internal string Password { get; }

    internal ReadOnlySpan<byte> Salt => salt;

    /// <summary>The AES-256 key: bytes 0–31 of the derivation.</summary>
    internal ReadOnlySpan<byte> Key => KeyMaterial.AsSpan(0, 32);

    /// <summary>The CBC initialisation vector: bytes 32–47 of the derivation.</summary>
    internal ReadOnlySpan<byte> IV => KeyMaterial.AsSpan(32, 16);

    // PBKDF2-HMAC-SHA1 over the UTF-8 password; derived once per pair.
    private byte[] KeyMaterial => keyMaterial ??=
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(Password), salt, Iterations, HashAlgorithmName.SHA1, 48);

    /// <summary>A new pair from the cryptographic random generator.</summary>
    public static EnvelopeSecrets CreateRandom() =>
        new(RandomNumberGenerator.GetString(PasswordAlphabet, PasswordLength), RandomNumberGenerator.GetBytes(SaltLength));

    /// <summary>Makes <paramref name="secrets"/> the ones in force for the process (tests, tools); null returns to the usual choice.</summary>
    public static void Override(EnvelopeSecrets? secrets)
    {
        lock (gate) overriding = secrets;
    }

    /// <summary>Forgets the secrets read from a settings file, so the next use reads it again.</summary>
    internal static void ForgetCached()
    {
        lock (gate) ofFolder = null;
    }

    // Keeps the values out of any log line or debugger display that prints the object.
    public override string ToString() => nameof(EnvelopeSecrets) + " (hidden)";
}
