/*
 * Simulates frame times to see how RenderScale picks the size the world is drawn at. Current gives
 * the scale for a setting and window size, Frame reports how long a frame took, and the tests
 * alternate the two over hundreds or thousands of frames. The renderer's name is shared static
 * state that decides whether Auto adapts at all, so it is set for each test and put back
 * afterwards.
 */
using Quillmoss.Desktop;
using Quillmoss.Preferences;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class RenderScaleTests : IDisposable
{
    /// <summary>
    /// At 60 frames a second a frame has about 16.7 ms: 8 ms is well inside that, 25 ms (40 a
    /// second) well outside.
    /// </summary>
    private const double Smooth = 8.0;
    private const double Missed = 25.0;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the name from before the
    /// test changed it.
    /// </summary>
    private readonly string renderer = GraphicsQuality.RendererName;

    public RenderScaleTests()
    {
        // llvmpipe draws on the processor, the case in which Auto may lower the scale.
        GraphicsQuality.RendererName = "llvmpipe (LLVM 19.1.7, 256 bits)";
    }

    public void Dispose() => GraphicsQuality.RendererName = renderer;

    [Theory]
    [InlineData(1920, 1080, 15, 1f)]
    [InlineData(1280, 720, 4, 1f)]
    [InlineData(1280, 720, 2, 0.75f)]
    [InlineData(1920, 1080, 2, 0.5f)]
    [InlineData(3840, 2160, 1, 0.5f)]
    public void Auto_starts_from_what_the_pixels_cost_on_the_rasterizer_threads(int w, int h, int threads, float scale)
    {
        // FirstGuess returns an index into Steps. Pixels per thread explain the cases: 1280 × 720
        // is 921,600 pixels, so 4 threads get 230,400 each and stay at full size, while 2 threads
        // get 460,800 and start at 0.75. 1920 × 1080 on 2 threads is 1,036,800 each and starts at
        // 0.5.
        Assert.Equal(scale, RenderScale.Steps[RenderScale.FirstGuess(w, h, threads)]);
    }

    [Theory]
    [InlineData(RenderScaleChoice.Full, 1f)]
    [InlineData(RenderScaleChoice.ThreeQuarters, 0.75f)]
    [InlineData(RenderScaleChoice.Half, 0.5f)]
    public void A_fixed_setting_holds_however_slow_the_frames(RenderScaleChoice choice, float scale)
    {
        var auto = new RenderScale();
        for (var i = 0; i < 600; i++)
        {
            auto.Frame(Missed, uncapped: true);
            Assert.Equal(scale, auto.Current(choice, 1280, 720));
        }
    }

    [Fact]
    public void Auto_on_a_graphics_card_draws_at_full_size()
    {
        GraphicsQuality.RendererName = "AMD Radeon RX 6600";
        var auto = new RenderScale();
        for (var i = 0; i < 600; i++)
        {
            auto.Frame(Missed, uncapped: true);
            Assert.Equal(1f, auto.Current(RenderScaleChoice.Auto, 1920, 1080));
        }
    }

    [Fact]
    public void Auto_steps_down_while_frames_miss_60_and_never_below_half()
    {
        var auto = new RenderScale();
        var seen = new List<float>();
        for (var i = 0; i < 2000; i++)
        {
            var scale = auto.Current(RenderScaleChoice.Auto, 1280, 720);
            // Only changes are noted, so the list must fall strictly and a single step back up
            // fails the test.
            if (seen.Count == 0 || seen[^1] != scale)
            {
                seen.Add(scale);
            }

            auto.Frame(Missed, uncapped: false);
        }

        Assert.Equal(0.5f, seen[^1]);
        for (var i = 1; i < seen.Count; i++)
        {
            Assert.True(seen[i] < seen[i - 1]);
        }
    }

    [Fact]
    public void Auto_steps_back_up_at_once_when_uncapped_and_after_a_quiet_while_when_held_to_its_rate()
    {
        // All three start from the floor. 200 quick frames are enough when uncapped but not when
        // capped, where 3000 are.
        var uncapped = FromFloor(uncapped: true, quick: 200);
        var capped = FromFloor(uncapped: false, quick: 200);
        var cappedLater = FromFloor(uncapped: false, quick: 3000);

        Assert.Equal(1f, uncapped);
        Assert.Equal(0.5f, capped);
        Assert.Equal(1f, cappedLater);
    }

    [Fact]
    public void A_try_at_the_larger_size_that_misses_goes_back_and_waits_longer_for_the_next()
    {
        var auto = new RenderScale();
        Feed(auto, Missed, 1000, uncapped: false);
        var tries = new List<int>();
        var last = auto.Current(RenderScaleChoice.Auto, 1280, 720);
        for (var i = 0; i < 20000; i++)
        {
            var scale = auto.Current(RenderScaleChoice.Auto, 1280, 720);
            if (scale > last)
            {
                // Holds the frame number of each rise, so the differences between entries are the
                // waits.
                tries.Add(i);
            }

            last = scale;
            // Only the smallest size keeps up on this machine.
            auto.Frame(scale > 0.5f ? Missed : Smooth, uncapped: false);
        }

        Assert.Equal(0.5f, last);
        Assert.True(tries.Count >= 3, "tried " + tries.Count + " times");
        // Comparing two waits takes three tries, hence the check above; without it this loop could
        // pass without running.
        for (var i = 2; i < tries.Count; i++)
        {
            Assert.True(tries[i] - tries[i - 1] > tries[i - 1] - tries[i - 2], "the waits between tries do not grow");
        }
    }

    private static void Feed(RenderScale auto, double ms, int frames, bool uncapped)
    {
        for (var i = 0; i < frames; i++)
        {
            // The result is dropped, but the setting and window size reach the RenderScale only
            // through this call.
            auto.Current(RenderScaleChoice.Auto, 1280, 720);
            auto.Frame(ms, uncapped);
        }
    }

    // Slow frames drive the scale to its floor; then quick frames follow.
    private static float FromFloor(bool uncapped, int quick)
    {
        var auto = new RenderScale();
        Feed(auto, Missed, 1000, uncapped);
        // A quarter of Smooth is 2 ms, which leaves plenty of room for a larger size.
        Feed(auto, Smooth / 4, quick, uncapped);
        return auto.Current(RenderScaleChoice.Auto, 1280, 720);
    }
}
