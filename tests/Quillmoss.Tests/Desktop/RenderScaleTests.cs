using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class RenderScaleTests : IDisposable
{
    private const double Smooth = 8.0;
    private const double Missed = 25.0;
    private readonly string renderer = GraphicsQuality.RendererName;

    public RenderScaleTests()
    {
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
    public void Auto_steps_back_up_only_when_the_window_is_not_held_back()
    {
        var capped = Settle(uncapped: false);
        var uncapped = Settle(uncapped: true);

        Assert.Equal(0.5f, capped);
        Assert.Equal(1f, uncapped);
    }

    // Slow frames drive the scale to its floor; then quick frames follow.
    private static float Settle(bool uncapped)
    {
        var auto = new RenderScale();
        for (var i = 0; i < 1000; i++)
        {
            auto.Current(RenderScaleChoice.Auto, 1280, 720);
            auto.Frame(Missed, uncapped);
        }

        for (var i = 0; i < 1000; i++)
        {
            auto.Current(RenderScaleChoice.Auto, 1280, 720);
            auto.Frame(Smooth / 4, uncapped);
        }

        return auto.Current(RenderScaleChoice.Auto, 1280, 720);
    }
}
