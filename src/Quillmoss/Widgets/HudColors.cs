using Quillmoss.Platform.Rendering;

namespace Quillmoss.Widgets;

/// <summary>The run's UI palette.</summary>
public static class HudColors
{
    public static readonly Color Card = new(0.05f, 0.07f, 0.13f, 0.72f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Sheet = Color.Rgb(28, 34, 58, 240);
    public static readonly Color Gold = Color.Rgb(255, 200, 64);
    public static readonly Color Time = Color.Rgb(92, 220, 120);
    public static readonly Color Progress = Color.Rgb(80, 190, 255);
    public static readonly Color Nitro = Color.Rgb(255, 140, 40);
    public static readonly Color Slot = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Warning = Color.Rgb(230, 60, 60, 230);
    public static readonly Color Soft = new(0.82f, 0.86f, 0.95f);
    public static readonly Color Go = Color.Rgb(46, 184, 92);
    public static readonly Color Calm = Color.Rgb(70, 96, 150);
    public static readonly Color Ad = Color.Rgb(126, 76, 220);
    /// <summary>The nitro's streaks take its warm colour: pale ones vanished against a bright sky and snow.</summary>

    /// <summary>At night the cards are nearly solid, so the city's lights behind them cannot wash out their numbers.</summary>
    public static readonly Color NightCard = new(0.04f, 0.05f, 0.11f, 0.9f);
}
