/*
 * Holds the game's sounds to measured limits: effects, pick-ups, songs and driving loops. Theory
 * data carries role or song names, which Effect and Song turn into clips, and ClipLevels measures
 * their samples. Balance between sounds is judged on level times playback volume, compared in
 * decibels, while clipping and silence are judged on the raw samples. Looping clips also pass
 * through AssertSeamless, whose measuring half, SeamAndSteps, is itself tested on a sine that does
 * or does not close.
 */
using Quillmoss.Content.Sound;
using Quillmoss.Content;
using Quillmoss.Platform.Sound;
using Quillmoss.Tables;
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

    /// <summary>
    /// Each name in Effects and PickUps needs an arm here, otherwise its test case ends in the
    /// ArgumentException.
    /// </summary>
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

        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Length, 0.02f, 2.5f);
        Assert.True(ClipLevels.AllFinite(clip.Samples));
        // Pick-ups are mixed by loudness, well under full scale; the mix test below holds them to the music.
        Assert.InRange(ClipLevels.Peak(clip.Samples), IsPickUp(role) ? 0.05f : 0.5f, 0.95f);
        Assert.True(ClipLevels.Rms(clip.Samples) > (IsPickUp(role) ? 0.005f : 0.03f), $"{role} is nearly silent");
        // A first or last sample away from zero would be a sudden step against the silence around
        // the clip, heard as a click.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, $"{role} starts on a click");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{role} stops on a click");
    }

    /// <summary>
    /// Goes by the ending of the name, so a pick-up role named otherwise would be held to the
    /// higher limits of the other effects, such as a peak of at least 0.5.
    /// </summary>
    private static bool IsPickUp(string role) => role.EndsWith("PickUp", StringComparison.Ordinal);

    public static TheoryData<string> PickUps => new()
    {
        nameof(GameClips.CoinPickUp), nameof(GameClips.BoltPickUp), nameof(GameClips.ShieldPickUp), nameof(GameClips.MagnetPickUp),
    };

    // As heard: a clip's level times its source's volume. A song's middle level is the median of its tenths of a
    // second, what a pick-up usually plays over; a pick-up's is its loudest tenth.
    [Theory]
    [MemberData(nameof(PickUps))]
    public void A_pick_up_sits_a_little_under_every_song_yet_stays_in_earshot(string role)
    {
        // The loudest tenth is used because a pick-up is brief: averaging over its fading tail
        // would understate how loud it seems.
        var heard = ClipLevels.LoudestTenth(Effect(role)) * MixLevels.FxVolume;
        foreach (var which in new[] { "world 0", "world 1", "world 2", "world 3" })
        {
            var music = ClipLevels.MiddleTenth(Song(which)) * MixLevels.MusicVolume;
            var under = ClipLevels.Decibels(music) - ClipLevels.Decibels(heard);
            // A positive figure means the pick-up is the quieter one. The range of 1.5 to 9 dB
            // lets it have roughly 0.84 down to 0.35 of the song's level.
            Assert.InRange(under, 1.5f, 9f);
        }
    }

    [Fact]
    public void The_engine_and_the_nitro_roar_stay_under_the_music()
    {
        var music = float.MaxValue;
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            // Keeps the lowest song level: a loop that stays under the quietest song stays under
            // the others too.
            music = MathF.Min(music, ClipLevels.MiddleTenth(WorldTable.Worlds[w].Music!()) * MixLevels.MusicVolume);
        }

        foreach (var (clip, volume) in new[] { (GameClips.Engine, FeelTuning.EngineVolume), (GameClips.NitroLoop, FeelTuning.NitroLoopVolume) })
        {
            // The level of the whole loop is enough here, since
            // A_driving_loop_is_steady_and_joins_without_a_click keeps its tenths close to that
            // level.
            var under = ClipLevels.Decibels(music) - ClipLevels.Decibels(ClipLevels.Rms(clip.Samples) * volume);
            Assert.True(under is > 1f and < 10f, $"{clip.Name} sits {under:F1} dB under the quietest song");
        }
    }

    [Fact]
    public void Every_clip_is_built_once_and_then_handed_out_again()
    {
        Assert.Same(GameClips.ButtonClick, GameClips.ButtonClick);
        Assert.Same(GameClips.CoinPickUp, GameClips.CoinPickUp);
        // MenuMusic and Narration hold several clips, so this asks for the same container on each
        // read, not merely equal contents.
        Assert.Same(GameClips.MenuMusic, GameClips.MenuMusic);
        Assert.Same(GameClips.Narration, GameClips.Narration);
        // Compares the sample arrays, since two separate clip objects could still share one
        // buffer.
        Assert.NotSame(GameClips.BoltPickUp.Samples, GameClips.ShieldPickUp.Samples);
    }

    public static TheoryData<string> Songs => new() { "menu", "world 0", "world 1", "world 2", "world 3" };

    /// <summary>
    /// The last character is read as a digit, so "world 2" picks Worlds[2]; this works for
    /// single-digit indexes only. The menu is represented by its first track.
    /// </summary>
    private static AudioClip Song(string which) =>
        which == "menu" ? GameClips.MenuMusic[0] : WorldTable.Worlds[which[^1] - '0'].Music!();

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_song_lasts_a_minute_or_more_plays_throughout_and_joins_its_end_to_its_start_without_a_click(string which)
    {
        var clip = Song(which);
        var s = clip.Samples;
        Assert.InRange(clip.Length, 60f, 90f);
        Assert.True(ClipLevels.AllFinite(s));
        Assert.True(ClipLevels.Peak(s) <= 0.95f);

        // No dead stretch anywhere in the loop: every half second carries sound.
        var half = clip.SampleRate / 2;
        // Steps by full windows, because a shorter last window would run past the end of the
        // samples.
        for (var from = 0; from + half <= s.Length; from += half)
        {
            Assert.True(ClipLevels.Rms(s, from, half) > 0.02f, $"{clip.Name} goes quiet at {from / (float)clip.SampleRate:F1} s");
        }

        AssertSeamless(clip);
    }

    public static TheoryData<string> DriveLoops => new() { nameof(GameClips.Engine), nameof(GameClips.NitroLoop) };

    [Theory]
    [MemberData(nameof(DriveLoops))]
    public void A_driving_loop_is_steady_and_joins_without_a_click(string role)
    {
        var clip = role == nameof(GameClips.Engine) ? GameClips.Engine : GameClips.NitroLoop;
        var s = clip.Samples;
        Assert.InRange(clip.Length, 0.5f, 4f);
        Assert.InRange(ClipLevels.Peak(s), 0.5f, 0.95f);

        // A loop that swells or dies inside would pulse at its own length: each tenth of it is about as loud.
        var tenth = s.Length / 10;
        var whole = ClipLevels.Rms(s);
        for (var part = 0; part < 10; part++)
        {
            // The factors 0.7 and 1.4 allow about 3 dB either way from the loop's overall level.
            Assert.InRange(ClipLevels.Rms(s, part * tenth, tenth), whole * 0.7f, whole * 1.4f);
        }

        AssertSeamless(clip);
    }

    // Across the seam the wave moves no more than it does from one sample to the next around it: a loop cut in the
    // wrong place, or one whose tail does not run into its head, jumps there far more than the music ever does.
    private static void AssertSeamless(AudioClip clip)
    {
        var (seam, local) = SeamAndSteps(clip.Samples, clip.SampleRate);
        // The margin of one half leaves room for a seam that falls on a slightly steeper part of
        // the wave than its surroundings.
        Assert.True(seam <= 1.5f * local, $"{clip.Name} jumps by {seam} where it loops; steps near the seam are at most {local}");
    }

    /// <summary>
    /// Returns the jump from the last sample to the first, and the largest step between neighbours
    /// within a hundredth of a second of either end. The clip must be at least that long, 220
    /// samples at 22050 Hz, or the indexing fails.
    /// </summary>
    private static (float seam, float local) SeamAndSteps(float[] s, int sampleRate)
    {
        var seam = MathF.Abs(s[0] - s[^1]);
        var around = sampleRate / 100;
        // The floor matters when both ends are almost silent: steps near zero would otherwise
        // condemn an inaudible jump. With it, a seam of up to 0.003 passes.
        var local = 0.002f;
        for (var i = 1; i < around; i++)
        {
            // Walks inward from both ends at once, the second pair counting back from the last
            // sample. The pair across the seam is left out, as it is the one being judged.
            local = MathF.Max(local, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
        }

        return (seam, local);
    }

    [Theory]
    [InlineData(220.0f, true)]
    [InlineData(220.25f, false)]
    public void The_seam_check_passes_a_tone_of_whole_cycles_and_catches_one_cut_mid_cycle(float cycles, bool seamless)
    {
        // One second of a sine ending after a whole number of cycles runs back into its start; a quarter cycle more ends on a crest and jumps.
        #pragma warning disable IDE1006 // the game's design gives this name
        const int rate = 22050;
        #pragma warning restore IDE1006
        var s = new float[rate];
        for (var i = 0; i < s.Length; i++)
        {
            // For 220 cycles the seam is about 0.031, the same as an ordinary step, and passes.
            // For 220.25 the last sample is near 0.5 and the first near 0.008, so a jump of about
            // 0.49 meets a limit of about 0.047.
            s[i] = 0.5f * MathF.Sin(2f * MathF.PI * cycles * (i + 0.25f) / s.Length);
        }

        var (seam, local) = SeamAndSteps(s, rate);
        Assert.Equal(seamless, seam <= 1.5f * local);
    }

    [Fact]
    public void Every_world_has_music_of_its_own()
    {
        // Starting with the menu track makes each world's song differ from it as well as from the
        // worlds before.
        var seen = new List<AudioClip> { GameClips.MenuMusic[0] };
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var song = WorldTable.Worlds[w].Music!();
            foreach (var other in seen)
            {
                // Unequal lengths settle the matter before any samples are read. With equal
                // lengths the first 50000 samples are compared, so songs must have at least that
                // many or AsSpan throws.
                Assert.False(other.Samples.Length == song.Samples.Length && other.Samples.AsSpan(0, 50000).SequenceEqual(song.Samples.AsSpan(0, 50000)),
                    $"{song.Name} is the same music as {other.Name}");
            }

            seen.Add(song);
        }
    }
}
