/*
 * Builds the demo's widget tree under one canvas object and wires it to the behaviours that
 * animate it. DemoPanel is attached first, and its slider and label fields are filled in as those
 * widgets are made; from then on its OnFrame drives both. DemoPulse does the same for the title.
 * Widget and Label create the child objects, and nothing is kept here once Build returns.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Tools;

/// <summary>The demo's UI: a pulsing title, a progress slider in a rounded panel, a button with a press counter, a part-filled sprite.</summary>
public static class DemoCanvas
{
    public const string ButtonName = "Press Button";

    public static void Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Attach<Canvas>();
        var panel = canvas.Attach<DemoPanel>();

        var title = Label(canvas, "Title", "Quillmoss renderer demo", 38f, TextAnchor.MiddleCenter);
        title.Placement.Place(new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(640f, 60f));
        title.outline = true;
        // DemoPulse does nothing while its label is null, so this assignment is what starts the
        // animation.
        canvas.Attach<DemoPulse>().label = title;

        // Anchor and pivot share a corner, so the offset is the margin from it. The contents are
        // 268 wide in a panel of 300, leaving 16 at each side.
        var box = Widget(canvas, "Progress Panel", new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(300f, 92f), new Vector2(0f, 0f));
        var back = box.Attach<Image>();
        back.color = new Color(0.08f, 0.1f, 0.16f, 0.72f);
        back.cornerRadius = 14f;
        var caption = Label(box, "Caption", "Road progress", 20f, TextAnchor.UpperLeft);
        caption.Placement.Place(new Vector2(0f, 1f), new Vector2(16f, -12f), new Vector2(268f, 28f), new Vector2(0f, 1f));
        var sliderObj = Widget(box, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(268f, 24f), new Vector2(0.5f, 0f));
        panel.progress = sliderObj.Attach<Slider>();
        panel.progress.cornerRadius = 8f;
        panel.progress.fillColor = Color.Rgb(250, 190, 40);

        var buttonObj = Widget(canvas, ButtonName, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(210f, 66f), new Vector2(1f, 0f));
        var face = buttonObj.Attach<Image>();
        face.color = Color.Rgb(245, 130, 40);
        face.cornerRadius = 16f;
        var button = buttonObj.Attach<Button>();
        // A click only raises the panel's counter; the text changes when DemoPanel's OnFrame next
        // sees a new count.
        button.OnClick(panel.Pressed);
        Label(buttonObj, "Label", "Press me", 28f, TextAnchor.MiddleCenter).Placement.Stretch();
        panel.pressedLabel = Label(canvas, "Pressed", "Click the button", 22f, TextAnchor.LowerRight);
        // The button spans 20 to 86 above the bottom edge, so an offset of 96 leaves a gap of 10
        // between them.
        panel.pressedLabel.Placement.Place(new Vector2(1f, 0f), new Vector2(-24f, 96f), new Vector2(300f, 30f), new Vector2(1f, 0f));
        panel.pressedLabel.outline = true;

        var map = Widget(canvas, "Map", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(64f, 64f), new Vector2(0f, 1f));
        var sprite = map.Attach<Image>();
        sprite.sprite = new Sprite("Road", DemoArt.Road());
        // Filling must be on for the amount to matter; 0.75 shows three quarters of the road
        // texture.
        sprite.filled = true;
        sprite.fillAmount = 0.75f;
    }

    private static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>
    /// Attaches a Placement but leaves it unset, so the caller must follow with Place or Stretch,
    /// as each call in Build does.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string text, float size, TextAnchor alignment)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>();
        var label = obj.Attach<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = Color.White;
        return label;
    }
}
