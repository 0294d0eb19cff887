using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class GameClipsTests
{
    public static TheoryData<string> Effects => new()
    {
        nameof(GameClips.ButtonClick), nameof(GameClips.PanelSlide), nameof(GameClips.Fireworks),
        nameof(GameClips.CoinEarned), nameof(GameClips.CoinPickUp), nameof(GameClips.BoltPickUp),
        nameof(GameClips.ShieldPickUp), nameof(GameClips.MagnetPickUp), nameof(GameClips.Crash), nameof(GameClips.Smash),
        nameof(GameClips.ShieldHit), nameof(GameClips.NitroStart), nameof(GameClips.Whoosh),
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
        nameof(GameClips.MagnetPickUp) => GameClips.MagnetPickUp,
        nameof(GameClips.Crash) => GameClips.Crash,
        nameof(GameClips.Smash) => GameClips.Smash,
        nameof(GameClips.ShieldHit) => GameClips.ShieldHit,
        nameof(GameClips.NitroStart) => GameClips.NitroStart,
        nameof(GameClips.Whoosh) => GameClips.Whoosh,
        _ => throw new ArgumentException(role),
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

    public static TheoryData<string> Songs => new() { "menu", "world 0", "world 1", "world 2", "world 3" };

    private static AudioClip Song(string which) =>
        which == "menu" ? GameClips.MenuMusic[0] : GameClips.WorldMusic(which[^1] - '0');

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_song_lasts_a_minute_or_more_plays_throughout_and_joins_its_end_to_its_start_without_a_click(string which)
    {
        var clip = Song(which);
        var s = clip.samples;
        Assert.InRange(clip.length, 60f, 90f);
        Assert.True(ClipLevels.AllFinite(s));
        Assert.True(ClipLevels.Peak(s) <= 0.95f);

        // No dead stretch anywhere in the loop: every half second carries sound.
        var half = clip.sampleRate / 2;
        for (var from = 0; from + half <= s.Length; from += half)
        {
            Assert.True(ClipLevels.Rms(s, from, half) > 0.02f, $"{clip.Name} goes quiet at {from / (float)clip.sampleRate:F1} s");
        }

        AssertSeamless(clip);
    }

    public static TheoryData<string> DriveLoops => new() { nameof(GameClips.Engine), nameof(GameClips.NitroLoop) };

    [Theory]
    [MemberData(nameof(DriveLoops))]
    public void A_driving_loop_is_steady_and_joins_without_a_click(string role)
    {
        var clip = role == nameof(GameClips.Engine) ? GameClips.Engine : GameClips.NitroLoop;
        var s = clip.samples;
        Assert.InRange(clip.length, 0.5f, 4f);
        Assert.InRange(ClipLevels.Peak(s), 0.5f, 0.95f);

        // A loop that swells or dies inside would pulse at its own length: each tenth of it is about as loud.
        var tenth = s.Length / 10;
        var whole = ClipLevels.Rms(s);
        for (var part = 0; part < 10; part++)
        {
            Assert.InRange(ClipLevels.Rms(s, part * tenth, tenth), whole * 0.7f, whole * 1.4f);
        }

        AssertSeamless(clip);
    }

    // Across the seam the wave moves no more than it does from one sample to the next around it: a loop cut in the
    // wrong place, or one whose tail does not run into its head, jumps there far more than the music ever does.
    private static void AssertSeamless(AudioClip clip)
    {
        var s = clip.samples;
        var seam = MathF.Abs(s[0] - s[^1]);
        var around = clip.sampleRate / 100;
        var local = 0.002f;
        for (var i = 1; i < around; i++)
        {
            local = MathF.Max(local, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
        }

        Assert.True(seam <= 1.5f * local, $"{clip.Name} jumps by {seam} where it loops; steps near the seam are at most {local}");
    }

    [Fact]
    public void Every_world_has_music_of_its_own()
    {
        var seen = new List<AudioClip> { GameClips.MenuMusic[0] };
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var song = GameClips.WorldMusic(w);
            foreach (var other in seen)
            {
                Assert.False(other.samples.Length == song.samples.Length && other.samples.AsSpan(0, 50000).SequenceEqual(song.samples.AsSpan(0, 50000)),
                    $"{song.Name} is the same music as {other.Name}");
            }

            seen.Add(song);
        }
    }
}
