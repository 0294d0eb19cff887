/*
 * Walks forward through a byte span and hands out numbers, strings and slices to the two save
 * parsers. Reads that take bytes go through Need first, so a short stream ends in an
 * NrbfFormatException and not an index error. The position is the only state that changes and it
 * lives in the struct itself: a copy advances on its own, so a parser must keep reading from one
 * cursor.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillmoss.State;

/// <summary>Reads little-endian values from a byte span; every read checks the bytes left first.</summary>
internal ref struct NrbfCursor
{
    private readonly ReadOnlySpan<byte> bytes;
    private int position;

    public NrbfCursor(ReadOnlySpan<byte> bytes)
    {
        this.bytes = bytes;
        position = 0;
    }

    public readonly int Remaining => bytes.Length - position;

    public byte ReadByte()
    {
        Need(1);
        return bytes[position++];
    }

    public int ReadInt32()
    {
        Need(4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(position, 4));
        position += 4;
        return value;
    }

    public long ReadInt64()
    {
        Need(8);
        var value = BinaryPrimitives.ReadInt64LittleEndian(bytes.Slice(position, 8));
        position += 8;
        return value;
    }

    /// <summary>A count or length that must fit in the bytes left, at <paramref name="bytesPerItem"/> each.</summary>
    public int ReadCount(int bytesPerItem)
    {
        var count = ReadInt32();
        // The product is a long because an int could overflow. With 20 bytes left and 12 per item,
        // a count of 2 is refused, as 24 > 20.
        if (count < 0 || (long)count * bytesPerItem > Remaining)
        {
            throw new NrbfFormatException("A length is larger than the bytes left.");
        }

        return count;
    }

    /// <summary>Steps over <paramref name="expected"/> if the bytes at the cursor are exactly these; else stays.</summary>
    public bool Skip(ReadOnlySpan<byte> expected)
    {
        // Too few bytes left is simply no match here, not an error, so a caller can try another
        // layout from the same position.
        if (!bytes[position..].StartsWith(expected))
        {
            return false;
        }

        position += expected.Length;
        return true;
    }

    /// <summary>
    /// The slice is a view of the input, not a copy.
    /// </summary>
    public ReadOnlySpan<byte> ReadBytes(int count)
    {
        Need(count);
        var slice = bytes.Slice(position, count);
        position += count;
        return slice;
    }

    /// <summary>A length-prefixed string's UTF-8 bytes: the byte length as a 7-bit-encoded number, then the bytes.</summary>
    public ReadOnlySpan<byte> ReadStringBytes()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift == 35)
            {
                throw new NrbfFormatException("A string length takes more than five bytes.");
            }

            var b = ReadByte();
            // The fifth byte has room for three bits only: 0x07 << 28 still fits a positive int,
            // and anything above would reach the sign bit.
            if (shift == 28 && b > 0x07)
            {
                throw new NrbfFormatException("A string length is out of range.");
            }

            // Low groups come first: AC 02 gives 44, then 2 << 7 = 256, together 300.
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                break;
            }
        }

        return ReadBytes(length);
    }

    public string ReadString() => DecodeUtf8(ReadStringBytes());

    public static string DecodeUtf8(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return Strict.GetString(utf8);
        }
        catch (DecoderFallbackException e)
        {
            throw new NrbfFormatException("A string is not UTF-8.", e);
        }
    }

    /// <summary>
    /// The second argument makes malformed bytes throw instead of turning into replacement
    /// characters.
    /// </summary>
    private static readonly UTF8Encoding Strict = new(false, true);

    private readonly void Need(int count)
    {
        // Subtracting keeps the test free of overflow, which position + count would not be for a
        // huge count.
        if (count < 0 || count > bytes.Length - position)
        {
            throw new NrbfFormatException("The stream ends in the middle of a record.");
        }
    }
}
