using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Widgets;

/// <summary>
/// How one use of the widget kit looks and takes the pointer: the menu's, the run's and the shop's. The kit builds
/// every box, label, button and bar; a style only says what differs between those uses.
/// </summary>
public sealed class WidgetStyle
{
    /// <summary>The menu: cards catch the pointer, labels are plain unless asked, buttons have the menu's corners.</summary>
    public static readonly WidgetStyle Menu = new()
    {
        CaptionName = "Caption",
    };

    /// <summary>The run: outlined labels readable over the moving road, boxes that let steering touches through.</summary>
    public static readonly WidgetStyle Hud = new()
    {
        OutlinedLabels = true,
        BoxesCatchPointer = false,
        BoxRadius = 8f,
        ButtonRoundness = 0.3f,
        CaptionName = "Label",
        CaptionColor = Color.White,
        BarBackground = new Color(0f, 0f, 0f, 0.5f),
    };

    /// <summary>The shop, the boosters and the calendar: outlined ink labels, boxes that let the pointer through.</summary>
    public static readonly WidgetStyle Shop = new()
    {
        OutlinedLabels = true,
        BoxesCatchPointer = false,
        BoxRadius = 0f,
        ButtonRoundness = 0.3f,
        CaptionName = "Caption",
        LabelInk = Color.Rgb(250, 250, 255),
        BarBackground = new Color(0f, 0f, 0f, 0.45f),
    };

    public bool OutlinedLabels { get; init; }

    public bool BoxesCatchPointer { get; init; } = true;

    public float BoxRadius { get; init; } = MenuStyle.CardRadius;

    /// <summary>Button corners as a share of the button's shorter side; 0 keeps the menu's fixed radius.</summary>
    public float ButtonRoundness { get; init; }

    public string CaptionName { get; init; } = "Caption";

    public Color CaptionColor { get; init; } = MenuStyle.Text;

    /// <summary>The colour labels take when the caller gives none.</summary>
    public Color LabelInk { get; init; } = MenuStyle.Text;

    public Color BarBackground { get; init; } = Color.Rgb(255, 255, 255, 50);

    public float ButtonRadius(Vector2 size) =>
        ButtonRoundness > 0f ? MathF.Min(size.X, size.Y) * ButtonRoundness : MenuStyle.ButtonRadius;
}
