using System.Globalization;
using Quillmoss.Preferences;

namespace Quillmoss.Desktop;

/// <summary>
/// The share of the window the 3D world is drawn at. A fixed setting is just that; auto draws at full size on a
/// graphics card, and on a software renderer (where every pixel costs processor time) starts from what the
/// window's pixels should cost with the rasterizer's threads, then steps down when frames miss 60 a second
/// and back up when an uncapped window shows the larger size would still fit. A window held to its frame rate
/// (vsync, a cap) cannot show its headroom, so after a quiet while it tries the larger size, and waits twice as
/// long before the next try each time one fails.
/// </summary>
public sealed class RenderScale
{
    public static readonly float[] Steps = { 1f, 0.75f, 0.5f };

    // A software rasterizer's cost of a run frame: milliseconds for one thread per million pixels (llvmpipe draws
    // a 1280x720 run frame in 8.2 ms on 4 threads), and the frame time auto aims to stay under.
    private const double ThreadMsPerMegapixel = 36.0;
    private const double BudgetMs = 12.0;
    private const double SlowMs = 1000.0 / 60.0 * 1.08;
    private const double SlowShare = 0.1;
    private const int Judged = 60;
    private const int Settle = 120;
    private const int MaxRasterThreads = 16;
    private const int FirstProbe = 600;
    private const int LongestProbe = 60 * 60 * 4;

    private readonly double[] recent = new double[Judged];
    private readonly double[] sorted = new double[Judged];
    private int count;
    private int sinceChange;
    private int step = -1;
    private int quiet;
    private int probeAfter = FirstProbe;
    private bool probing;
    private int width;
    private int height;

    /// <summary>The scale for this frame of a <paramref name="w"/> × <paramref name="h"/> window.</summary>
    public float Current(RenderScaleChoice choice, int w, int h)
    {
        switch (choice)
        {
            case RenderScaleChoice.Full: return 1f;
            case RenderScaleChoice.ThreeQuarters: return 0.75f;
            case RenderScaleChoice.Half: return 0.5f;
        }

        if (!GraphicsQuality.IsSoftware(GraphicsQuality.RendererName))
        {
            return 1f;
        }

        if (step < 0 || w != width || h != height)
        {
            width = w;
            height = h;
            step = FirstGuess(w, h, RasterThreads());
            Restart();
        }

        return Steps[step];
    }

    /// <summary>How many times auto has changed the scale.</summary>
    public int Changes { get; private set; }

    /// <summary>One line for the frame log: the setting, the scale it draws at now and how often auto moved it.</summary>
    public string Describe(RenderScaleChoice choice, int w, int h)
    {
        var scale = Current(choice, w, h);
        return string.Create(CultureInfo.InvariantCulture,
            $"render scale: {SettingChoices.WordOf(SettingChoices.RenderScales, choice)}, {scale * 100f:0}% of {w}x{h} at the end, {Changes} change(s) by auto, renderer {GraphicsQuality.RendererName}, {RasterThreads()} rasterizer thread(s)");
    }

    /// <summary>A frame took <paramref name="ms"/>; <paramref name="uncapped"/> when neither vsync nor a frame cap held it back.</summary>
    public void Frame(double ms, bool uncapped)
    {
        if (step < 0)
        {
            return;
        }

        sinceChange++;
        recent[count % Judged] = ms;
        count++;
        if (count < Judged || sinceChange < Settle)
        {
            return;
        }

        var slow = 0;
        for (var i = 0; i < Judged; i++)
        {
            sorted[i] = recent[i];
            slow += recent[i] > SlowMs ? 1 : 0;
        }

        Array.Sort(sorted);
        var median = sorted[Judged / 2];
        quiet = slow == 0 ? quiet + 1 : 0;
        if (slow > Judged * SlowShare)
        {
            if (probing)
            {
                probeAfter = Math.Min(probeAfter * 2, LongestProbe);
            }

            probing = false;
            quiet = 0;
            if (step < Steps.Length - 1)
            {
                step++;
                Changes++;
                Restart();
            }
        }
        else if (step > 0 && (uncapped ? median * Pixels(step - 1) / Pixels(step) < BudgetMs : quiet >= probeAfter))
        {
            probing = !uncapped;
            quiet = 0;
            step--;
            Changes++;
            Restart();
        }
        else if (sinceChange >= Settle + Judged)
        {
            // The larger size held: a miss later on is the game's, not the try's.
            probing = false;
        }
    }

    /// <summary>The largest step whose pixels fit the budget on <paramref name="threads"/> rasterizer threads.</summary>
    public static int FirstGuess(int w, int h, int threads)
    {
        for (var i = 0; i < Steps.Length; i++)
        {
            var megapixels = w * Steps[i] * (h * Steps[i]) / 1e6;
            if (megapixels * ThreadMsPerMegapixel / Math.Max(1, threads) <= BudgetMs)
            {
                return i;
            }
        }

        return Steps.Length - 1;
    }

    // llvmpipe's own count: LP_NUM_THREADS when set, else one a processor, up to its limit.
    private static int RasterThreads()
    {
        var set = Environment.GetEnvironmentVariable("LP_NUM_THREADS");
        if (set != null && int.TryParse(set, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0)
        {
            return Math.Max(1, n);
        }

        return Math.Min(Environment.ProcessorCount, MaxRasterThreads);
    }

    private static double Pixels(int i) => Steps[i] * Steps[i];

    private void Restart()
    {
        count = 0;
        sinceChange = 0;
    }
}
