/*
 * Counts how often a clip's render function runs when it is played silently, asked for ahead or
 * read from several threads.
 */
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Xunit;

namespace Quillmoss.Tests.Engine;

/// <summary>Songs made from a render function: never on a silent device, once on the worker for a sound card.</summary>
public sealed class RenderedClipTests
{
    /// <summary>
    /// Starts at 0 for each test, since xUnit makes a new instance of the class; raised with
    /// Interlocked because renders may run on other threads.
    /// </summary>
    private int renders;

    /// <summary>
    /// 44,100 samples on one channel at 44,100 a second make exactly one second.
    /// </summary>
    private AudioClip Song() => new("song", () =>
    {
        Interlocked.Increment(ref renders);
        return new float[44_100];
    }, 1, 44_100);

    [Fact]
    public void A_silent_device_plays_a_song_as_a_loop_without_ever_making_it()
    {
        var device = new SilentAudioDevice();
        var clip = Song();

        var voice = device.Play(clip, 1f, loop: true);
        device.Update();

        Assert.True(device.IsPlaying(voice));
        Assert.False(clip.IsReady);
        Assert.Equal(0, renders);
    }

    [Fact]
    public void Asked_ahead_a_song_is_made_once_on_the_worker_and_its_samples_are_the_render_s()
    {
        var clip = Song();

        clip.RenderAhead();
        // The second request must not lead to a second render, whether or not the first has
        // finished.
        clip.RenderAhead();
        BackgroundWork.Flush();

        Assert.True(clip.IsReady);
        Assert.Equal(44_100, clip.Frames);
        Assert.Equal(1f, clip.Length);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void Samples_asked_for_on_two_threads_at_once_are_made_once()
    {
        var clip = Song();

        Parallel.For(0, 8, _ => Assert.Equal(44_100, clip.Samples.Length));

        Assert.Equal(1, renders);
    }
}
