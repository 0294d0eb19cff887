/*
 * Feeds NrbfReader streams from SaveStreams, NrbfWriter and BrokenStreams and checks which it
 * accepts. Valid layouts must give back the record whatever order its parts come in; cut or broken
 * streams must give null, not an exception. Patch swaps one record's bytes inside a finished
 * stream for layouts that StreamShape has no setting for.
 */
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>What the reader takes (the platform formatter's layouts) and what it turns down, without ever throwing.</summary>
public sealed class SaveReaderTests
{
    public static TheoryData<string> Layouts => new()
    {
        "formatter",
        "formatter, string by reference",
        "formatter, records reversed",
        "formatter, string by reference, records reversed",
        "ours, records reversed",
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Reads_the_layouts_the_platform_formatter_writes(string layout)
    {
        var shape = layout.StartsWith("formatter", StringComparison.Ordinal) ? StreamShape.Formatter : new StreamShape();
        // The with expression makes a copy, so the shared StreamShape.Formatter keeps its own
        // settings.
        shape = shape with
        {
            StringByReference = layout.Contains("by reference", StringComparison.Ordinal),
            ReversedObjects = layout.Contains("reversed", StringComparison.Ordinal),
        };
        var record = Records.Filled(4, 5);

        var back = NrbfReader.Read(SaveStreams.Build(record, shape));

        Assert.NotNull(back);
        Records.AssertSame(record, back);
    }

    [Fact]
    public void Reads_a_string_that_an_earlier_member_defined_and_arrays_as_binary_arrays()
    {
        // Two members naming one string, and the world flags as a BinaryArray of primitives: both valid streams.
        var bytes = SaveStreams.Build(Records.Filled(2, 2, "0011"), StreamShape.Formatter);
        // Id 5 is the world array, after the string (3) and the cars (4). The pattern is record
        // type 15, the id, length 2 and element type 1 for Boolean. The replacement says the same
        // as record type 7: id, single-dimension kind 0, rank 1, length 2, then primitive type 0
        // and Boolean 1. The two flag bytes that follow stay in place.
        var worldRecord = new byte[] { 15, 5, 0, 0, 0, 2, 0, 0, 0, 1 };
        var asBinaryArray = new byte[] { 7, 5, 0, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 0, 1 };
        var patched = Patch(bytes, worldRecord, asBinaryArray);

        var back = NrbfReader.Read(patched);

        Assert.NotNull(back);
        Assert.Equal(new[] { true, false }, back.getWorldUnlocked());
    }

    [Fact]
    public void An_absent_string_or_array_reads_as_none()
    {
        var record = SaveFormatTests.WithAbsent(Records.Filled(3, 2), true, false, true, true);

        var back = NrbfReader.Read(SaveStreams.Build(record, StreamShape.Formatter));

        Assert.NotNull(back);
        Assert.Null(back.getMissionDataString());
        Assert.Null(back.getWorldUnlocked());
        Assert.Null(back.getCarsUnlocked()![1].turboSpeed);
        // The array after the missing one must still land in its own field.
        Assert.Equal(record.getCarsUnlocked()![1].maxSpeed, back.getCarsUnlocked()![1].maxSpeed);
    }

    [Fact]
    public void Every_truncation_of_a_real_save_is_turned_down()
    {
        var bytes = new NrbfWriter().Write(Records.Filled(4, 5)).ToArray();

        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.True(NrbfReader.Read(bytes.AsSpan(0, length)) == null, $"a save cut at {length} bytes was read");
        }
    }

    public static TheoryData<string> Broken => new(BrokenStreams.Names);

    [Theory]
    [MemberData(nameof(Broken))]
    public void Turns_down_streams_that_are_not_a_save(string name)
    {
        var bytes = BrokenStreams.Make(name);
        // Counting starts after the stream is built, so its own bytes are left out.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var back = NrbfReader.Read(bytes);

        // A length the file cannot back must never be allocated.
        Assert.Null(back);
        // The limit grows with the input: a 1,000-byte stream may cost up to 65,536 + 64,000 =
        // 129,536 bytes.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024 + 64L * bytes.Length);
    }

    /// <summary>
    /// Replaces the first match; the two patterns may differ in length. A missing pattern fails the
    /// test, which would otherwise go on with an unpatched stream and prove nothing.
    /// </summary>
    internal static byte[] Patch(byte[] bytes, byte[] find, byte[] replace)
    {
        var at = bytes.AsSpan().IndexOf(find);
        Assert.True(at >= 0, "pattern not found");
        return [.. bytes[..at], .. replace, .. bytes[(at + find.Length)..]];
    }
}
