/*
 * Fixed colours, type sizes and corner radii for the menu, from which WidgetStyle also takes
 * defaults: a change to Text reaches the run's label ink and the shop's caption colour, which
 * those styles leave unset.
 */
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Widgets;

/// <summary>The menu's palette and type sizes, in one place so every screen looks of a piece.</summary>
public static class MenuStyle
{
    public static readonly Color Night = Color.Rgb(16, 22, 44);
    public static readonly Color Card = Color.Rgb(24, 33, 66, 248);
    public static readonly Color CardInner = Color.Rgb(38, 50, 92);
    public static readonly Color Bar = Color.Rgb(12, 17, 36, 215);
    public static readonly Color Play = Color.Rgb(46, 196, 110);
    public static readonly Color Race = Color.Rgb(255, 128, 36);
    public static readonly Color Locked = Color.Rgb(98, 106, 128);
    public static readonly Color Coin = Color.Rgb(255, 196, 40);
    public static readonly Color CoinDark = Color.Rgb(214, 140, 20);
    public static readonly Color Accent = Color.Rgb(64, 156, 255);
    public static readonly Color Back = Color.Rgb(236, 84, 96);
    public static readonly Color Round = Color.Rgb(52, 66, 118);
    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = Color.Rgb(186, 198, 228);

    /// <summary>
    /// Heading is a default parameter value in MenuWidgets, so it has to remain a compile-time
    /// constant; CardRadius below is used the same way.
    /// </summary>
    public const float Title = 26f;
    public const float Heading = 20f;
    public const float Body = 15f;
    public const float Small = 12f;
    public const float Tiny = 10f;

    public const float CardRadius = 18f;
    /// <summary>
    /// Applies only to styles whose ButtonRoundness is 0.
    /// </summary>
    public const float ButtonRadius = 12f;
}
