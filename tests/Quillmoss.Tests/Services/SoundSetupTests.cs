/*
 * Loads the scene that SoundSetup.Create builds into a headless host and checks what the resulting
 * SoundManager plays. Built registers and loads the scene, then reads the static instance, which
 * is why that read comes after the load. The narration test counts what reached the audio device,
 * while the music test looks at the music source itself.
 */
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Services;

public sealed class SoundSetupTests
{
    public static TheoryData<string> RunAnnouncements => new()
    {
        "Get Ready To Go", "Hurry", "Mind The Time Guys", "Terrific", "More Seconds", "Impressive", "Wow", "Nice",
        "Amazing", "Nitros On", "Make Way For Us", "Its Over",
    };

    private static (HeadlessHost host, SoundManager sound) Built()
    {
        var host = new HeadlessHost(3);
        Scenes.RegisterScene("RealSoundScene", static () => SoundSetup.Create());
        host.Load("RealSoundScene");
        return (host, SoundManager.instance!);
    }

    [Theory]
    [MemberData(nameof(RunAnnouncements))]
    public void Every_line_the_run_announces_has_a_voiced_group(string line)
    {
        var (host, sound) = Built();

        sound.PlayNarrationFX(line);

        // Single fails on an empty list as well as on two entries, so silence and an extra sound
        // both show up here.
        var played = Assert.Single(host.AudioDevice.Played);
        Assert.False(played.Loop);
    }

    [Fact]
    public void Music_arrays_hold_clips_and_the_music_loops()
    {
        var (_, sound) = Built();
        Assert.NotEmpty(sound.backgroundMusic.menuMusics);
        Assert.NotEmpty(sound.backgroundMusic.gameMusic);

        sound.PlayGameMusic();
        Assert.True(sound.musicSource.IsPlaying);
        Assert.True(sound.musicSource.loop);
    }
}
