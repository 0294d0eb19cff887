/*
 * Checks how audio sources play, overlap and stop, and how the global listener volume reaches the
 * device. Clips are silent buffers, since only their length matters, and time passes only when a
 * test runs the host. Results are read from `IsPlaying` and from the headless device's list of
 * played clips.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Xunit;

namespace Quillmoss.Tests.PlatformUI;

public sealed class AudioPlaybackTests
{
    private readonly HeadlessHost host = new(seed: 7);

    /// <summary>
    /// The length is cut to whole samples before it is multiplied by the channels: 0.25 s gives
    /// 5512 samples per channel.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, int channels = 1) =>
        new(name, new float[(int)(seconds * 22050) * channels], channels, 22050);

    private static AudioSource Source()
    {
        return new SceneObject("Speaker").Attach<AudioSource>();
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_looping_clip()
    {
        var source = Source();
        source.clip = Clip("Music", 2f);
        source.loop = true;
        source.Play();
        var coin = Clip("Coin", 0.5f);

        source.PlayShot(coin);
        // Shorter than the 0.5 s clip, so the second shot starts while the first still sounds.
        host.RunSeconds(0.2f);
        source.PlayShot(coin, 0.5f);

        Assert.Equal(2, host.AudioDevice.CountOf("Coin"));
        Assert.Equal(new[] { 1f, 0.5f }, host.AudioDevice.Played.Where(p => p.Clip == "Coin").Select(p => p.Volume));
        Assert.True(source.IsPlaying);
        // Long enough for both shots to end and for the 2 s music clip to pass its end, so only
        // looping can keep the source playing.
        host.RunSeconds(3f);
        Assert.True(source.IsPlaying); // the loop goes on after both shots ended
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_loop_stops_playing_when_its_clips_end()
    {
        var source = Source();
        source.PlayShot(Clip("Short", 0.25f));
        Assert.True(source.IsPlaying);

        host.RunSeconds(0.35f);

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The clip would last 5 s and no time passes, so `Stop` has to take effect at once.
    /// </summary>
    [Fact]
    public void Stop_silences_one_shots_too()
    {
        var source = Source();
        source.PlayShot(Clip("Long", 5f));
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Values outside 0 to 1 are cut to the nearest end: -1 gives 0 and 3 gives 1. The device also
    /// notes the master volume with each played clip.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void The_listener_volume_is_clamped_and_reaches_the_device(float set, float expected)
    {
        AudioListener.Volume = set;
        Source().PlayShot(Clip("Blip", 0.1f));

        Assert.Equal(expected, AudioListener.Volume);
        Assert.Equal(expected, host.AudioDevice.MasterVolume);
        Assert.Equal(expected, host.AudioDevice.Played[^1].MasterVolume);
    }

    /// <summary>
    /// The volume is static, so a new host has to set it back to 1, or a muted test would silence
    /// the next.
    /// </summary>
    [Fact]
    public void A_fresh_engine_hears_at_full_volume_again()
    {
        AudioListener.Volume = 0f;
        var next = new HeadlessHost(seed: 8);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, next.AudioDevice.MasterVolume);
    }

    [Fact]
    public void Switching_a_source_off_silences_its_loop_and_shots()
    {
        var source = Source();
        source.clip = Clip("Engine", 1f);
        source.loop = true;
        source.Play();
        source.PlayShot(Clip("Horn", 2f));

        source.Owner.SetActivated(false);
        // The loop would go on without end and the horn for 2 s, so a single frame is too short
        // for either to stop by itself.
        host.Frame();

        Assert.False(source.IsPlaying);
    }
}
