using System.Text;
using Quarvo.Net.Protocol;

namespace Quarvo.Net.Window;

/// <summary>
/// The two messages of local-network discovery: the join list's question and a table's answer
/// (its listening port, the host's name, its seats and how many are free). Each starts with its
/// own mark and the protocol's version; anything else, longer, or with bytes left over is no
/// message and is ignored. The table code is never in an answer.
/// </summary>
public static class DiscoveryMessages
{
    /// <summary>Bytes of an answer at most.</summary>
    public const int MaxBytes = 96;

    private static readonly byte[] AskMark = "QVAS"u8.ToArray();
    private static readonly byte[] AnswerMark = "QVAN"u8.ToArray();

    public static byte[] Ask() => Marked(AskMark).Int(NetLimits.ProtocolVersion).ToArray();

    public static bool IsAsk(ReadOnlySpan<byte> data)
    {
        if (data.Length != AskMark.Length + 4 || !data[..AskMark.Length].SequenceEqual(AskMark)) return false;
        var reader = new WireReader(data[AskMark.Length..]);
        return reader.Int() == NetLimits.ProtocolVersion;
    }

    public static byte[] Answer(int port, string hostName, int seats, int freeSeats) =>
        Marked(AnswerMark).Int(NetLimits.ProtocolVersion).Int(port).Byte((byte)seats).Byte((byte)freeSeats).Text(Fit(hostName), NetLimits.NicknameBytes).ToArray();

    /// <summary>The answer in <paramref name="data"/>, or null when it is none of this protocol's.</summary>
    public static (int port, string hostName, int seats, int freeSeats)? ReadAnswer(ReadOnlySpan<byte> data)
    {
        if (data.Length > MaxBytes || data.Length < AnswerMark.Length || !data[..AnswerMark.Length].SequenceEqual(AnswerMark)) return null;
        try
        {
            var reader = new WireReader(data[AnswerMark.Length..]);
            if (reader.Int() != NetLimits.ProtocolVersion) return null;
            var port = reader.Int(1, 65535);
            var seats = reader.Byte();
            var free = reader.Byte();
            var name = reader.Text(NetLimits.NicknameBytes);
            reader.End();
            if (seats is 0 or > NetLimits.MaxSeats || free > seats) return null;
            return (port, Core.CleanNickname(name), seats, free);
        }
        catch (ProtocolViolation)
        {
            return null;
        }
    }

    private static WireWriter Marked(byte[] mark)
    {
        var writer = new WireWriter();
        foreach (var b in mark) writer.Byte(b);
        return writer;
    }

    // A name cut to whole characters within the byte limit, so the answer always reads back.
    private static string Fit(string name)
    {
        var text = name;
        while (Encoding.UTF8.GetByteCount(text) > NetLimits.NicknameBytes) text = text[..^1];
        return text;
    }
}
