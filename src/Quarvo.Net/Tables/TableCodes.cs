using System.Security.Cryptography;
using System.Text;
using Quarvo.Net.Protocol;

namespace Quarvo.Net.Tables;

/// <summary>Table codes and seat tokens: drawn from the system's cryptographic generator, as they admit people to a table.</summary>
public static class TableCodes
{
    /// <summary>Letters and digits a person reads out without confusion (no 0/O, 1/I/L).</summary>
    public const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    /// <summary>A new table code of <see cref="NetLimits.TableCodeLength"/> characters.</summary>
    public static string NewCode()
    {
        var code = new StringBuilder(NetLimits.TableCodeLength);
        for (var i = 0; i < NetLimits.TableCodeLength; i++) code.Append(Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)]);
        return code.ToString();
    }

    /// <summary>A new seat token: 16 random bytes in hex.</summary>
    public static string NewSeatToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(NetLimits.SeatTokenLength / 2));

    /// <summary>Whether two codes or tokens are the same, in a time that does not tell how much of them matched.</summary>
    public static bool Same(string given, string expected) =>
        given.Length > 0 && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
