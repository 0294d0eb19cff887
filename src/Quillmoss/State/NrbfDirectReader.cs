using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Unicode;

namespace Quillmoss.State;

/// <summary>
/// The save read straight into its record when the stream is laid out as our writer and the platform formatter both
/// lay it out: header, library, the root with its string inline, the car array with its elements inline, then the
/// primitive arrays in the order they were referred to (the formatter's negative element ids and longer library name
/// included). Any other byte, and any id defined twice, declines, and the general parser gives the verdict; so this
/// path only ever accepts a stream that parser reads to the same record.
/// </summary>
public ref struct NrbfDirectReader
{
    // Ids this path keeps track of; a stream with more objects than a save of many worlds takes the general parser.
    private const int MaxIds = 160;

    // Three array ids per car element: as many cars as a stream of this path may hold.
    private const int MaxCars = 32;

    private NrbfCursor cursor;
    private readonly Span<int> ids;
    private readonly Span<int> arrayIds;
    private int idCount;

    private NrbfDirectReader(ReadOnlySpan<byte> bytes, Span<int> room)
    {
        cursor = new NrbfCursor(bytes);
        ids = room[..MaxIds];
        arrayIds = room[MaxIds..];
        idCount = 0;
    }

    /// <summary>True with the record when the layout is the known one; false when the general parser must decide.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out GameData? data)
    {
        var reader = new NrbfDirectReader(bytes, stackalloc int[MaxIds + MaxCars * 3]);
        try
        {
            data = reader.ReadSave();
        }
        catch (NrbfFormatException)
        {
            data = null;
        }

        return data != null;
    }

    private GameData? ReadSave()
    {
        if (cursor.ReadByte() != (byte)NrbfRecordType.SerializedStreamHeader)
        {
            return null;
        }

        var rootId = cursor.ReadInt32();
        cursor.ReadInt32();
        if (cursor.ReadInt32() != 1 || cursor.ReadInt32() != 0 || !ReadGameLibrary())
        {
            return null;
        }

        if (cursor.ReadByte() != (byte)NrbfRecordType.ClassWithMembersAndTypes || cursor.ReadInt32() != rootId
            || !Define(rootId) || !cursor.Skip(NrbfWriter.RootClassInfo))
        {
            return null;
        }

        var data = new GameData();
        data.setIsGameStartedFirstTime(cursor.ReadByte() != 0);
        data.setCanShowAds(cursor.ReadByte() != 0);
        data.setIsMusicOn(cursor.ReadByte() != 0);
        data.setBestDistance(cursor.ReadInt32());
        data.setPlayerLevel(cursor.ReadInt32());
        data.setMissionID(cursor.ReadInt32());
        data.setMissionData(cursor.ReadInt32());
        if (!ReadInlineString(data))
        {
            return null;
        }

        var carsId = ReadReference();
        data.setShieldUpgrade(cursor.ReadInt32());
        data.setMagnetUpgrade(cursor.ReadInt32());
        data.setDoubleCoinUpgrade(cursor.ReadInt32());
        data.setSelectedCar(cursor.ReadInt32());
        data.setMissionsCompleted(cursor.ReadInt32());
        data.setMissionReward(cursor.ReadInt32());
        data.setFillBarInt(BitConverter.Int32BitsToSingle(cursor.ReadInt32()));
        data.setCoins(cursor.ReadInt32());
        data.setTotalCoinsSpend(cursor.ReadInt32());
        data.setTotalCarCollisions(cursor.ReadInt32());
        var worldsId = ReadReference();
        if (carsId == Declined || worldsId == Declined)
        {
            return null;
        }

        var cars = carsId == Absent ? null : ReadCarArray(carsId);
        if (carsId != Absent && cars == null)
        {
            return null;
        }

        data.setCarsUnlocked(cars);
        if (!ReadBooleans(worldsId, out var worlds))
        {
            return null;
        }

        data.setWorldUnlocked(worlds);
        if (cars != null && !ReadCarArrays(cars))
        {
            return null;
        }

        return cursor.ReadByte() == (byte)NrbfRecordType.MessageEnd && IdsDistinct() ? data : null;
    }

    // A reference member: the id it names, Absent for a null, Declined for anything else (an object written in place).
    private const int Absent = 0;
    private const int Declined = int.MinValue;

    private int ReadReference()
    {
        var type = cursor.ReadByte();
        if (type == (byte)NrbfRecordType.ObjectNull)
        {
            return Absent;
        }

        if (type != (byte)NrbfRecordType.MemberReference)
        {
            return Declined;
        }

        var id = cursor.ReadInt32();
        return id == Absent || id == Declined ? Declined : id;
    }

    /// <summary>The one library, the game's, under the id the known class infos name.</summary>
    private bool ReadGameLibrary()
    {
        if (cursor.ReadByte() != (byte)NrbfRecordType.BinaryLibrary || cursor.ReadInt32() != SaveLayout.LibraryId)
        {
            return false;
        }

        var name = cursor.ReadStringBytes();
        var game = "Quillmoss"u8;
        return name.StartsWith(game) && (name.Length == game.Length || name[game.Length] == (byte)',') && Utf8.IsValid(name);
    }

    private bool ReadInlineString(GameData data)
    {
        var type = cursor.ReadByte();
        if (type == (byte)NrbfRecordType.ObjectNull)
        {
            data.setMissionDataString(null);
            return true;
        }

        if (type != (byte)NrbfRecordType.BinaryObjectString || !Define(cursor.ReadInt32()))
        {
            return false;
        }

        data.setMissionDataString(cursor.ReadString());
        return true;
    }

    /// <summary>The car array and its elements in place; each element's three array ids are kept for the arrays after.</summary>
    private CarsUnlocked[]? ReadCarArray(int carsId)
    {
        if (cursor.ReadByte() != (byte)NrbfRecordType.BinaryArray || cursor.ReadInt32() != carsId || !Define(carsId)
            || cursor.ReadByte() != 0 || cursor.ReadInt32() != 1)
        {
            return null;
        }

        // An element takes at least a record kind, two ids and three nulls.
        var length = cursor.ReadCount(12);
        if (length * 3 > arrayIds.Length || !cursor.Skip(NrbfWriter.CarArrayTailInfo))
        {
            return null;
        }

        var cars = new CarsUnlocked[length];
        var metadataId = 0;
        for (var k = 0; k < length; k++)
        {
            var kind = cursor.ReadByte();
            var id = cursor.ReadInt32();
            if (k == 0)
            {
                if (kind != (byte)NrbfRecordType.ClassWithMembersAndTypes || !cursor.Skip(NrbfWriter.CarClassInfo))
                {
                    return null;
                }

                metadataId = id;
            }
            else if (kind != (byte)NrbfRecordType.ClassWithId || cursor.ReadInt32() != metadataId)
            {
                return null;
            }

            if (!Define(id))
            {
                return null;
            }

            for (var m = 0; m < 3; m++)
            {
                var member = ReadReference();
                if (member == Declined)
                {
                    return null;
                }

                arrayIds[k * 3 + m] = member;
            }

        }

        return cars;
    }

    private bool ReadCarArrays(CarsUnlocked[] cars)
    {
        for (var k = 0; k < cars.Length; k++)
        {
            // A null array stays null, as the general parser leaves it; the manager fills it as a new save would.
            ref var car = ref cars[k];
            if (!ReadBooleans(arrayIds[k * 3], out car.unlocked!)
                || !ReadIntegers(arrayIds[k * 3 + 1], out car.turboSpeed!)
                || !ReadIntegers(arrayIds[k * 3 + 2], out car.maxSpeed!))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The elements of the primitive array <paramref name="id"/> (none for an absent one); false to decline.</summary>
    private bool ReadArray(int id, NrbfPrimitiveType type, int size, out ReadOnlySpan<byte> elements)
    {
        elements = default;
        if (id == Absent)
        {
            return true;
        }

        if (cursor.ReadByte() != (byte)NrbfRecordType.ArraySinglePrimitive || cursor.ReadInt32() != id || !Define(id))
        {
            return false;
        }

        var length = cursor.ReadCount(size);
        if (cursor.ReadByte() != (byte)type)
        {
            return false;
        }

        elements = cursor.ReadBytes(length * size);
        return true;
    }

    private bool ReadBooleans(int id, out bool[]? values)
    {
        values = null;
        if (!ReadArray(id, NrbfPrimitiveType.Boolean, 1, out var bytes))
        {
            return false;
        }

        if (id != Absent)
        {
            values = new bool[bytes.Length];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = bytes[i] != 0;
            }
        }

        return true;
    }

    private bool ReadIntegers(int id, out int[]? values)
    {
        values = null;
        if (!ReadArray(id, NrbfPrimitiveType.Int32, 4, out var bytes))
        {
            return false;
        }

        if (id == Absent)
        {
            return true;
        }

        values = new int[bytes.Length / 4];
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.Cast<byte, int>(bytes).CopyTo(values);
            return true;
        }

        for (var i = 0; i < values.Length; i++)
        {
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(i * 4, 4));
        }

        return true;
    }

    /// <summary>Notes an object id; false for 0 or when there are more than this path keeps.</summary>
    private bool Define(int id)
    {
        if (id == 0 || idCount == ids.Length)
        {
            return false;
        }

        ids[idCount++] = id;
        return true;
    }

    private readonly bool IdsDistinct()
    {
        var defined = ids[..idCount];
        defined.Sort();
        for (var i = 1; i < defined.Length; i++)
        {
            if (defined[i] == defined[i - 1])
            {
                return false;
            }
        }

        return true;
    }
}
