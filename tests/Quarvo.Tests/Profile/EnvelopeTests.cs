/*
 * Checks the envelope that turns a text into base64 cipher text under a password and a salt. The
 * exact output is pinned to a precomputed constant and to DecryptIndependently, which repeats the
 * derivation and decryption with framework classes alone; other tests cover round trips, envelopes
 * that must not open and the limits on secrets. Calls that name no secrets use those in force, so
 * such tests first open a ProfileScope, which installs the fixed test secrets and withdraws them
 * on dispose.
 */
using System.Security.Cryptography;
using System.Text;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class EnvelopeTests
{
    private const string ClearText = """{"id":42,"nickname":"Zoë"}""";

    // ClearText under the test secrets, computed outside .NET (PBKDF2-HMAC-SHA1 in Python's hashlib,
    // AES-256-CBC in the OpenSSL command line) from its UTF-16LE bytes.
    private const string KnownCipher = "/nKjfEJ+jr8ZnRl5gddzbB6er35yjKfeptcDCwPp005WeRR0qt6XGtSJsCZzAZzkqeKCjYna+5POM6ln17Fjxw==";

    [Fact]
    public void The_envelope_under_fixed_secrets_matches_an_independent_computation()
    {
        var secrets = ProfileScope.TestSecrets;
        var cipher = EncryptionHelper.Encrypt(ClearText, secrets);

        // The 26 characters of ClearText are 52 bytes in UTF-16, padded to 64, which gives the 88
        // base64 characters of KnownCipher.
        Assert.Equal(KnownCipher, cipher);
        Assert.Equal(ClearText, DecryptIndependently(cipher));
        Assert.Equal(ClearText, EncryptionHelper.Decrypt(KnownCipher, secrets));
    }

    [Fact]
    public void Decrypt_reads_base64_whose_plus_signs_became_blanks()
    {
        // Guards the test itself: with no plus sign in the constant, the Replace below would
        // change nothing and prove nothing.
        Assert.Contains('+', KnownCipher);
        Assert.Equal(ClearText, EncryptionHelper.Decrypt(KnownCipher.Replace('+', ' '), ProfileScope.TestSecrets));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain ASCII")]
    [InlineData("Zoë’s “café” — 1500$ 🎲")]
    public void Texts_round_trip_under_the_secrets_in_force(string text)
    {
        using var scope = new ProfileScope();
        Assert.Equal(text, EncryptionHelper.Decrypt(EncryptionHelper.Encrypt(text)));
    }

    /// <summary>
    /// The cut cipher is 40 base64 characters, so 30 bytes: still valid base64, but like the
    /// 20-byte row no multiple of the 16-byte AES block.
    /// </summary>
    public static TheoryData<string, string> UnopenableCases => new()
    {
        { "not base64", "this is not base64!" },
        { "sealed under other secrets", EncryptionHelper.Encrypt(ClearText, new EnvelopeSecrets("Zz9!Zz9!Zz9!Z", new byte[13])) },
        { "cut short", KnownCipher[..40] },
        { "a length that is no block", Convert.ToBase64String(new byte[20]) },
    };

    [Theory]
    [MemberData(nameof(UnopenableCases))]
    public void An_envelope_that_does_not_open_is_refused(string _, string cipher)
    {
        using var scope = new ProfileScope();
        Assert.False(EncryptionHelper.TryDecrypt(cipher, out var text));
        // A refusal leaves an empty string in the out parameter, not null.
        Assert.Equal("", text);
    }

    /// <summary>
    /// Each row breaks one rule only: "thirteen\tchar" has the right 13 characters and fails by its
    /// tab, and the last password is valid but its salt is a byte short.
    /// </summary>
    [Theory]
    [InlineData("short", 13)]
    [InlineData("fourteen-chars", 13)]
    [InlineData("thirteen\tchar", 13)]
    [InlineData("Tq7#zL!m2@Vx9", 12)]
    public void Secrets_of_the_wrong_length_or_characters_are_refused(string password, int saltLength)
    {
        Assert.Throws<ArgumentException>(() => new EnvelopeSecrets(password, new byte[saltLength]));
    }

    [Fact]
    public void Fresh_secrets_are_thirteen_printable_characters_and_thirteen_bytes_and_differ_each_time()
    {
        var a = EnvelopeSecrets.CreateRandom();
        var b = EnvelopeSecrets.CreateRandom();
        Assert.All(new[] { a, b }, s =>
        {
            Assert.Equal(13, s.Password.Length);
            Assert.All(s.Password, c => Assert.InRange(c, '!', '~'));
            Assert.Equal(13, s.Salt.Length);
        });
        Assert.NotEqual(a.Password, b.Password);
        Assert.DoesNotContain(a.Password, a.ToString());
    }

    // The reader's side, written without the production code's helpers.
    private static string DecryptIndependently(string cipher)
    {
        // The 48 derived bytes are split into a 32-byte AES-256 key and a 16-byte IV, so the
        // envelope itself holds nothing but cipher text.
        var derived = Rfc2898DeriveBytes.Pbkdf2(ProfileScope.TestPassword, ProfileScope.TestSalt, 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        using var decryptor = aes.CreateDecryptor(derived[..32], derived[32..]);
        using var stream = new CryptoStream(new MemoryStream(Convert.FromBase64String(cipher)), decryptor, CryptoStreamMode.Read);
        using var reader = new StreamReader(stream, new UnicodeEncoding(bigEndian: false, byteOrderMark: false));
        return reader.ReadToEnd();
    }
}
