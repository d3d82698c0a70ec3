using System.Buffers.Binary;
using System.Text;

namespace Quarvo.Net.Protocol;

/// <summary>Writes a message's fields in the protocol's fixed little-endian layout.</summary>
public sealed class WireWriter
{
    private readonly MemoryStream bytes = new();

    public WireWriter Byte(byte value)
    {
        bytes.WriteByte(value);
        return this;
    }

    public WireWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public WireWriter Int(int value)
    {
        Span<byte> span = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(span, value);
        bytes.Write(span);
        return this;
    }

    public WireWriter Long(long value)
    {
        Span<byte> span = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(span, value);
        bytes.Write(span);
        return this;
    }

    public WireWriter ULong(ulong value) => Long(unchecked((long)value));

    /// <summary>A string as its UTF-8 length (two bytes) and bytes; longer than <paramref name="maxBytes"/> is the sender's own fault.</summary>
    public WireWriter Text(string value, int maxBytes)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        if (utf8.Length > maxBytes) throw new ArgumentException($"a text of {utf8.Length} bytes passes the limit of {maxBytes}");
        Span<byte> span = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(span, (ushort)utf8.Length);
        bytes.Write(span);
        bytes.Write(utf8);
        return this;
    }

    public byte[] ToArray() => bytes.ToArray();
}
