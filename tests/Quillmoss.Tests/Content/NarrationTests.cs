/*
 * Checks the narration groups in GameClips.Narration, first their names and number of takes, then
 * the sound of each take through ClipLevels.
 */
using Quillmoss.Content;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class NarrationTests
{
    /// <summary>
    /// The order counts as well as the wording, because the test compares this list with the group
    /// names position by position.
    /// </summary>
    private static readonly string[] RunLines =
    {
        "Get Ready To Go", "Hurry", "Mind The Time Guys", "Terrific", "More Seconds", "Impressive",
        "Wow", "Nice", "Amazing", "Nitros On", "Make Way For Us", "Its Over",
    };

    [Fact]
    public void Every_line_the_run_asks_for_has_a_group_of_two_or_three_takes()
    {
        var groups = GameClips.Narration;

        Assert.Equal(RunLines, groups.Select(g => g.name).ToArray());
        foreach (var (name, takes) in groups)
        {
            Assert.InRange(takes.Length, 2, 3);
            // Take names need to be distinct within their own group only; two groups may share
            // one.
            Assert.Equal(takes.Length, takes.Select(t => t.Name).Distinct().Count());
        }
    }

    [Fact]
    public void Every_take_is_speech_length_audible_and_unclipped()
    {
        foreach (var (name, takes) in GameClips.Narration)
        {
            foreach (var take in takes)
            {
                Assert.Equal(22050, take.SampleRate);
                Assert.Equal(1, take.Channels);
                Assert.InRange(take.Length, 0.2f, 3f);
                Assert.InRange(ClipLevels.Peak(take.Samples), 0.5f, 1f);
                Assert.True(ClipLevels.Rms(take.Samples) > 0.05f, $"a take of '{name}' is nearly silent");
            }
        }
    }
}
