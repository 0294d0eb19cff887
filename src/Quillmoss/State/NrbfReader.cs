namespace Quillmoss.State;

/// <summary>
/// Reads a save: a stream whose root is a "Quillmoss.GameData" record of the save's layout. Members are found by name,
/// objects by id; anything else (a foreign root, a member of another type, a broken stream) is turned down.
/// </summary>
public static class NrbfReader
{
    /// <summary>The record held by <paramref name="bytes"/>, or null when they are not a readable save.</summary>
    public static GameData? Read(ReadOnlySpan<byte> bytes) =>
        NrbfDirectReader.TryRead(bytes, out var direct) ? direct : ReadParsed(bytes);

    /// <summary>The record by way of the parsed object graph, for any layout; the direct path's judge.</summary>
    public static GameData? ReadParsed(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var stream = NrbfParser.Parse(bytes);
            return ToGameData(stream);
        }
        catch (NrbfFormatException)
        {
            return null;
        }
    }

    private static GameData ToGameData(NrbfStream stream)
    {
        var root = stream.Get<NrbfClassObject>(stream.RootId);
        var members = SaveLayout.RootMembers;
        Require(stream, root.Layout, SaveLayout.GameDataClass, members);
        var v = root.Layout == KnownLayouts.Root ? root.Values : InLayoutOrder(root, members);

        var data = new GameData();
        data.setIsGameStartedFirstTime(v[0].Bits != 0);
        data.setCanShowAds(v[1].Bits != 0);
        data.setIsMusicOn(v[2].Bits != 0);
        data.setBestDistance((int)v[3].Bits);
        data.setPlayerLevel((int)v[4].Bits);
        data.setMissionID((int)v[5].Bits);
        data.setMissionData((int)v[6].Bits);
        data.setMissionDataString(ReadString(stream, v[SaveLayout.MissionDataStringMember]));
        data.setCarsUnlocked(ReadCars(stream, v[SaveLayout.CarsUnlockedsMember]));
        data.setShieldUpgrade((int)v[9].Bits);
        data.setMagnetUpgrade((int)v[10].Bits);
        data.setDoubleCoinUpgrade((int)v[11].Bits);
        data.setSelectedCar((int)v[12].Bits);
        data.setMissionsCompleted((int)v[13].Bits);
        data.setMissionReward((int)v[14].Bits);
        data.setFillBarInt(BitConverter.Int32BitsToSingle((int)v[15].Bits));
        data.setCoins((int)v[16].Bits);
        data.setTotalCoinsSpend((int)v[17].Bits);
        data.setTotalCarCollisions((int)v[18].Bits);
        data.setWorldUnlocked(ReadBooleans(stream, v[SaveLayout.WorldUnlockedMember]));
        return data;
    }

    private static NrbfValue[] InLayoutOrder(NrbfClassObject obj, NrbfMember[] members)
    {
        var values = new NrbfValue[members.Length];
        for (var i = 0; i < members.Length; i++)
        {
            values[i] = obj.Values[obj.Layout.IndexOf(members[i].Name, i)];
        }

        return values;
    }

    /// <summary>The class must be the game's <paramref name="className"/> with exactly the expected members.</summary>
    private static void Require(NrbfStream stream, NrbfClassLayout layout, string className, NrbfMember[] expected)
    {
        // A known layout matched byte for byte; only what its library id names is left to check. It must be the
        // layout of the class asked for: a root id that names a car record, or the reverse, is not a save.
        var known = string.Equals(className, SaveLayout.GameDataClass, StringComparison.Ordinal) ? KnownLayouts.Root : KnownLayouts.Car;
        if (layout == known)
        {
            RequireGameLibrary(stream, layout.LibraryId);
            return;
        }

        if (!string.Equals(layout.Name, className, StringComparison.Ordinal) || !stream.IsGameLibrary(layout.LibraryId))
        {
            throw new NrbfFormatException("The record is not the game's " + className + ".");
        }

        if (layout.Members.Length != expected.Length)
        {
            throw new NrbfFormatException("The record has other members than a save.");
        }

        for (var i = 0; i < expected.Length; i++)
        {
            var at = layout.IndexOf(expected[i].Name, i);
            if (at < 0 || !layout.Members[at].SameShape(expected[i]))
            {
                throw new NrbfFormatException("A member is missing or of another type.");
            }

            if (expected[i].ClassName != null && !stream.IsGameLibrary(layout.Members[at].ClassLibraryId))
            {
                throw new NrbfFormatException("A member's class comes from another library.");
            }
        }
    }

    private static void RequireGameLibrary(NrbfStream stream, int libraryId)
    {
        if (!stream.IsGameLibrary(libraryId))
        {
            throw new NrbfFormatException("The record comes from another library.");
        }
    }

    private static string? ReadString(NrbfStream stream, NrbfValue value) =>
        Nullable(value) ? null : stream.Get<string>(value.Id);

    private static CarsUnlocked[]? ReadCars(NrbfStream stream, NrbfValue value)
    {
        if (Nullable(value))
        {
            return null;
        }

        var array = stream.Get<NrbfClassArray>(value.Id);
        if (!string.Equals(array.ElementClass, SaveLayout.CarsUnlockedClass, StringComparison.Ordinal)
            || !stream.IsGameLibrary(array.ElementLibraryId))
        {
            throw new NrbfFormatException("The car array holds another class.");
        }

        var cars = new CarsUnlocked[array.Elements.Length];
        for (var i = 0; i < cars.Length; i++)
        {
            if (!Nullable(array.Elements[i]))
            {
                cars[i] = ReadCar(stream, array.Elements[i].Id);
            }
        }

        return cars;
    }

    private static CarsUnlocked ReadCar(NrbfStream stream, int id)
    {
        var car = stream.Get<NrbfClassObject>(id);
        Require(stream, car.Layout, SaveLayout.CarsUnlockedClass, SaveLayout.CarMembers);
        var v = car.Layout == KnownLayouts.Car ? car.Values : InLayoutOrder(car, SaveLayout.CarMembers);

        // A null array stays null here; the manager fills it as a new save would.
        return new CarsUnlocked
        {
            unlocked = ReadBooleans(stream, v[0])!,
            turboSpeed = ReadIntegers(stream, v[1])!,
            maxSpeed = ReadIntegers(stream, v[2])!,
        };
    }

    private static bool[]? ReadBooleans(NrbfStream stream, NrbfValue value) =>
        Nullable(value) ? null : stream.Get<bool[]>(value.Id);

    private static int[]? ReadIntegers(NrbfStream stream, NrbfValue value) =>
        Nullable(value) ? null : stream.Get<int[]>(value.Id);

    /// <summary>True for a null; a primitive where an object belongs is turned down.</summary>
    private static bool Nullable(NrbfValue value) => value.Kind switch
    {
        NrbfValueKind.Null => true,
        NrbfValueKind.Reference => false,
        _ => throw new NrbfFormatException("A primitive stands where an object belongs."),
    };
}
