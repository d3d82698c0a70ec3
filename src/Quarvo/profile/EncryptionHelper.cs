using System.Security.Cryptography;
using System.Text;

namespace Quarvo.Profile;

/// <summary>
/// The storage envelope of the stored profile and the saved match: UTF-16LE text, AES-256-CBC with
/// PKCS#7 padding under a key and IV derived from <see cref="EnvelopeSecrets"/>, standard Base64.
/// </summary>
public static class EncryptionHelper
{
    private static readonly Encoding Utf16 = new UnicodeEncoding(bigEndian: false, byteOrderMark: false);

    // Reading refuses malformed text instead of turning it into replacement characters.
    private static readonly Encoding StrictUtf16 = new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    /// <summary>The Base64 envelope of <paramref name="clearText"/> under the secrets in force.</summary>
    public static string Encrypt(string clearText) => Encrypt(clearText, EnvelopeSecrets.Current);

    /// <summary>The Base64 envelope of <paramref name="clearText"/> under <paramref name="secrets"/>.</summary>
    public static string Encrypt(string clearText, EnvelopeSecrets secrets)
    {
        ArgumentNullException.ThrowIfNull(clearText);
        ArgumentNullException.ThrowIfNull(secrets);
        using var aes = Aes.Create();
        aes.Key = secrets.Key.ToArray();
        return Convert.ToBase64String(aes.EncryptCbc(Utf16.GetBytes(clearText), secrets.IV, PaddingMode.PKCS7));
    }

    /// <summary>
    /// The text inside an envelope made under the secrets in force. Blanks read as "+" (Base64 that
    /// went through URL decoding). Throws <see cref="FormatException"/> for bad Base64,
    /// <see cref="CryptographicException"/> for a wrong key or damaged cipher and
    /// <see cref="DecoderFallbackException"/> for bytes that are not UTF-16 text.
    /// </summary>
    public static string Decrypt(string cipherText) => Decrypt(cipherText, EnvelopeSecrets.Current);

    /// <summary>As <see cref="Decrypt(string)"/>, under <paramref name="secrets"/>.</summary>
    public static string Decrypt(string cipherText, EnvelopeSecrets secrets)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        ArgumentNullException.ThrowIfNull(secrets);
        var cipher = Convert.FromBase64String(cipherText.Replace(' ', '+'));
        using var aes = Aes.Create();
        aes.Key = secrets.Key.ToArray();
        return StrictUtf16.GetString(aes.DecryptCbc(cipher, secrets.IV, PaddingMode.PKCS7));
    }

    /// <summary>Like <see cref="Decrypt(string)"/>, but false instead of an exception when the envelope does not open.</summary>
    public static bool TryDecrypt(string cipherText, out string clearText)
    {
        try
        {
            clearText = Decrypt(cipherText);
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            clearText = "";
            return false;
        }
    }
}
