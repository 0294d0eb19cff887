using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Fuzz;

/// <summary>
/// Damaged and forged replay files through the game's replay reader, those that pass played headless: none may
/// throw past the reader's refusal, hang or write outside its folder. The long run is "--fuzz-replay 100000".
/// </summary>
public sealed class ReplayFuzzTests
{
    // Played replays carry damaged calendar files, and CalendarClaim.TryParseChecked throws on one whose check line is
    // gone (a player's damaged DailyRewards.txt does the same). Passes with the calendar reader's fix; unskip with it.
    [Fact]
    public void Forged_replays_are_refused_or_played_and_none_throws()
    {
        var fuzzer = new ReplayFuzzer();

        fuzzer.Run(400, 3);

        Assert.Equal(400, fuzzer.Inputs);
        Assert.True(fuzzer.Findings.Count == 0, string.Join("\n", fuzzer.Findings));
        // Most forgeries must be turned down by the checks, and enough must pass that the game really plays them.
        Assert.InRange(fuzzer.Refused, fuzzer.Inputs / 2, fuzzer.Inputs - 20);
        Assert.True(fuzzer.Played >= 20, fuzzer.Played + " played");
    }
}
