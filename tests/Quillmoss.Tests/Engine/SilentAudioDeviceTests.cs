/*
 * Uses HeadlessHost frames as the passing of time for a SilentAudioDevice and checks when voices
 * end and how many it still counts. Play returns a handle that IsPlaying and Stop take, and Update
 * is called once time has moved on, before finished voices are checked.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Sound;
using Xunit;

namespace Quillmoss.Tests.Engine;

/// <summary>The silent device keeps a voice's time as a real one would, and holds nothing once it has finished.</summary>
public sealed class SilentAudioDeviceTests
{
    /// <summary>
    /// Sizes the buffer to match the rate of 100, so 0.5 s becomes 50 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("c", new float[(int)(seconds * 100)], 1, 100);

    [Fact]
    public void A_one_shot_plays_for_its_length_and_a_loop_until_it_is_stopped()
    {
        var host = new HeadlessHost();
        var device = new SilentAudioDevice();
        var shot = device.Play(Clip(0.5f), 1f, loop: false);
        var loop = device.Play(Clip(0.1f), 1f, loop: true);

        host.RunSeconds(0.3f);
        Assert.True(device.IsPlaying(shot));
        // 0.7 s have now passed: beyond the 0.5 s shot, and about seven rounds of the 0.1 s loop.
        host.RunSeconds(0.4f);
        device.Update();
        Assert.False(device.IsPlaying(shot));
        Assert.True(device.IsPlaying(loop));

        device.Stop(loop);
        Assert.False(device.IsPlaying(loop));
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void Hours_of_one_shots_hold_only_the_voices_still_sounding()
    {
        var host = new HeadlessHost();
        var device = new SilentAudioDevice();
        var clip = Clip(0.2f);
        // Starts 10,000 voices in all; a 0.2 s clip lasts about 12 frames, so some 24 should
        // remain at the end.
        for (var frame = 0; frame < 5000; frame++)
        {
            device.Play(clip, 1f, loop: false);
            device.Play(clip, 1f, loop: false);
            host.Frame();
            device.Update();
        }

        // 0.2 s at 60 frames a second, two a frame.
        Assert.InRange(device.VoiceCount, 20, 26);
    }
}
