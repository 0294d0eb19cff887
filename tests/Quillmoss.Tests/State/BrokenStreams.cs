/*
 * Builds byte streams that a save reader must reject, one for each name the tests pass to Make.
 * Most begin as a real save: some ask SaveStreams.Build for a different StreamShape, others change
 * bytes of Save at a fixed offset with Replace or at a found pattern with Patch. Deep and NullRun
 * build the two faults that need a stream of their own. The strings in Names must match the arms
 * of the switch in Make, since an unmatched name throws.
 */
using Quillmoss.State;

namespace Quillmoss.Tests.State;

/// <summary>Streams that look like saves but must be turned down, each made from a real one by one change.</summary>
internal static class BrokenStreams
{
    public static readonly string[] Names =
    {
        "foreign root class", "foreign library", "library whose name only starts like ours", "foreign car class",
        "root is the string", "root id never defined", "unknown record kind", "method call record",
        "huge string length", "string length over five bytes", "huge world array", "int array longer than the bytes",
        "huge car array", "huge member count", "reference to an undefined id", "world flags refer to the root",
        "car element refers to its own array", "car array refers to the root", "one id defined twice",
        "member of another type", "records nested too deeply", "primitive where an object belongs", "empty",
        "header only", "wrong format version", "run of nulls longer than its array",
    };

    /// <summary>
    /// The patterns in Make rely on these arguments: two worlds give the count in 15, 5, 0, 0, 0,
    /// 2, three cars give the count in 15, 8, 0, 0, 0, 3, and the four characters of "1001" give
    /// the length in 6, 3, 0, 0, 0, 4. Another record here needs other patterns.
    /// </summary>
    private static readonly byte[] Save = SaveStreams.Build(Records.Filled(2, 3, "1001"));

    /// <summary>
    /// The header takes 17 bytes: a kind byte and four ints, with the root id at offset 1 and the
    /// major version at offset 9. Save[..^1] drops the closing record 11 so that another record can
    /// be put before it. A string length holds seven bits per byte, so 0xFF four times and then
    /// 0x07 gives 28 + 3 set bits, which is 2147483647, and a sixth byte is past what an int needs.
    /// </summary>
    public static byte[] Make(string name) => name switch
    {
        "foreign root class" => SaveStreams.Build(Records.Filled(2, 3), new StreamShape { RootClass = "Other.GameData" }),
        "foreign library" => SaveStreams.Build(Records.Filled(2, 3), new StreamShape { Library = "Other, Version=1.0.0.0" }),
        "library whose name only starts like ours" => SaveStreams.Build(Records.Filled(2, 3), new StreamShape { Library = "Quillmossy" }),
        "foreign car class" => SaveStreams.Build(Records.Filled(2, 3), new StreamShape { CarClass = "Quillmoss.Other" }),
        "root is the string" => Replace(Save, 1, Int(3)),
        "root id never defined" => Replace(Save, 1, Int(99)),
        "unknown record kind" => [.. Save[..^1], 0x63, 11],
        "method call record" => [.. Save[..^1], 21, 0, 0, 0, 0, 11],
        "huge string length" => Patch(Save, [6, 3, 0, 0, 0, 4], [6, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x07]),
        "string length over five bytes" => Patch(Save, [6, 3, 0, 0, 0, 4], [6, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 1]),
        "huge world array" => Patch(Save, [15, 5, 0, 0, 0, 2, 0, 0, 0], [15, 5, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F]),
        "int array longer than the bytes" => Patch(Save, [15, 8, 0, 0, 0, 3, 0, 0, 0], [15, 8, 0, 0, 0, 30, 0, 0, 0]),
        "huge car array" => Patch(Save, [7, 4, 0, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0], [7, 4, 0, 0, 0, 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F]),
        "huge member count" => Patch(Save, [.. "Quillmoss.GameData"u8, 20, 0, 0, 0], [.. "Quillmoss.GameData"u8, 0xFF, 0xFF, 0xFF, 0x7F]),
        "reference to an undefined id" => Patch(Save, [9, 5, 0, 0, 0], [9, 99, 0, 0, 0]),
        "world flags refer to the root" => Patch(Save, [9, 5, 0, 0, 0], [9, 1, 0, 0, 0]),
        "car element refers to its own array" => Patch(Save, [9, 7, 0, 0, 0], [9, 4, 0, 0, 0]),
        "car array refers to the root" => Patch(Save, [9, 4, 0, 0, 0], [9, 1, 0, 0, 0]),
        "one id defined twice" => Patch(Save, [15, 5, 0, 0, 0], [15, 7, 0, 0, 0]),
        "member of another type" => Patch(Save, [8, 8, 8, 8, 8, 8, 11, 8, 8, 8, 1], [8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 1]),
        "records nested too deeply" => Deep(10_000),
        "primitive where an object belongs" => Patch(Save, [9, 5, 0, 0, 0], [8, 8, 5, 0, 0, 0]),
        "empty" => [],
        "header only" => Save[..17],
        "wrong format version" => Replace(Save, 9, Int(2)),
        "run of nulls longer than its array" => NullRun(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// On a little-endian machine this gives the byte order the patterns use, so Int(99) is 99, 0,
    /// 0, 0.
    /// </summary>
    private static byte[] Int(int value) => BitConverter.GetBytes(value);

    private static byte[] Replace(byte[] bytes, int at, byte[] value)
    {
        // Save is shared by the arms of Make, so the change goes into a copy.
        var copy = (byte[])bytes.Clone();
        value.CopyTo(copy, at);
        return copy;
    }

    private static byte[] Patch(byte[] bytes, byte[] find, byte[] replace) => SaveReaderTests.Patch(bytes, find, replace);

    /// <summary>A class whose only member holds another such class in place, nested far beyond any save.</summary>
    private static byte[] Deep(int levels)
    {
        var s = new StreamBytes().Header().Library(2, "Quillmoss");
        s.ClassHead(1, "Quillmoss.GameData", 2, ("next", 2, null));
        for (var i = 0; i < levels; i++)
        {
            // Each record reuses the class defined by object 1 and is itself the "next" value of
            // the record before it. Ids 1 and 2 belong to the root and the library, so these run
            // from 3, up to 10,002 for 10,000 levels.
            s.Byte(1).Int(i + 3).Int(1);
        }

        // The null fills "next" of the innermost object, so the stream is complete and only its
        // depth is at fault.
        return s.Null().End().ToArray();
    }

    /// <summary>The car array with a run of 200 nulls where it holds two elements.</summary>
    private static byte[] NullRun()
    {
        var record = Records.Filled(2, 3);
        record.setCarsUnlocked(new CarsUnlocked[2]);
        var bytes = SaveStreams.Build(record);
        // The closing 5 stands in both patterns, so two bytes are inserted and none removed: 13
        // opens a run of nulls and 200 is its length, while the array still declares two elements.
        return Patch(bytes, [.. "Quillmoss.CarsUnlocked"u8, 2, 0, 0, 0, 5], [.. "Quillmoss.CarsUnlocked"u8, 2, 0, 0, 0, 13, 200, 5]);
    }
}
