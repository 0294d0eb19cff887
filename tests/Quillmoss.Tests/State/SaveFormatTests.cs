/*
 * Checks what NrbfWriter writes from three sides: against the stream SaveStreams.Build lays out by
 * hand, through the platform's NrbfDecoder, and back through NrbfReader. The tests fill a GameData
 * with Records.Filled, in one case strip members from it with WithAbsent, and write it. Byte
 * equality pins down ids and record order, which a round trip alone can't do, since a writer and a
 * reader could share one mistake.
 */
using System.Formats.Nrbf;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>The bytes our writer produces: the described records and ids, and what the platform's decoder reads in them.</summary>
public sealed class SaveFormatTests
{
    /// <summary>
    /// The rows are picked for their edges: non-ASCII text whose UTF-8 byte count is larger than
    /// its character count, empty arrays, and a null string, which takes no id. The 300-character
    /// string needs a two-byte length prefix, because the format stores seven bits of the length
    /// per byte: 300 becomes AC 02.
    /// </summary>
    public static TheoryData<int, int, string?> Sizes => new()
    {
        { 3, 5, "1001" },
        { 4, 5, "" },
        { 1, 1, "ünïcode ✓ 🚗" },
        { 0, 0, new string('1', 300) },
        { 4, 10, null },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Written_bytes_are_the_described_layout(int worlds, int cars, string? text)
    {
        var record = Records.Filled(worlds, cars, text);

        Assert.Equal(SaveStreams.Build(record), new NrbfWriter().Write(record).ToArray());
    }

    /// <summary>
    /// An absent member takes no id, so the ids after it shift. With everything present the string
    /// is 3, the cars 4 and the worlds 5; without the string the cars become 3 and the worlds 4. A
    /// missing turboSpeed in the second car moves that car's maxSpeed from 13 to 12.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, true)]
    public void Absent_string_and_arrays_are_written_as_null_and_later_ids_move_down(
        bool noText, bool noCars, bool noWorlds, bool noElementArray)
    {
        var record = WithAbsent(Records.Filled(3, 2), noText, noCars, noWorlds, noElementArray);

        var bytes = new NrbfWriter().Write(record).ToArray();

        Assert.Equal(SaveStreams.Build(record), bytes);
        Records.AssertSame(record, NrbfReader.Read(bytes)!);
    }

    [Fact]
    public void Three_worlds_of_five_cars_hold_three_car_records_then_ten_arrays()
    {
        var bytes = new NrbfWriter().Write(Records.Filled(3, 5)).ToArray();

        var root = NrbfDecoder.Decode(new MemoryStream(bytes), out var map);

        var elements = ((SZArrayRecord<SerializationRecord>)((ClassRecord)root).GetArrayRecord("carsUnlockeds")!).GetArray();
        // The first car record carries the member names and types; the later ones point back to it
        // by id, so their record type is ClassWithId.
        Assert.Equal(
            new[] { SerializationRecordType.ClassWithMembersAndTypes, SerializationRecordType.ClassWithId, SerializationRecordType.ClassWithId },
            elements.Select(e => e!.RecordType));
        // Ten is one world array plus three arrays for each of three cars. Sorting the lengths
        // keeps the check free of the map's order: the 3 is the world flags, the nine 5s belong to
        // the cars.
        var arrays = map.Values.Where(r => r.RecordType == SerializationRecordType.ArraySinglePrimitive).ToList();
        Assert.Equal(10, arrays.Count);
        Assert.Equal(new[] { 3, 5, 5, 5, 5, 5, 5, 5, 5, 5 }, arrays.Select(a => ((ArrayRecord)a).Lengths[0]).Order());
        Assert.Single(map.Values, r => r.RecordType == SerializationRecordType.BinaryArray);
        Assert.Single(map.Values, r => r.RecordType == SerializationRecordType.BinaryObjectString);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_platform_decoder_reads_the_same_values(int worlds, int cars, string? text)
    {
        var record = Records.Filled(worlds, cars, text, fillBar: 0.1f, missionId: -1);
        var bytes = new NrbfWriter().Write(record).ToArray();

        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        Assert.Equal("Quillmoss.GameData", root.TypeName.FullName);
        Assert.Equal("Quillmoss", root.TypeName.AssemblyName!.FullName);
        Assert.Equal(record.getIsMusicOn(), root.GetBoolean("isMusicOn"));
        Assert.Equal(record.getCanShowAds(), root.GetBoolean("canShowAds"));
        Assert.Equal(record.getBestDistancee(), root.GetInt32("bestDistance"));
        Assert.Equal(-1, root.GetInt32("missionID"));
        Assert.Equal(record.getMissionDataString(), root.GetString("missionDataString"));
        Assert.Equal(record.getCoins(), root.GetInt32("coins"));
        Assert.Equal(record.getTotalCarCollisions(), root.GetInt32("totalCarCollisions"));
        // Comparing bits demands the exact float, with no tolerance and no rounding on the way.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(root.GetSingle("fillBarInt")));
        Assert.Equal(record.getWorldUnlocked(), ((SZArrayRecord<bool>)root.GetArrayRecord("worldUnlocked")!).GetArray());
        var carArray = (SZArrayRecord<SerializationRecord>)root.GetArrayRecord("carsUnlockeds")!;
        var elements = carArray.GetArray();
        Assert.Equal(worlds, elements.Length);
        for (var w = 0; w < worlds; w++)
        {
            var car = (ClassRecord)elements[w]!;
            var expected = record.getCarsUnlocked()![w];
            Assert.Equal("Quillmoss.CarsUnlocked", car.TypeName.FullName);
            Assert.Equal(expected.unlocked, ((SZArrayRecord<bool>)car.GetArrayRecord("unlocked")!).GetArray());
            Assert.Equal(expected.turboSpeed, ((SZArrayRecord<int>)car.GetArrayRecord("turboSpeed")!).GetArray());
            Assert.Equal(expected.maxSpeed, ((SZArrayRecord<int>)car.GetArrayRecord("maxSpeed")!).GetArray());
        }
    }

    /// <summary>
    /// The floats are values that a plain comparison or a conversion could blur: negative zero
    /// equals zero, a NaN carries payload bits, and Epsilon is the smallest positive float. The ids
    /// cover both ends of the int range.
    /// </summary>
    public static TheoryData<string, float, int> RoundTrips => new()
    {
        { "", 0f, -1 },
        { "0110", 4.75f, 0 },
        { "x", -0f, int.MinValue },
        { "€", float.Epsilon, int.MaxValue },
        { "nan", BitConverter.Int32BitsToSingle(0x7FC0_1234), 5 },
        { "inf", float.NegativeInfinity, 2 },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Every_field_survives_a_round_trip(string text, float fillBar, int missionId)
    {
        var record = Records.Filled(4, 5, text, fillBar, missionId);

        var back = NrbfReader.Read(new NrbfWriter().Write(record));

        Assert.NotNull(back);
        Records.AssertSame(record, back);
    }

    [Fact]
    public void An_empty_string_is_a_zero_length_string_and_minus_one_is_four_ff_bytes()
    {
        var bytes = new NrbfWriter().Write(Records.Filled(1, 1, "", missionId: -1)).ToArray();
        var root = new StreamBytes().Header().Library(2, "Quillmoss")
            .ClassHead(1, "Quillmoss.GameData", 2, SaveStreams.RootMembers).ToArray();

        // isGameStartedFirstTime, canShowAds, isMusicOn, bestDistance, playerLevel come before the mission id.
        var at = root.Length + 3 + 4 + 4;
        Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, bytes[at..(at + 4)]);
        // Four bytes of mission id and four of mission data lie between, hence the 8. Then come
        // record type 6 for a string, id 3 as a little-endian int, and a length of 0: six bytes,
        // and no null record.
        Assert.Equal(new byte[] { 6, 3, 0, 0, 0, 0 }, bytes[(at + 8)..(at + 14)]);
    }

    [Fact]
    public void One_writer_reuses_its_buffer_and_leaves_no_trace_of_a_longer_record()
    {
        var writer = new NrbfWriter(16);
        // The longer record goes first, so that leftovers of it would show up in the shorter one.
        // ToArray takes a copy before the second Write can touch the same buffer.
        var big = writer.Write(Records.Filled(4, 40)).ToArray();
        var small = writer.Write(Records.Filled(1, 1)).ToArray();

        Assert.True(big.Length > small.Length);
        Assert.Equal(SaveStreams.Build(Records.Filled(1, 1)), small);
    }

    /// <summary>
    /// Strips the chosen members from the record it is given and returns that same record, so
    /// callers must pass one they don't need whole. SaveReaderTests uses it too.
    /// </summary>
    internal static GameData WithAbsent(GameData record, bool noText, bool noCars, bool noWorlds, bool noElementArray)
    {
        if (noText)
        {
            record.setMissionDataString(null);
        }

        // This must come before the cars are dropped, because it reaches into the car array, which
        // must hold at least two cars. When noCars is set as well, the whole array goes and this
        // change leaves no mark in the stream.
        if (noElementArray)
        {
            var cars = record.getCarsUnlocked()!;
            cars[1].turboSpeed = null!;
        }

        if (noCars)
        {
            record.setCarsUnlocked(null);
        }

        if (noWorlds)
        {
            record.setWorldUnlocked(null);
        }

        return record;
    }
}
