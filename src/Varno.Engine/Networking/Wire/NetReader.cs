/*
 * Decodes one message or block at a time from a view of the received bytes. Open sets the view,
 * each read cuts its bytes off the front through Take, and ExpectEnd confirms that nothing
 * remains. Values carry no tags, so they must be read in exactly the order they were written. The
 * view shares the caller's array, which must stay unchanged until reading is done.
 */
using System.Buffers.Binary;
using System.Text;

namespace Varno.Engine.Networking.Wire;

/// <summary>
/// Reads what <see cref="NetWriter"/> wrote. The bytes come from a stranger: every length is checked against what
/// really arrived, and anything the format does not allow throws <see cref="MalformedMessageException"/>.
/// </summary>
sealed class NetReader
{
    ArraySegment<byte> rest = ArraySegment<byte>.Empty;

    public bool AtEnd => rest.Count == 0;

    public NetReader Open(ArraySegment<byte> bytes)
    {
        rest = bytes;
        return this;
    }

    public void ExpectEnd()
    {
        if (!AtEnd)
            throw new MalformedMessageException("the message has bytes left over");
    }

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() =>
        ReadByte() switch
        {
            0 => false,
            1 => true,
            _ => throw new MalformedMessageException("a flag is neither 0 nor 1"),
        };

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public NetId ReadId() => new(ReadPacked());

    /// <summary>An element count, no larger than the number of bytes left, so it is safe to allocate by.</summary>
    public int ReadCount()
    {
        int count = ReadUInt16();
        return count <= rest.Count ? count : throw new MalformedMessageException("a count exceeds the message");
    }

    /// <summary>
    /// The prefix counts only the bytes after it. The result is a view, and this reader has already
    /// moved past it, so a caller may ignore the contents and carry on.
    /// </summary>
    public ArraySegment<byte> ReadBlock() => Take(ReadUInt16());

    public uint ReadPacked()
    {
        uint lead = ReadByte();
        // The lead byte is either the value itself or tells how many bytes follow. Lead 243 then
        // 248 gives 240 + (2 << 8) + 248 = 1000. The three-byte form has its high byte first,
        // while the longer ones are little-endian.
        return lead switch
        {
            <= Packed.MaxInOneByte => lead,
            < Packed.ThreeByteLead => Packed.MaxInOneByte + ((lead - Packed.FirstTwoByteLead) << 8) + ReadByte(),
            Packed.ThreeByteLead => Packed.MaxInTwoBytes + 1 + ((uint)ReadByte() << 8) + ReadByte(),
            Packed.FourByteLead => ReadUInt16() + ((uint)ReadByte() << 16),
            Packed.FiveByteLead => (uint)ReadInt32(),
            _ => throw new MalformedMessageException("a packed integer has an unknown lead byte"),
        };
    }

    public float ReadFloat()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        return float.IsFinite(value) ? value : throw new MalformedMessageException("a number is not finite");
    }

    public Vector3 ReadVector() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadRotation() => new(ReadVector(), ReadFloat());

    public string ReadString()
    {
        var bytes = ReadBlock();
        // The 16-bit prefix could announce up to 65,535 bytes, so the writer's lower limit needs
        // its own check.
        if (bytes.Count > NetWriter.MaxStringBytes)
            throw new MalformedMessageException("a string is too long");
        return Encoding.UTF8.GetString(bytes);
    }

    public ArraySegment<byte> Take(int size)
    {
        // Checking before slicing turns a short message into the exception callers expect, and
        // leaves the unread bytes untouched.
        if (size > rest.Count)
            throw new MalformedMessageException("the message ends too soon");
        var taken = rest[..size];
        rest = rest[size..];
        return taken;
    }
}
