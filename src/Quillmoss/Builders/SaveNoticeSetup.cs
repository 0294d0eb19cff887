/*
 * Builds the strip and its label and attaches a SaveNotice that holds both, so the notice can
 * change them later; the caller picks only the canvas, anchor and position.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>Places the save notice on a canvas: a dark strip with one line of text that lets the pointer through.</summary>
public static class SaveNoticeSetup
{
    private static readonly Vector2 Size = new(440f, 18f);
    private static readonly Color Backing = Color.Rgb(120, 30, 30, 210);
    private static readonly Color Text = Color.Rgb(255, 235, 200);
    private const float FontSize = 12f;

    public static SaveNotice Build(SceneObject canvas, Vector2 anchor, Vector2 position)
    {
        var strip = MenuWidgets.Card("SaveNotice", canvas, anchor, position, Size, Backing, Size.Y / 2f);
        strip.catchesPointer = false;
        var label = MenuWidgets.Label("SaveNoticeText", strip.Owner, "", Anchors.Center, Vector2.Zero, Size, FontSize, Text);
        // The label is as large as the strip, so it must let the pointer through too, or it would
        // still block what lies beneath.
        label.catchesPointer = false;
        var notice = strip.Owner.Attach<SaveNotice>();
        notice.label = label;
        notice.backing = strip;
        return notice;
    }
}
