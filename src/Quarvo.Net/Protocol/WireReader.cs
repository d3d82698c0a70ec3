using System.Buffers.Binary;
using System.Text;

namespace Quarvo.Net.Protocol;

/// <summary>Reads a received message's fields; anything cut short, too long or not UTF-8 is a <see cref="ProtocolViolation"/>.</summary>
public ref struct WireReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private readonly ReadOnlySpan<byte> data;
    private int at;

    public WireReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        at = 0;
    }

    public readonly bool AtEnd => at == data.Length;

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || data.Length - at < count) throw new ProtocolViolation("the message is cut short");
        var span = data.Slice(at, count);
        at += count;
        return span;
    }

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw new ProtocolViolation("a flag is neither 0 nor 1"),
    };

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong ULong() => unchecked((ulong)Long());

    /// <summary>An int within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int Int(int min, int max)
    {
        var value = Int();
        if (value < min || value > max) throw new ProtocolViolation($"a value {value} is outside {min}..{max}");
        return value;
    }

    /// <summary>A step count: never negative.</summary>
    public long Step()
    {
        var value = Long();
        if (value < 0) throw new ProtocolViolation("a step is negative");
        return value;
    }

    public string Text(int maxBytes)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        if (length > maxBytes) throw new ProtocolViolation($"a text of {length} bytes passes the limit of {maxBytes}");
        try
        {
            return StrictUtf8.GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw new ProtocolViolation("a text is not UTF-8");
        }
    }

    /// <summary>Ends the reading: bytes left over mean the message is not what its kind says.</summary>
    public readonly void End()
    {
        if (!AtEnd) throw new ProtocolViolation("the message has bytes past its end");
    }
}
