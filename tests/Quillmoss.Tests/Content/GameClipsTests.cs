using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class GameClipsTests
{
    public static TheoryData<string> Effects => new()
    {
        nameof(GameClips.ButtonClick), nameof(GameClips.PanelSlide), nameof(GameClips.Fireworks),
        nameof(GameClips.CoinEarned), nameof(GameClips.CoinPickUp), nameof(GameClips.BoltPickUp),
        nameof(GameClips.ShieldPickUp), nameof(GameClips.MagnetPickUp),
    };

    private static AudioClip Effect(string role) => role switch
    {
        nameof(GameClips.ButtonClick) => GameClips.ButtonClick,
        nameof(GameClips.PanelSlide) => GameClips.PanelSlide,
        nameof(GameClips.Fireworks) => GameClips.Fireworks,
        nameof(GameClips.CoinEarned) => GameClips.CoinEarned,
        nameof(GameClips.CoinPickUp) => GameClips.CoinPickUp,
        nameof(GameClips.BoltPickUp) => GameClips.BoltPickUp,
        nameof(GameClips.ShieldPickUp) => GameClips.ShieldPickUp,
        _ => GameClips.MagnetPickUp,
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_audible_unclipped_and_starts_and_ends_in_silence(string role)
    {
        var clip = Effect(role);

        Assert.Equal(1, clip.channels);
        Assert.Contains(clip.sampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.length, 0.02f, 2.5f);
        Assert.True(ClipLevels.AllFinite(clip.samples));
        Assert.InRange(ClipLevels.Peak(clip.samples), 0.5f, 0.95f);
        Assert.True(ClipLevels.Rms(clip.samples) > 0.03f, $"{role} is nearly silent");
        Assert.True(MathF.Abs(clip.samples[0]) < 0.01f, $"{role} starts on a click");
        Assert.True(MathF.Abs(clip.samples[^1]) < 0.01f, $"{role} stops on a click");
    }

    [Fact]
    public void Every_clip_is_built_once_and_then_handed_out_again()
    {
        Assert.Same(GameClips.ButtonClick, GameClips.ButtonClick);
        Assert.Same(GameClips.CoinPickUp, GameClips.CoinPickUp);
        Assert.Same(GameClips.MenuMusic, GameClips.MenuMusic);
        Assert.Same(GameClips.Narration, GameClips.Narration);
        Assert.NotSame(GameClips.BoltPickUp.samples, GameClips.ShieldPickUp.samples);
    }

    public static TheoryData<string> Loops => new() { "menu", "game" };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_music_loop_plays_throughout_and_joins_its_end_to_its_start_without_a_click(string which)
    {
        var clips = which == "menu" ? GameClips.MenuMusic : GameClips.GameMusic;
        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            var s = clip.samples;
            Assert.InRange(clip.length, 8f, 16.5f);
            Assert.True(ClipLevels.AllFinite(s));
            Assert.True(ClipLevels.Peak(s) <= 0.95f);

            // No dead stretch anywhere in the loop: every half second carries sound.
            var half = clip.sampleRate / 2;
            for (var from = 0; from + half <= s.Length; from += half)
            {
                Assert.True(ClipLevels.Rms(s, from, half) > 0.02f, $"{clip.Name} goes quiet at {from / (float)clip.sampleRate:F1} s");
            }

            // Across the seam the wave moves no more than it does from one sample to the next inside the loop.
            var seam = MathF.Abs(s[0] - s[^1]);
            Assert.True(seam < 0.02f, $"{clip.Name} jumps by {seam} where it loops");
            var nextStep = MathF.Abs(s[1] - s[0]);
            var lastStep = MathF.Abs(s[^1] - s[^2]);
            Assert.True(seam <= 3f * MathF.Max(0.002f, MathF.Max(nextStep, lastStep)), $"{clip.Name} kinks where it loops");
        }
    }

    [Fact]
    public void The_two_loops_are_different_music()
    {
        Assert.NotEqual(GameClips.MenuMusic[0].samples.Length, GameClips.GameMusic[0].samples.Length);
    }
}
