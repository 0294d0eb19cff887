using System.Buffers.Binary;
using System.Text;

namespace Quillmoss.State;

/// <summary>
/// Writes a <see cref="GameData"/> as a binary serialization stream into a buffer it keeps and reuses, so a save on
/// every coin allocates nothing once the buffer has grown. The constant records are built once and copied.
/// </summary>
public sealed class NrbfWriter
{
    private static readonly byte[] RootHead = BuildRootHead();
    private static readonly byte[] CarClassHead = BuildCarClassHead();
    private static readonly byte[] CarArrayTail = BuildCarArrayTail();

    // Where the root's class info starts in RootHead: after the header, the library and the record's kind and id.
    private const int RootClassInfoStart = 17 + 15 + 5;

    private byte[] buffer;
    private int length;

    public NrbfWriter(int capacity = 2048) => buffer = new byte[capacity];

    /// <summary>The root's class info as this writer puts it, from the class name to the library id.</summary>
    internal static ReadOnlySpan<byte> RootClassInfo => RootHead.AsSpan(RootClassInfoStart);

    /// <summary>The car array's element type as this writer puts it: a class, its name and its library id.</summary>
    internal static ReadOnlySpan<byte> CarArrayTailInfo => CarArrayTail;

    /// <summary>The car element's class info as this writer puts it.</summary>
    internal static ReadOnlySpan<byte> CarClassInfo => CarClassHead.AsSpan(5);

    /// <summary>The bytes of the last <see cref="Write"/>; valid until the next one.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public ReadOnlySpan<byte> Write(GameData data)
    {
        var cars = data.getCarsUnlocked();
        var worlds = data.getWorldUnlocked();
        var text = data.getMissionDataString();
        length = 0;
        Reserve(MaxSize(text, cars, worlds));
        Append(RootHead);

        // Ids go to objects in the order they are met: the root's string and arrays, then the car elements.
        var nextId = SaveLayout.LibraryId + 1;
        var textId = text != null ? nextId++ : 0;
        var carsId = cars != null ? nextId++ : 0;
        var worldsId = worlds != null ? nextId++ : 0;
        WriteRootValues(data, text, textId, carsId, worldsId);
        var firstElementId = nextId;
        if (cars != null)
        {
            WriteCarArray(cars, carsId, ref nextId);
        }

        if (worlds != null)
        {
            WriteBooleans(worldsId, worlds);
        }

        if (cars != null)
        {
            WriteCarElementArrays(cars, firstElementId);
        }

        Byte(NrbfRecordType.MessageEnd);
        return Written;
    }

    private void WriteRootValues(GameData d, string? text, int textId, int carsId, int worldsId)
    {
        Bool(d.getIsGameStartedFirstTime());
        Bool(d.getCanShowAds());
        Bool(d.getIsMusicOn());
        Int(d.getBestDistancee());
        Int(d.getPlayerLevel());
        Int(d.getMissionID());
        Int(d.getMissionData());
        if (text == null)
        {
            Byte(NrbfRecordType.ObjectNull);
        }
        else
        {
            Byte(NrbfRecordType.BinaryObjectString);
            Int(textId);
            String(text);
        }

        Reference(carsId);
        Int(d.getShieldUpgrade());
        Int(d.getMagnetUpgrade());
        Int(d.getDoubleCoinUpgrade());
        Int(d.getSelectedCar());
        Int(d.getMissionsCompleted());
        Int(d.getMissionReward());
        Int(BitConverter.SingleToInt32Bits(d.getFillBarInt()));
        Int(d.getCoins());
        Int(d.getTotalCoinsSpend());
        Int(d.getTotalCarCollisions());
        Reference(worldsId);
    }

