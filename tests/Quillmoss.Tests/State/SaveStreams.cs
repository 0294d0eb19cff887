/*
 * Lays out a save stream record by record as a yardstick for the game's writer and as input for
 * its reader. Build first hands out the ids, then writes the root record with its values in place,
 * and collects the records it refers to as chunks that follow in normal or reversed order.
 * CarArray writes the car records inside their array and passes their own arrays back to Build.
 * Ids and references must agree across all of these, so they come from one running count.
 */
using Quillmoss.State;

namespace Quillmoss.Tests.State;

/// <summary>Hand-built save streams: the record layout written out from its description, not by the game's writer.</summary>
internal static class SaveStreams
{
    /// <summary>
    /// These are the format's member type codes, not its record types: 7 means a primitive array
    /// here, while the 7 that opens a record in CarArray means a BinaryArray.
    /// </summary>
    private const int Primitive = 0, StringType = 1, ClassType = 4, PrimitiveArray = 7;
    private const int Boolean = 1, Int32 = 8, Single = 11;

    /// <summary>
    /// The order is binding: Build writes the values in this same order without naming them, so a
    /// member moved here must move there too. The third part depends on the type: a primitive code,
    /// null for a string, or a class name with its library id.
    /// </summary>
    public static readonly (string Name, int Type, object? Info)[] RootMembers =
    {
        ("isGameStartedFirstTime", Primitive, Boolean), ("canShowAds", Primitive, Boolean),
        ("isMusicOn", Primitive, Boolean), ("bestDistance", Primitive, Int32), ("playerLevel", Primitive, Int32),
        ("missionID", Primitive, Int32), ("missionData", Primitive, Int32), ("missionDataString", StringType, null),
        ("carsUnlockeds", ClassType, ("Quillmoss.CarsUnlocked[]", 2)), ("shieldUpgrade", Primitive, Int32),
        ("magnetUpgrade", Primitive, Int32), ("doubleCoinUpgrade", Primitive, Int32),
        ("selectedCar", Primitive, Int32), ("missionsCompleted", Primitive, Int32),
        ("missionReward", Primitive, Int32), ("fillBarInt", Primitive, Single), ("coins", Primitive, Int32),
        ("totalCoinsSpend", Primitive, Int32), ("totalCarCollisions", Primitive, Int32),
        ("worldUnlocked", PrimitiveArray, Boolean),
    };

    public static readonly (string Name, int Type, object? Info)[] CarMembers =
    {
        ("unlocked", PrimitiveArray, Boolean), ("turboSpeed", PrimitiveArray, Int32), ("maxSpeed", PrimitiveArray, Int32),
    };

