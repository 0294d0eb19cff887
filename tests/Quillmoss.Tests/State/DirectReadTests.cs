using Quillmoss.State;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>
/// The reader's direct path: it takes the files our writer and the platform formatter write, declines every other
/// layout (the general parser then decides), and never reads a stream the parser would turn down or read otherwise.
/// </summary>
public sealed class DirectReadTests
{
    public static TheoryData<string, bool, bool, bool, bool> KnownFiles => new()
    {
        { "ours", false, false, false, false },
        { "formatter", false, false, false, false },
        { "ours", true, false, true, true },
        { "formatter", true, true, false, false },
        { "formatter", false, false, true, true },
    };

    [Theory]
    [MemberData(nameof(KnownFiles))]
    public void Files_of_our_writer_and_of_the_formatter_take_the_direct_path(string writer, bool noText, bool noCars, bool noWorlds, bool noElementArray)
    {
        var record = SaveFormatTests.WithAbsent(Records.Filled(4, 5), noText, noCars, noWorlds, noElementArray);
        var bytes = writer == "ours" ? new NrbfWriter().Write(record).ToArray() : SaveStreams.Build(record, StreamShape.Formatter);

        Assert.True(NrbfDirectReader.TryRead(bytes, out var back));
        Records.AssertSame(record, back!);
        Assert.Equal(SaveReadPaths.Verdict.Agreed, SaveReadPaths.Compare(bytes));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Another_valid_layout_declines_the_direct_path_and_still_reads(bool stringByReference, bool reversed)
    {
        var record = Records.Filled(3, 4);
        var bytes = SaveStreams.Build(record, StreamShape.Formatter with { StringByReference = stringByReference, ReversedObjects = reversed });

        Assert.False(NrbfDirectReader.TryRead(bytes, out _));
        Records.AssertSame(record, NrbfReader.Read(bytes)!);
    }

    [Fact]
    public void Two_arrays_under_one_id_are_turned_down_though_each_stands_where_the_layout_expects_it()
    {
        // The first car's turbo levels renamed to the id of its unlocked flags, in the reference and in the record.
        var bytes = new NrbfWriter().Write(Records.Filled(2, 3)).ToArray();
        var unlockedId = BitConverter.ToInt32(bytes, bytes.AsSpan().IndexOf(new byte[] { 9, 7, 0, 0, 0 }) + 1);
        bytes = SaveReaderTests.Patch(bytes, new byte[] { 9, 8, 0, 0, 0 }, new byte[] { 9, 7, 0, 0, 0 });
        bytes = SaveReaderTests.Patch(bytes, new byte[] { 15, 8, 0, 0, 0 }, new byte[] { 15, 7, 0, 0, 0 });
        Assert.Equal(7, unlockedId);

        Assert.False(NrbfDirectReader.TryRead(bytes, out _));
        Assert.Null(NrbfReader.Read(bytes));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void Damaged_files_of_both_writers_never_take_the_direct_path_to_another_verdict(int seed)
    {
        var records = new[] { Records.Filled(4, 5), SaveFormatTests.WithAbsent(Records.Filled(2, 3), true, false, false, true) };
        var seeds = new List<byte[]>();
        foreach (var record in records)
        {
            seeds.Add(new NrbfWriter().Write(record).ToArray());
            seeds.Add(SaveStreams.Build(record, StreamShape.Formatter));
        }

        var mutator = new SaveMutator(seed, seeds.ToArray());
        var agreed = 0;
        for (var i = 0; i < 10_000; i++)
        {
            var bytes = mutator.Next();
            var verdict = SaveReadPaths.Compare(bytes);
            Assert.True(verdict != SaveReadPaths.Verdict.Disagreed, "input " + i + ": " + mutator.Describe());
            agreed += verdict == SaveReadPaths.Verdict.Agreed ? 1 : 0;
        }

        // Damage inside a number leaves a file of the known layout: the comparison must have had some to compare.
        Assert.InRange(agreed, 50, 5_000);
    }
}