    /// <summary>The car array and its element records; each element's arrays take the ids after its own.</summary>
    private void WriteCarArray(CarsUnlocked[] cars, int carsId, ref int nextId)
    {
        Byte(NrbfRecordType.BinaryArray);
        Int(carsId);
        Byte((byte)0); // a single-dimension array without lower bounds
        Int(1);
        Int(cars.Length);
        Append(CarArrayTail);
        var metadataId = 0;
        for (var k = 0; k < cars.Length; k++)
        {
            var id = nextId++;
            if (k == 0)
            {
                metadataId = id;
                var at = length;
                Append(CarClassHead);
                BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(at + 1), id);
            }
            else
            {
                Byte(NrbfRecordType.ClassWithId);
                Int(id);
                Int(metadataId);
            }

            Reference(cars[k].unlocked != null ? nextId++ : 0);
            Reference(cars[k].turboSpeed != null ? nextId++ : 0);
            Reference(cars[k].maxSpeed != null ? nextId++ : 0);
        }
    }

    /// <summary>The arrays the elements refer to, in the order their ids were handed out.</summary>
    private void WriteCarElementArrays(CarsUnlocked[] cars, int firstElementId)
    {
        var id = firstElementId;
        for (var k = 0; k < cars.Length; k++)
        {
            id++;
            if (cars[k].unlocked != null)
            {
                WriteBooleans(id++, cars[k].unlocked);
            }

            if (cars[k].turboSpeed != null)
            {
                WriteIntegers(id++, cars[k].turboSpeed);
            }

            if (cars[k].maxSpeed != null)
            {
                WriteIntegers(id++, cars[k].maxSpeed);
            }
        }
    }

    /// <summary>A reference to <paramref name="id"/>, or ObjectNull for 0 (an absent object).</summary>
    private void Reference(int id)
    {
        if (id == 0)
        {
            Byte(NrbfRecordType.ObjectNull);
            return;
        }

        Byte(NrbfRecordType.MemberReference);
        Int(id);
    }

    private void WriteBooleans(int id, bool[] values)
    {
        ArrayHead(id, values.Length, NrbfPrimitiveType.Boolean);
        for (var i = 0; i < values.Length; i++)
        {
            buffer[length++] = values[i] ? (byte)1 : (byte)0;
        }
    }

    private void WriteIntegers(int id, int[] values)
    {
        ArrayHead(id, values.Length, NrbfPrimitiveType.Int32);
        for (var i = 0; i < values.Length; i++)
        {
            Int(values[i]);
        }
    }

    private void ArrayHead(int id, int count, NrbfPrimitiveType type)
    {
        Byte(NrbfRecordType.ArraySinglePrimitive);
        Int(id);
        Int(count);
        buffer[length++] = (byte)type;
    }

    private void Byte(NrbfRecordType type) => buffer[length++] = (byte)type;

    private void Byte(byte value) => buffer[length++] = value;

    private void Bool(bool value) => buffer[length++] = value ? (byte)1 : (byte)0;

    private void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(length, 4), value);
        length += 4;
    }

    private void String(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        var n = (uint)count;
        while (n >= 0x80)
        {
            buffer[length++] = (byte)(n | 0x80);
            n >>= 7;
        }

        buffer[length++] = (byte)n;
        length += Encoding.UTF8.GetBytes(value, buffer.AsSpan(length));
    }

    private void Append(byte[] bytes)
    {
        bytes.CopyTo(buffer, length);
        length += bytes.Length;
    }

    private void Reserve(long size)
    {
        if (size > buffer.Length)
        {
            buffer = new byte[(int)Math.Min(Math.Max(size, buffer.Length * 2L), Array.MaxLength)];
        }
    }

    private static long MaxSize(string? text, CarsUnlocked[]? cars, bool[]? worlds)
    {
        long size = RootHead.Length + 128 + CarArrayTail.Length + 64;
        size += text == null ? 0 : 5 + Encoding.UTF8.GetMaxByteCount(text.Length);
        size += worlds?.Length ?? 0;
        if (cars != null)
        {
            for (var k = 0; k < cars.Length; k++)
            {
                size += CarClassHead.Length + 3 * (5 + 10);
                size += (cars[k].unlocked?.Length ?? 0) + 4L * (cars[k].turboSpeed?.Length ?? 0);
                size += 4L * (cars[k].maxSpeed?.Length ?? 0);
            }
        }

        return size;
    }

    private static byte[] BuildRootHead()
    {
        var w = new NrbfWriter(1024);
        w.Byte(NrbfRecordType.SerializedStreamHeader);
        w.Int(SaveLayout.RootId);
        w.Int(-1);
        w.Int(1);
        w.Int(0);
        w.Byte(NrbfRecordType.BinaryLibrary);
        w.Int(SaveLayout.LibraryId);
        w.String(SaveLayout.LibraryName);
        w.ClassHead(SaveLayout.RootId, SaveLayout.GameDataClass, SaveLayout.RootMembers);
        return w.Written.ToArray();
    }

    private static byte[] BuildCarClassHead()
    {
        var w = new NrbfWriter(256);
        w.ClassHead(0, SaveLayout.CarsUnlockedClass, SaveLayout.CarMembers);
        return w.Written.ToArray();
    }

    private static byte[] BuildCarArrayTail()
    {
        var w = new NrbfWriter(64);
        w.Byte((byte)NrbfBinaryType.Class);
        w.String(SaveLayout.CarsUnlockedClass);
        w.Int(SaveLayout.LibraryId);
        return w.Written.ToArray();
    }

    /// <summary>A ClassWithMembersAndTypes up to its values: names, binary types, additional infos, library.</summary>
    private void ClassHead(int id, string name, NrbfMember[] members)
    {
        Byte(NrbfRecordType.ClassWithMembersAndTypes);
        Int(id);
        String(name);
        Int(members.Length);
        foreach (var m in members)
        {
            String(m.Name);
        }

        foreach (var m in members)
        {
            Byte((byte)m.BinaryType);
        }

        foreach (var m in members)
        {
            if (m.BinaryType is NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray)
            {
                Byte((byte)m.Primitive);
            }
            else if (m.BinaryType == NrbfBinaryType.Class)
            {
                String(m.ClassName!);
                Int(m.ClassLibraryId);
            }
        }

        Int(SaveLayout.LibraryId);
    }
}
