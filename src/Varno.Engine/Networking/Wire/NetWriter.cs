/*
 * Encodes messages into one reused buffer, so only one can be under construction at a time. Begin
 * rewinds and reserves the header, the Write methods append through Take, and Finish fills in the
 * length and returns a view of the buffer. BeginBlock and EndBlock reserve and fill a nested
 * length in the same way.
 */
using System.Buffers.Binary;
using System.Text;

namespace Varno.Engine.Networking.Wire;

/// <summary>
/// Builds one message at a time, little-endian: the body's 16-bit length, the 16-bit type, then the body.
/// It refuses whatever <see cref="NetReader"/> would, so an honest machine is never disconnected for what it sends.
/// </summary>
sealed class NetWriter
{
    public const int HeaderSize = 4;
    /// <summary>
    /// The largest body that the 16-bit length can express. Take enforces it, so the casts to
    /// ushort in Finish and EndBlock lose nothing.
    /// </summary>
    public const int MaxMessageSize = HeaderSize + ushort.MaxValue;
    public const int MaxStringBytes = 32_767;

    readonly byte[] buffer = new byte[MaxMessageSize];
    int length;

    public NetWriter Begin(MessageType type)
    {
        length = 0;
        // Holds the place of the body length, which is known only in Finish.
        WriteUInt16(0);
        WriteUInt16((ushort)type);
        return this;
    }

    /// <summary>The whole message, valid until the next <see cref="Begin"/>.</summary>
    public ArraySegment<byte> Finish()
    {
        BinaryPrimitives.WriteUInt16LittleEndian(buffer, (ushort)(length - HeaderSize));
        return new(buffer, 0, length);
    }

    /// <summary>Starts a length-prefixed run of values that a reader can skip; pass the result to <see cref="EndBlock"/>.</summary>
    public int BeginBlock()
    {
        WriteUInt16(0);
        // The position after the prefix, not of it. In a fresh message the prefix sits at 4 and
        // this returns 6; after three more bytes EndBlock writes 9 - 6 = 3 back at 4.
        return length;
    }

    public void EndBlock(int start) =>
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(start - sizeof(ushort)), (ushort)(length - start));

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteId(NetId id) => WritePacked(id.Value);

    public void WriteCount(int count) =>
        WriteUInt16(
            count <= ushort.MaxValue ? (ushort)count : throw new ArgumentException("The array is too long to send.")
        );

    public void WritePacked(uint value)
    {
        // Picks the shortest form; the cases must stay in ascending order and mirror
        // NetReader.ReadPacked.
        switch (value)
        {
            case <= Packed.MaxInOneByte:
                WriteByte((byte)value);
                break;
            case <= Packed.MaxInTwoBytes:
                // Leaves 1 to 2,047, whose high part of 0 to 7 gives leads 241 to 248. For 1000
                // that is 760, sent as 243 and 248.
                value -= Packed.MaxInOneByte;
                WriteByte((byte)(Packed.FirstTwoByteLead + (value >> 8)));
                WriteByte((byte)value);
                break;
            case <= Packed.MaxInThreeBytes:
                // Shifts 2,288 to 67,823 down to 0 to 65,535, which just fills two bytes.
                value -= Packed.MaxInTwoBytes + 1;
                WriteByte(Packed.ThreeByteLead);
                WriteByte((byte)(value >> 8));
                WriteByte((byte)value);
                break;
            case <= Packed.MaxInFourBytes:
                WriteByte(Packed.FourByteLead);
                // Low 16 bits first, then the top 8: 70,000 (0x11170) goes out as 250, 0x70, 0x11,
                // 0x01.
                WriteUInt16((ushort)value);
                WriteByte((byte)(value >> 16));
                break;
            default:
                WriteByte(Packed.FiveByteLead);
                WriteInt32((int)value);
                break;
        }
    }

    public void WriteFloat(float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentException("A number that is not finite cannot be sent.");
        BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
    }

    public void WriteVector(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public void WriteRotation(Quaternion value)
    {
        WriteVector(new(value.X, value.Y, value.Z));
        WriteFloat(value.W);
    }

    public void WriteString(string? value)
    {
        // Counts encoded bytes, not characters. Null counts as zero bytes, so it arrives as an
        // empty string.
        var size = Encoding.UTF8.GetByteCount(value.AsSpan());
        if (size > MaxStringBytes)
            throw new ArgumentException("The string is too long to send.");
        WriteCount(size);
        Encoding.UTF8.GetBytes(value, Take(size));
    }

    Span<byte> Take(int size)
    {
        // Refuses before moving the position, so nothing is written past the buffer's end.
        if (size > buffer.Length - length)
            throw new ArgumentException("The message is too long to send.");
        length += size;
        return buffer.AsSpan(length - size, size);
    }
}