    public static byte[] Build(GameData d, StreamShape? shape = null)
    {
        shape ??= new StreamShape();
        var b = new StreamBytes().Header().Library(2, shape.Library);
        var text = d.getMissionDataString();
        var cars = d.getCarsUnlocked();
        var worlds = d.getWorldUnlocked();
        // Ids 1 and 2 belong to the root and the library. Whatever is present takes the next
        // number and an absent part gets 0, which RefOrNull turns into a null record. Without the
        // string, cars are 3, worlds 4 and the first car 5.
        var next = 3;
        var textId = text != null ? next++ : 0;
        var carsId = cars != null ? next++ : 0;
        var worldsId = worlds != null ? next++ : 0;
        var firstElementId = next;

        // Records after the root, as separate chunks so that a test can put them in another order.
        var chunks = new List<byte[]>();
        b.ClassHead(1, shape.RootClass, 2, RootMembers);
        b.Byte(d.getIsGameStartedFirstTime() ? 1 : 0).Byte(d.getCanShowAds() ? 1 : 0).Byte(d.getIsMusicOn() ? 1 : 0);
        b.Int(d.getBestDistancee()).Int(d.getPlayerLevel()).Int(d.getMissionID()).Int(d.getMissionData());
        if (text == null)
        {
            b.Null();
        }
        else if (shape.StringByReference)
        {
            b.Reference(textId);
            chunks.Add(new StreamBytes().ObjectString(textId, text).ToArray());
        }
        else
        {
            b.ObjectString(textId, text);
        }

        RefOrNull(b, carsId);
        b.Int(d.getShieldUpgrade()).Int(d.getMagnetUpgrade()).Int(d.getDoubleCoinUpgrade()).Int(d.getSelectedCar());
        // The float goes out as its raw bits, so 4.75 is written as the int 0x40980000 and NaN
        // payloads are kept.
        b.Int(d.getMissionsCompleted()).Int(d.getMissionReward()).Int(BitConverter.SingleToInt32Bits(d.getFillBarInt()));
        b.Int(d.getCoins()).Int(d.getTotalCoinsSpend()).Int(d.getTotalCarCollisions());
        RefOrNull(b, worldsId);

        var elementArrays = new List<byte[]>();
        if (cars != null)
        {
            chunks.Add(CarArray(shape, cars, carsId, firstElementId, elementArrays));
        }

        if (worlds != null)
        {
            chunks.Add(new StreamBytes().BoolArray(worldsId, worlds).ToArray());
        }

        // The cars' arrays come after the world flags, although their ids are handed out car by
        // car.
        chunks.AddRange(elementArrays);
        if (shape.ReversedObjects)
        {
            // Reversed, an array can come before the car record that refers to it, so a reader
            // can't count on having met the reference first.
            chunks.Reverse();
        }

        foreach (var chunk in chunks)
        {
            b.Raw(chunk);
        }

        return b.End().ToArray();
    }

    /// <summary>The car array with its element records in place; the arrays they refer to go to <paramref name="arrays"/>.</summary>
    private static byte[] CarArray(StreamShape shape, CarsUnlocked[] cars, int carsId, int firstId, List<byte[]> arrays)
    {
        var s = new StreamBytes();
        // Record type 7, the id, kind 0 for a single dimension, rank 1, the length, then the
        // element type: a class, its name and library 2.
        s.Byte(7).Int(carsId).Byte(0).Int(1).Int(cars.Length).Byte(ClassType).Text(shape.CarClass).Int(2);
        var next = firstId;
        var metadataId = 0;
        for (var k = 0; k < cars.Length; k++)
        {
            // The sign changes for the car records alone, and the count runs on as before: from 6,
            // the cars are -6 and -10 while the first car's arrays are 7, 8 and 9.
            var id = shape.NegativeElementIds ? -next : next;
            next++;
            if (k == 0)
            {
                metadataId = id;
                s.ClassHead(id, shape.CarClass, 2, CarMembers);
            }
            else
            {
                // Record type 1 names the first car's id in place of repeating the member list;
                // metadataId therefore has to keep that id's sign.
                s.Byte(1).Int(id).Int(metadataId);
            }

            var car = cars[k];
            if (car.unlocked != null)
            {
                s.Reference(next);
                // The reference and the array share one number, and the count moves on after the
                // second use. A null array uses up no number.
                arrays.Add(new StreamBytes().BoolArray(next++, car.unlocked).ToArray());
            }
            else
            {
                s.Null();
            }

            IntArrayMember(s, car.turboSpeed, ref next, arrays);
            IntArrayMember(s, car.maxSpeed, ref next, arrays);
        }

        return s.ToArray();
    }

    private static void IntArrayMember(StreamBytes s, int[]? values, ref int next, List<byte[]> arrays)
    {
        if (values == null)
        {
            s.Null();
            return;
        }

        s.Reference(next);
        arrays.Add(new StreamBytes().IntArray(next++, values).ToArray());
    }

    private static void RefOrNull(StreamBytes s, int id)
    {
        if (id == 0)
        {
            s.Null();
        }
        else
        {
            s.Reference(id);
        }
    }
}
