using System.Globalization;
using System.Net;
using Quarvo.Net.Protocol;
using Quarvo.Net.Tables;

namespace Quarvo.Net.Window;

/// <summary>
/// Reads what a person typed to join a table: an address as numbers (IPv4, or IPv6 in brackets when
/// a port follows) with an optional port, and a table code. Nothing typed is looked up by name, so
/// joining never asks anything of the network but the table itself.
/// </summary>
public static class TableEntry
{
    /// <summary>Characters the address entry keeps.</summary>
    public const int AddressLength = 47;

    /// <summary>The table's address and port, or null when <paramref name="typed"/> is none; no port means <paramref name="defaultPort"/>.</summary>
    public static IPEndPoint? Address(string typed, int defaultPort)
    {
        var text = typed.Trim();
        if (text.Length == 0 || text.Length > AddressLength) return null;
        var port = defaultPort;
        var host = text;
        if (text.StartsWith('['))
        {
            var close = text.IndexOf(']', StringComparison.Ordinal);
            if (close < 0) return null;
            host = text[1..close];
            var rest = text[(close + 1)..];
            if (rest.Length > 0 && (!rest.StartsWith(':') || !Port(rest[1..], out port))) return null;
        }
        else if (text.Count(c => c == ':') == 1)
        {
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            host = text[..colon];
            if (!Port(text[(colon + 1)..], out port)) return null;
        }
        if (port is < 1 or > 65535 || !IPAddress.TryParse(host, out var address)) return null;
        // A dotted address must be whole: the parser reads "10.1" as 10.0.0.1, which nobody means.
        if (address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && host.Count(c => c == '.') != 3) return null;
        return new IPEndPoint(address, port);
    }

    /// <summary>The code as the table compares it: capitals, no spaces or dashes; only the code alphabet's characters are kept.</summary>
    public static string Code(string typed) =>
        new(typed.ToUpperInvariant().Where(c => TableCodes.Alphabet.Contains(c)).Take(NetLimits.TableCodeLength).ToArray());

    /// <summary>Whether <paramref name="code"/> has a whole code's length.</summary>
    public static bool CodeComplete(string code) => code.Length == NetLimits.TableCodeLength;

    private static bool Port(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is >= 1 and <= 65535;
}
