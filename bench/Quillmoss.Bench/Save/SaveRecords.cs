/*
 * Supplies the fixed save record that the save benchmarks measure, and the helpers that turn NRBF
 * bytes back into a record. The setup in SaveBenchmarks builds the record once, has both writers
 * serialize it, passes the formatter's bytes through the renaming step and then checks that
 * NrbfReader accepts the result, so the check has to come after the renaming. Decode is the timed
 * baseline for both byte arrays, ours and the renamed one. No state is held between calls.
 */
using System.Text;
using System.Formats.Nrbf;
using Quillmoss.State;

namespace Quillmoss.Bench.Save;

/// <summary>The benchmark's record, and the platform decoder's way to get the same values out of our bytes.</summary>
internal static class SaveRecords
{
    public static GameData FourWorldsOfFiveCars()
    {
        var d = new GameData();
        d.setCanShowAds(true);
        d.setIsMusicOn(true);
        d.setBestDistance(12345);
        d.setPlayerLevel(6);
        d.setMissionID(4);
        d.setMissionData(17);
        d.setMissionDataString("11010000000000000000");
        d.setMissionsCompleted(9);
        d.setMissionReward(300);
        d.setFillBarInt(3f);
        d.setCoins(8765);
        var cars = new CarsUnlocked[4];
        for (var w = 0; w < cars.Length; w++)
        {
            // World 0 has cars 0 and 4 unlocked, worlds 1 to 3 also car 1, so the worlds are not
            // all alike.
            cars[w] = new CarsUnlocked
            {
                unlocked = [true, w > 0, false, false, true],
                turboSpeed = [1, 2, 3, 4, 5],
                maxSpeed = [5, 4, 3, 2, 1],
            };
        }

        d.setCarsUnlocked(cars);
        d.setWorldUnlocked([true, true, false, false]);
        return d;
    }

    /// <summary>Our bytes through the platform decoder, into a record with every field, as our reader does.</summary>
    public static GameData Decode(byte[] bytes)
    {
        // The decoder hands back records looked up by member name and creates no GameData itself,
        // so each value is copied by hand; the names must match those stored in the bytes, such as
        // "carsUnlockeds".
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        var d = new GameData();
        d.setIsGameStartedFirstTime(root.GetBoolean("isGameStartedFirstTime"));
        d.setCanShowAds(root.GetBoolean("canShowAds"));
        d.setIsMusicOn(root.GetBoolean("isMusicOn"));
        d.setBestDistance(root.GetInt32("bestDistance"));
        d.setPlayerLevel(root.GetInt32("playerLevel"));
        d.setMissionID(root.GetInt32("missionID"));
        d.setMissionData(root.GetInt32("missionData"));
        d.setMissionDataString(root.GetString("missionDataString"));
        d.setCarsUnlocked(DecodeCars(root.GetArrayRecord("carsUnlockeds")));
        d.setShieldUpgrade(root.GetInt32("shieldUpgrade"));
        d.setMagnetUpgrade(root.GetInt32("magnetUpgrade"));
        d.setDoubleCoinUpgrade(root.GetInt32("doubleCoinUpgrade"));
        d.setSelectedCar(root.GetInt32("selectedCar"));
        d.setMissionsCompleted(root.GetInt32("missionsCompleted"));
        d.setMissionReward(root.GetInt32("missionReward"));
        d.setFillBarInt(root.GetSingle("fillBarInt"));
        d.setCoins(root.GetInt32("coins"));
        d.setTotalCoinsSpend(root.GetInt32("totalCoinsSpend"));
        d.setTotalCarCollisions(root.GetInt32("totalCarCollisions"));
        // A null array in the bytes stays null in the record.
        d.setWorldUnlocked(((SZArrayRecord<bool>?)root.GetArrayRecord("worldUnlocked"))?.GetArray());
        return d;
    }

    /// <summary>
    /// The formatter's bytes with the classes named as every save file names them ("Quillmoss.GameData", ...): the
    /// record types have since moved into a namespace of their own, which the formatter would write instead.
    /// </summary>
    public static byte[] WithSaveClassNames(byte[] formatterBytes)
    {
        var moved = Encoding.UTF8.GetBytes("Quillmoss.State.");
        // The output never outgrows the input, since a rename only drops bytes.
        var output = new List<byte>(formatterBytes.Length);
        for (var i = 0; i < formatterBytes.Length; i++)
        {
            var length = formatterBytes[i];
            // NRBF stores a string's length in 7-bit groups, so only a length below 128 fits the
            // single byte handled here. Every byte is tried as a possible length; the 16-byte
            // prefix after it decides.
            if (length > moved.Length && length < 128 && formatterBytes.AsSpan(i + 1).StartsWith(moved))
            {
                // A length-prefixed name: the same name without the namespace, its length byte shortened to match.
                output.Add((byte)(length - "State.".Length));
                output.AddRange(formatterBytes.AsSpan(i + 1, "Quillmoss.".Length));
                output.AddRange(formatterBytes.AsSpan(i + 1 + moved.Length, length - moved.Length));
                // "Quillmoss.State.GameData" has length 24: 18 is written, then 10 bytes of
                // "Quillmoss." and 8 of "GameData". Skipping 24 here, plus the loop's own step,
                // lands just past the name.
                i += length;
                continue;
            }

            output.Add(length);
        }

        return output.ToArray();
    }

    /// <summary>The platform formatter's own bytes for the record must read back through our reader unchanged.</summary>
    public static void CheckFormatterBytesRead(byte[] formatterBytes, GameData expected)
    {
        var back = NrbfReader.Read(formatterBytes)
            ?? throw new InvalidOperationException("Our reader turned down the platform formatter's bytes.");
        // Compares a number, a string, a flag array and one nested array; index 3 needs a record
        // with at least four worlds.
        var same = back.getCoins() == expected.getCoins()
            && back.getMissionDataString() == expected.getMissionDataString()
            && back.getWorldUnlocked()!.AsSpan().SequenceEqual(expected.getWorldUnlocked())
            && back.getCarsUnlocked()![3].maxSpeed.AsSpan().SequenceEqual(expected.getCarsUnlocked()![3].maxSpeed);
        if (!same)
        {
            throw new InvalidOperationException("Our reader read other values from the platform formatter's bytes.");
        }
    }

    private static CarsUnlocked[]? DecodeCars(ArrayRecord? array)
    {
        if (array == null)
        {
            return null;
        }

        // An array of classes decodes to records, not to CarsUnlocked objects, so each car's three
        // arrays are fetched by name.
        var elements = ((SZArrayRecord<SerializationRecord>)array).GetArray();
        var cars = new CarsUnlocked[elements.Length];
        for (var i = 0; i < cars.Length; i++)
        {
            var car = (ClassRecord)elements[i]!;
            cars[i] = new CarsUnlocked
            {
                unlocked = ((SZArrayRecord<bool>)car.GetArrayRecord("unlocked")!).GetArray(),
                turboSpeed = ((SZArrayRecord<int>)car.GetArrayRecord("turboSpeed")!).GetArray(),
                maxSpeed = ((SZArrayRecord<int>)car.GetArrayRecord("maxSpeed")!).GetArray(),
            };
        }

        return cars;
    }
}
