/*
 * Turns intact seed files into damaged inputs. Next copies a randomly picked seed into a list,
 * lets Apply damage it one to three times and notes the seed and the kinds, which Describe then
 * reports for the latest input only. One seeded Random makes every choice, so the same seed and
 * files repeat the same sequence, and an added or reordered draw changes the inputs that follow.
 */
namespace Quillmoss.Tools;

/// <summary>
/// Damages a real save file the ways files get damaged or forged: flipped bits, cut ends, huge length fields, ids
/// pointing elsewhere, bytes added or lost, pieces of another save; one to three at a time.
/// </summary>
public sealed class SaveMutator
{
    /// <summary>
    /// A name's index is also its case in Apply and its bit in LastKinds, so the order must match;
    /// the last one is handled by the default case.
    /// </summary>
    public static readonly string[] KindNames =
    {
        "bit flips", "truncation", "huge int32", "huge 7-bit length", "swapped int32s", "retargeted id", "insert/delete",
        "splice", "repeated chunk",
    };

    private static readonly int[] HugeValues = { int.MaxValue, int.MinValue, -1, 0x7FFFFFF0, 0x10000000, 1 << 24, 65_536, 1_000_000 };

    private readonly Random random;
    private readonly byte[][] seeds;

    public SaveMutator(int seed, byte[][] seeds)
    {
        random = new Random(seed);
        this.seeds = seeds;
    }

    /// <summary>The kinds applied to the last input, one bit each.</summary>
    public int LastKinds { get; private set; }

    public int LastSeed { get; private set; }

    public byte[] Next()
    {
        LastSeed = random.Next(seeds.Length);
        // The list is a copy, because later inputs and the splice read the same seed arrays again.
        var bytes = new List<byte>(seeds[LastSeed]);
        LastKinds = 0;
        var steps = 1 + random.Next(3);
        // Truncation at offset 0 can empty the list, and Apply needs at least one byte to index,
        // so the remaining steps are dropped and an empty input is returned.
        for (var i = 0; i < steps && bytes.Count > 0; i++)
        {
            var kind = random.Next(KindNames.Length);
            // Kinds 1 and 7 give 2 + 128 = 130; a kind applied twice still shows once.
            LastKinds |= 1 << kind;
            Apply(kind, bytes);
        }

        return bytes.ToArray();
    }

    public string Describe() => "seed file " + LastSeed + ", " + string.Join(" + ", Kinds(LastKinds));

    public static IEnumerable<string> Kinds(int bits)
    {
        for (var k = 0; k < KindNames.Length; k++)
        {
            if ((bits & (1 << k)) != 0)
            {
                yield return KindNames[k];
            }
        }
    }

    private void Apply(int kind, List<byte> b)
    {
        var at = random.Next(b.Count);
        switch (kind)
        {
            case 0:
                for (var n = 1 + random.Next(4); n > 0; n--)
                {
                    var p = random.Next(b.Count);
                    // Flips exactly one bit; a second flip of the same bit in this loop would
                    // restore it.
                    b[p] ^= (byte)(1 << random.Next(8));
                }

                break;
            case 1:
                b.RemoveRange(at, b.Count - at);
                break;
            case 2:
                PutInt(b, at, HugeValues[random.Next(HugeValues.Length)]);
                break;
            case 3:
                // A 7-bit encoded length of up to 2^35: five bytes that all say "more follows" but the last.
                for (var i = 0; i < 5 && at + i < b.Count; i++)
                {
                    // Four 0xFF bytes fill the low 28 bits and the last adds at least 8 << 28, so
                    // a complete run decodes to 2,415,919,103 or more, above int.MaxValue. Near
                    // the end of the list the run is cut short.
                    b[at + i] = i < 4 ? (byte)0xFF : (byte)random.Next(0x08, 0x80);
                }

                break;
            case 4:
                var other = random.Next(b.Count);
                // Kept before the first write, which would otherwise destroy it. When the two
                // positions are under four bytes apart, the second write wins in the bytes they
                // share.
                var x = GetInt(b, at);
                PutInt(b, at, GetInt(b, other));
                PutInt(b, other, x);
                break;
            case 5:
                PutInt(b, at, random.Next(-2, 40));
                break;
            case 6:
                if (random.Next(2) == 0)
                {
                    b.RemoveRange(at, Math.Min(b.Count - at, 1 + random.Next(16)));
                }
                else
                {
                    for (var n = 1 + random.Next(16); n > 0; n--)
                    {
                        b.Insert(at, (byte)random.Next(256));
                    }
                }

                break;
            case 7:
                var donor = seeds[random.Next(seeds.Length)];
                var from = random.Next(donor.Length);
                // Keeps the first bytes up to the cut and appends the donor's tail from an
                // unrelated offset, so the length can change; the donor may be the same seed.
                b.RemoveRange(at, b.Count - at);
                for (var i = from; i < donor.Length; i++)
                {
                    b.Add(donor[i]);
                }

                break;
            default:
                var length = Math.Min(b.Count - at, 1 + random.Next(64));
                var chunk = b.GetRange(at, length);
                b.InsertRange(random.Next(b.Count), chunk);
                break;
        }
    }

    /// <summary>
    /// Reads little-endian and takes bytes past the end as zero: 34 12 as the last two bytes gives
    /// 0x1234.
    /// </summary>
    private static int GetInt(List<byte> b, int at)
    {
        var value = 0;
        for (var i = 0; i < 4 && at + i < b.Count; i++)
        {
            value |= b[at + i] << (8 * i);
        }

        return value;
    }

    /// <summary>
    /// Overwrites in place and never grows the list; a value placed two bytes before the end loses
    /// its upper half.
    /// </summary>
    private static void PutInt(List<byte> b, int at, int value)
    {
        for (var i = 0; i < 4 && at + i < b.Count; i++)
        {
            b[at + i] = (byte)(value >> (8 * i));
        }
    }
}
