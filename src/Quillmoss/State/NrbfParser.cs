/*
 * Parse reads the header, then top-level records up to the end record, and returns the filled
 * NrbfStream. ReadObject picks the method for a record kind, and class and array records call back
 * into it, one level deeper, for objects written in place. Objects are stored under their ids and
 * values hold only those ids, so a reference may come before the record it names; NrbfReader
 * follows it after parsing. A ClassWithId record is stricter, as the class record it names must
 * already be stored. Input that breaks a rule throws NrbfFormatException, which NrbfReader turns
 * into a null result.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quillmoss.State;

/// <summary>
/// Turns the bytes of a binary serialization stream into records by id. It accepts the record kinds a save can hold,
/// in any order and with objects inline or referenced; every length is checked against the bytes left before
/// anything is allocated, and no type is ever loaded by name.
/// </summary>
internal ref struct NrbfParser
{
    // Inline records nest; a deeper stream than this cannot be a save and must not exhaust the stack.
    private const int MaxDepth = 16;

    /// <summary>
    /// Must not become readonly: each read would then advance a temporary copy and the position
    /// would stand still.
    /// </summary>
    private NrbfCursor cursor;
    private readonly NrbfStream stream;

    private NrbfParser(ReadOnlySpan<byte> bytes)
    {
        cursor = new NrbfCursor(bytes);
        stream = new NrbfStream(bytes.Length);
    }

    /// <summary>
    /// The header has to be read first, as the records follow it without a marker. A stream that
    /// stops before its end record fails in the cursor, so a partly filled result is not returned.
    /// </summary>
    public static NrbfStream Parse(ReadOnlySpan<byte> bytes)
    {
        var parser = new NrbfParser(bytes);
        parser.ReadHeader();
        parser.ReadRecords();
        return parser.stream;
    }

    private void ReadHeader()
    {
        if ((NrbfRecordType)cursor.ReadByte() != NrbfRecordType.SerializedStreamHeader)
        {
            throw new NrbfFormatException("The stream does not start with a header.");
        }

        stream.RootId = cursor.ReadInt32();
        // This header field plays no part in reading a save; it is read only to reach the version
        // numbers.
        cursor.ReadInt32();
        var major = cursor.ReadInt32();
        var minor = cursor.ReadInt32();
        if (major != 1 || minor != 0)
        {
            throw new NrbfFormatException("The stream's format version is not 1.0.");
        }
    }

    /// <summary>
    /// Each turn takes at least one byte, so the loop ends at the end record or when the cursor
    /// runs out. Libraries are kept apart because they are not objects and yield no object id. The
    /// id from ReadObject can be dropped here, since the object is already stored under it.
    /// </summary>
    private void ReadRecords()
    {
        while (true)
        {
            var type = (NrbfRecordType)cursor.ReadByte();
            if (type == NrbfRecordType.MessageEnd)
            {
                return;
            }

            if (type == NrbfRecordType.BinaryLibrary)
            {
                ReadLibrary();
            }
            else
            {
                ReadObject(type, 0);
            }
        }
    }

    /// <summary>
    /// Reads the rest of a record whose kind byte is already taken, stores the object and returns
    /// its id. Top-level records have depth 0, so depth 16 still passes and 17 is refused. Nulls
    /// and references are handled by the callers, because they define no object; at top level they
    /// end in the error below.
    /// </summary>
    private int ReadObject(NrbfRecordType type, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new NrbfFormatException("Records nest too deeply.");
        }

        return type switch
        {
            NrbfRecordType.ClassWithMembersAndTypes => ReadClassWithMembersAndTypes(depth),
            NrbfRecordType.ClassWithId => ReadClassWithId(depth),
            NrbfRecordType.BinaryObjectString => ReadObjectString(),
            NrbfRecordType.BinaryArray => ReadBinaryArray(depth),
            NrbfRecordType.ArraySinglePrimitive => ReadArraySinglePrimitive(),
            _ => throw new NrbfFormatException("A record kind that a save never holds."),
        };
    }

    private void ReadLibrary()
    {
        var id = cursor.ReadInt32();
        var name = NrbfNames.Intern(cursor.ReadStringBytes());
        if (!stream.TryAddLibrary(id, name))
        {
            throw new NrbfFormatException("Two libraries share an id, or there are too many.");
        }
    }

    /// <summary>
    /// The stream gives all member names, then all binary types, then all additional infos, and the
    /// library id last. That is why the general path needs three loops, and they can't be merged.
    /// </summary>
    private int ReadClassWithMembersAndTypes(int depth)
    {
        var id = cursor.ReadInt32();

        // A save's two classes are described the same way in every stream; their layouts are built once.
        if (cursor.Skip(NrbfWriter.RootClassInfo))
        {
            // NrbfReader compares layouts by reference to recognize this one and skip its member
            // checks, so the shared instance must be passed on, not a copy.
            return ReadClassValues(id, KnownLayouts.Root, depth);
        }

        if (cursor.Skip(NrbfWriter.CarClassInfo))
        {
            return ReadClassValues(id, KnownLayouts.Car, depth);
        }

        var name = NrbfNames.Intern(cursor.ReadStringBytes());

        // Each member takes at least a name length byte and a type byte.
        var count = cursor.ReadCount(2);
        // The count was held to half the bytes left, so a stream with 100 bytes to go can ask for
        // at most 50 members here.
        var members = new NrbfMember[count];
        for (var i = 0; i < count; i++)
        {
            // The two zeros only fill the places of the binary type and primitive kind until the
            // loops below read them.
            members[i] = new NrbfMember(NrbfNames.Intern(cursor.ReadStringBytes()), 0, 0, null, 0);
        }

        for (var i = 0; i < count; i++)
        {
            members[i] = members[i] with { BinaryType = ReadBinaryType() };
        }

        for (var i = 0; i < count; i++)
        {
            members[i] = ReadAdditionalInfo(members[i]);
        }

        var layout = new NrbfClassLayout(name, cursor.ReadInt32(), members);
        return ReadClassValues(id, layout, depth);
    }

    private int ReadClassWithId(int depth)
    {
        var id = cursor.ReadInt32();
        var metadataId = cursor.ReadInt32();
        // The lookup happens at once, so the named record must have started earlier in the stream.
        // It may itself be a ClassWithId record, because every class object carries its layout.
        var layout = stream.Get<NrbfClassObject>(metadataId).Layout;
        return ReadClassValues(id, layout, depth);
    }

    private int ReadClassValues(int id, NrbfClassLayout layout, int depth)
    {
        var obj = new NrbfClassObject(id, layout);
        // Stored before its values are read, so that a record nested inside can already reuse this
        // layout, and one that repeats this id is refused.
        Register(id, obj);
        var members = layout.Members;
        for (var i = 0; i < members.Length; i++)
        {
            // A primitive member is bare bytes whose size comes from the layout; the others start
            // with a record kind byte. Whether a referenced object suits its member is not checked
            // here but when NrbfReader converts the graph.
            obj.Values[i] = members[i].BinaryType == NrbfBinaryType.Primitive
                ? NrbfValue.Primitive(ReadPrimitiveBits(members[i].Primitive))
                : ReadReferenceValue(depth);
        }

        return id;
    }

    private NrbfBinaryType ReadBinaryType()
    {
        var b = cursor.ReadByte();
        // PrimitiveArray is the upper bound, so a kind numbered above it would be refused until
        // this test changes.
        return b <= (byte)NrbfBinaryType.PrimitiveArray
            ? (NrbfBinaryType)b
            : throw new NrbfFormatException("An unknown binary type.");
    }

    /// <summary>
    /// Must be called in member order, as the infos stand one after another. Kinds that carry none
    /// take no bytes. For a class, the name comes before the library id, and the initializers run
    /// in that order.
    /// </summary>
    private NrbfMember ReadAdditionalInfo(NrbfMember member) => member.BinaryType switch
    {
        NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray => member with { Primitive = ReadPrimitiveType() },
        NrbfBinaryType.SystemClass => member with { ClassName = NrbfNames.Intern(cursor.ReadStringBytes()) },
        NrbfBinaryType.Class => member with
        {
            ClassName = NrbfNames.Intern(cursor.ReadStringBytes()),
            ClassLibraryId = cursor.ReadInt32(),
        },
        _ => member,
    };

    private NrbfPrimitiveType ReadPrimitiveType()
    {
        var type = (NrbfPrimitiveType)cursor.ReadByte();
        // SizeOf gives 0 for kinds that are not taken, so refusing them here keeps a size of 0
        // from reaching the reads that follow.
        return NrbfPrimitives.SizeOf(type) > 0
            ? type
            : throw new NrbfFormatException("A primitive kind that a save never holds.");
    }

    /// <summary>
    /// Widens the raw bits to a long without extending the sign. An Int32 of −1 (FF FF FF FF)
    /// becomes 4294967295, and an unchecked cast to int gives −1 back. A Single stays as its bit
    /// pattern for the reader to convert.
    /// </summary>
    private long ReadPrimitiveBits(NrbfPrimitiveType type)
    {
        var size = NrbfPrimitives.SizeOf(type);
        var bytes = cursor.ReadBytes(size);
        return size switch
        {
            1 => bytes[0],
            2 => BinaryPrimitives.ReadUInt16LittleEndian(bytes),
            4 => BinaryPrimitives.ReadUInt32LittleEndian(bytes),
            _ => BinaryPrimitives.ReadInt64LittleEndian(bytes),
        };
    }

    /// <summary>A value that is a record of its own: a reference, a null, or an object written in place.</summary>
    private NrbfValue ReadReferenceValue(int depth)
    {
        // Loops because a library record may stand in front of the value; it is stored and the
        // next record is tried.
        while (true)
        {
            var type = (NrbfRecordType)cursor.ReadByte();
            switch (type)
            {
                case NrbfRecordType.BinaryLibrary:
                    ReadLibrary();
                    continue;
                case NrbfRecordType.MemberReference:
                    // The id is not looked up yet, since its object may come later in the stream.
                    return NrbfValue.Reference(cursor.ReadInt32());
                case NrbfRecordType.ObjectNull:
                    return NrbfValue.Null;
                case NrbfRecordType.MemberPrimitiveTyped:
                    return NrbfValue.Primitive(ReadPrimitiveBits(ReadPrimitiveType()));
                default:
                    // The object is stored under its own id, so afterwards an inline object looks
                    // the same as a referenced one.
                    return NrbfValue.Reference(ReadObject(type, depth + 1));
            }
        }
    }

    private int ReadObjectString()
    {
        var id = cursor.ReadInt32();
        Register(id, cursor.ReadString());
        return id;
    }

    private int ReadBinaryArray(int depth)
    {
        var id = cursor.ReadInt32();
        if (cursor.ReadByte() != 0 || cursor.ReadInt32() != 1)
        {
            throw new NrbfFormatException("Only single-dimension, zero-based arrays belong in a save.");
        }

        // Tested at one byte per element because the element kind comes after the length.
        // ReadPrimitiveElements tests again with the real size.
        var length = cursor.ReadCount(1);
        var elementType = ReadBinaryType();
        if (elementType == NrbfBinaryType.Primitive)
        {
            return ReadPrimitiveElements(id, ReadPrimitiveType(), length);
        }

        if (elementType != NrbfBinaryType.Class)
        {
            throw new NrbfFormatException("An array element kind that a save never holds.");
        }

        var className = NrbfNames.Intern(cursor.ReadStringBytes());
        var libraryId = cursor.ReadInt32();
        var array = new NrbfClassArray(id, className, libraryId, new NrbfValue[length]);
        // Stored before the elements, which are then filled in place, so an element that reuses
        // the array's id is refused.
        Register(id, array);
        ReadElements(array.Elements, depth);
        return id;
    }

    /// <summary>
    /// Fills the slots in order; one record may cover several of them. Runs of nulls are taken only
    /// here, not for class members. Skipped slots keep the default NrbfValue, which therefore has
    /// to count as null.
    /// </summary>
    private void ReadElements(NrbfValue[] elements, int depth)
    {
        var i = 0;
        while (i < elements.Length)
        {
            var type = (NrbfRecordType)cursor.ReadByte();
            if (type is NrbfRecordType.ObjectNullMultiple256 or NrbfRecordType.ObjectNullMultiple)
            {
                var nulls = type == NrbfRecordType.ObjectNullMultiple256 ? cursor.ReadByte() : cursor.ReadInt32();
                // With 5 elements and i at 1, a run may cover at most 4. A zero or negative run is
                // refused too, as i must move forward.
                if (nulls < 1 || nulls > elements.Length - i)
                {
                    throw new NrbfFormatException("A run of nulls does not fit its array.");
                }

                i += nulls;
                continue;
            }

            // A library fills no slot, so i stays where it is.
            if (type == NrbfRecordType.BinaryLibrary)
            {
                ReadLibrary();
                continue;
            }

            elements[i++] = type switch
            {
                NrbfRecordType.ObjectNull => NrbfValue.Null,
                NrbfRecordType.MemberReference => NrbfValue.Reference(cursor.ReadInt32()),
                NrbfRecordType.MemberPrimitiveTyped => NrbfValue.Primitive(ReadPrimitiveBits(ReadPrimitiveType())),
                _ => NrbfValue.Reference(ReadObject(type, depth + 1)),
            };
        }
    }

    private int ReadArraySinglePrimitive()
    {
        var id = cursor.ReadInt32();
        var length = cursor.ReadCount(1);
        // The primitive kind follows the length in the stream, so it must be read after it.
        return ReadPrimitiveElements(id, ReadPrimitiveType(), length);
    }

    private int ReadPrimitiveElements(int id, NrbfPrimitiveType type, int length)
    {
        var size = NrbfPrimitives.SizeOf(type);
        // The product is a long, as 600,000,000 elements of 4 bytes would overflow an int. Once
        // this test passes, the int product below fits, being no larger than the bytes left.
        if ((long)length * size > cursor.Remaining)
        {
            throw new NrbfFormatException("An array is longer than the bytes left.");
        }

        var bytes = cursor.ReadBytes(length * size);
        if (type == NrbfPrimitiveType.Boolean)
        {
            var booleans = new bool[length];
            for (var i = 0; i < length; i++)
            {
                // Any nonzero byte counts as true, as it does for Boolean members.
                booleans[i] = bytes[i] != 0;
            }

            Register(id, booleans);
        }
        else if (type == NrbfPrimitiveType.Int32)
        {
            var integers = new int[length];
            CopyInt32s(bytes, integers);
            Register(id, integers);
        }
        else
        {
            throw new NrbfFormatException("An array of a primitive kind that a save never holds.");
        }

        return id;
    }

    /// <summary>
    /// Expects four bytes for each target element. The cast reads in the machine's own byte order,
    /// so it is right only on little-endian hardware; elsewhere each value is converted singly.
    /// </summary>
    private static void CopyInt32s(ReadOnlySpan<byte> bytes, int[] target)
    {
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.Cast<byte, int>(bytes).CopyTo(target);
            return;
        }

        for (var i = 0; i < target.Length; i++)
        {
            target[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(i * 4, 4));
        }
    }

    /// <summary>
    /// Can be readonly although it adds an object, because the stream is a reference and the field
    /// itself does not change. Only 0 is barred as a number; negative ids are accepted.
    /// </summary>
    private readonly void Register(int id, object obj)
    {
        if (id == 0 || !stream.TryAdd(id, obj))
        {
            throw new NrbfFormatException("An object id is 0 or defined twice.");
        }
    }
}
