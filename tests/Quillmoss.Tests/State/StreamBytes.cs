/*
 * Encodes single stream records into a growing buffer, with each method returning the same object
 * so that calls can be chained. Byte, Int, Text and Raw do the writing, and the record methods are
 * built from them. Nothing checks ids, counts or order across records: the caller must supply them
 * in a valid sequence.
 */
using System.Text;

namespace Quillmoss.Tests.State;

/// <summary>Writes stream records byte by byte, independently of the game's writer, to hand-build test files.</summary>
internal sealed class StreamBytes
{
    private readonly MemoryStream bytes = new();
    private readonly BinaryWriter writer;

    public StreamBytes() => writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true);

    public byte[] ToArray() => bytes.ToArray();

    public StreamBytes Byte(int value)
    {
        writer.Write((byte)value);
        return this;
    }

    public StreamBytes Raw(byte[] value)
    {
        writer.Write(value);
        return this;
    }

    /// <summary>
    /// BinaryWriter writes the low byte first, so 5 becomes 5, 0, 0, 0 on every platform.
    /// </summary>
    public StreamBytes Int(int value)
    {
        writer.Write(value);
        return this;
    }

    /// <summary>A length-prefixed string: BinaryWriter's own 7-bit length, then UTF-8.</summary>
    public StreamBytes Text(string value)
    {
        writer.Write(value);
        return this;
    }

    /// <summary>
    /// A record code and four ints, 17 bytes in all. The rootId must match the id of the root's
    /// class record.
    /// </summary>
    public StreamBytes Header(int rootId = 1) => Byte(0).Int(rootId).Int(-1).Int(1).Int(0);

    public StreamBytes Library(int id, string name) => Byte(12).Int(id).Text(name);

    public StreamBytes End() => Byte(11);

    public StreamBytes Reference(int id) => Byte(9).Int(id);

    public StreamBytes Null() => Byte(10);

    public StreamBytes ObjectString(int id, string value) => Byte(6).Int(id).Text(value);

    /// <summary>A ClassWithMembersAndTypes head; <paramref name="members"/> are (name, binary type, info) triples.</summary>
    public StreamBytes ClassHead(int id, string name, int libraryId, params (string Name, int Type, object? Info)[] members)
    {
        Byte(5).Int(id).Text(name).Int(members.Length);
        // Names, type codes and type details go in three separate runs, not member by member,
        // hence three loops over the same list.
        foreach (var m in members)
        {
            Text(m.Name);
        }

        foreach (var m in members)
        {
            Byte(m.Type);
        }

        foreach (var m in members)
        {
            // A member whose Info is null adds no bytes here, which is how a string member is
            // written.
            switch (m.Info)
            {
                case int primitive:
                    Byte(primitive);
                    break;
                case (string className, int library):
                    Text(className).Int(library);
                    break;
            }
        }

        // The library id closes the head. The caller must write the member values straight after
        // it, in the order of the members.
        return Int(libraryId);
    }

    /// <summary>
    /// For id 5 and { true, false } this gives 15, then 5, 0, 0, 0, then 2, 0, 0, 0, then the
    /// boolean code 1 and the values 1, 0. An empty array is the ten-byte head alone.
    /// </summary>
    public StreamBytes BoolArray(int id, bool[] values)
    {
        Byte(15).Int(id).Int(values.Length).Byte(1);
        foreach (var v in values)
        {
            Byte(v ? 1 : 0);
        }

        return this;
    }

    public StreamBytes IntArray(int id, int[] values)
    {
        Byte(15).Int(id).Int(values.Length).Byte(8);
        foreach (var v in values)
        {
            Int(v);
        }

        return this;
    }
}
