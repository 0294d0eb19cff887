using Quillmoss.State;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Fuzz;

/// <summary>
/// Ten thousand damaged real saves through the reader and the game manager's Load: none may throw, hang or allocate
/// past the file's size. The long run is "--fuzz-save 1000000".
/// </summary>
public sealed class SaveFuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Damaged_saves_never_throw_hang_or_allocate_past_their_size(int seed)
    {
        var fuzzer = new SaveFuzzer();

        fuzzer.Run(5_000, seed);

        Assert.Equal(5_000, fuzzer.Inputs);
        Assert.Empty(fuzzer.Findings);
        // Some damage leaves a readable save (a flipped bit in a number); most must be turned down.
        Assert.InRange(fuzzer.Loaded, 1, fuzzer.Inputs / 2);
    }

    // Found by the long fuzz run: a root id that names a car record got past the layout check and then indexed a
    // member the car record does not have.
    [Fact]
    public void A_root_id_that_names_a_car_record_is_turned_down_not_thrown()
    {
        var save = SaveSeeds.Files()[0].ToArray();
        BitConverter.TryWriteBytes(save.AsSpan(1, 4), 6);

        var exception = Record.Exception(() => Assert.Null(NrbfReader.Read(save)));

        Assert.Null(exception);
    }

    [Fact]
    public void The_mutator_damages_every_seed_file_in_every_way()
    {
        var seeds = SaveSeeds.Files();
        var mutator = new SaveMutator(7, seeds);
        var kinds = 0;
        var changed = 0;
        for (var i = 0; i < 2_000; i++)
        {
            var bytes = mutator.Next();
            kinds |= mutator.LastKinds;
            changed += bytes.AsSpan().SequenceEqual(seeds[mutator.LastSeed]) ? 0 : 1;
        }

        Assert.Equal((1 << SaveMutator.KindNames.Length) - 1, kinds);
        Assert.True(changed > 1_900, "most mutations must change the file, " + changed + " did");
        Assert.All(seeds, s => Assert.NotNull(NrbfReader.Read(s)));
    }
}
