/*
 * Builds the loading screen once, when the menu scene is built, and leaves it switched off until
 * it is wanted. Build lays a backdrop, the title, a drawn strip of road, the caption and a hint
 * card on a canvas of their own. It then hands the texts that change, the hint list and the panel
 * to the LoadingScreen component, which it returns. The caption and hint made here are only
 * starting texts.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Tables;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The loading screen on its own canvas above everything: a pulsing caption and one hint.</summary>
public static class MenuLoading
{
    /// <summary>
    /// The checkpoint hint takes its seconds from RunTuning, so it follows the tuning; the
    /// invariant culture keeps the number's form the same on every machine.
    /// </summary>
    public static readonly string[] Hints =
    {
        "Three bolts fill the nitro: the road switches to your car's turbo speed.",
        "A shield takes one hit for you. Keep it for the busy lanes.",
        "The magnet pulls in every coin near your lane.",
        "In a time trial, checkpoints add " + RunTuning.CheckpointSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " seconds to the timer. Don't miss one!",
        "Endless has no clock: traffic gets denser at every kilometre mark.",
        "Finish missions to fill the level bar and unlock new worlds.",
        "Upgrade top speed and turbo in the car shop between runs.",
    };

    /// <summary>
    /// The canvas gets 10 where the menu's own canvas gets 0, which puts this screen above the
    /// menu.
    /// </summary>
    public static LoadingScreen Build()
    {
        var canvas = Canvas("LoadingCanvas", 10);
        var screen = canvas.Attach<LoadingScreen>();
        var panel = Backdrop("LoadingPanel", canvas, MenuStyle.Night);
        Label("Title", panel, "QUILLMOSS", Center, new Vector2(0f, 120f), new Vector2(500f, 60f), 48f, MenuStyle.Text).outline = true;
        Road(panel);
        screen.loadingText = Label("LoadingText", panel, "Loading...", Center, new Vector2(0f, -12f), new Vector2(400f, 40f),
            32f, MenuStyle.Coin);
        var tip = Card("HintCard", panel, Center, new Vector2(0f, -104f), new Vector2(560f, 84f), MenuStyle.Card, 16f).Owner;
        Label("TipLabel", tip, "TIP", Top, new Vector2(0f, -16f), new Vector2(100f, 18f), MenuStyle.Small, MenuStyle.Accent);
        screen.hintText = Label("HintText", tip, "", Center, new Vector2(0f, -8f), new Vector2(520f, 44f), MenuStyle.Body,
            MenuStyle.Text);
        screen.hintTexts = Hints;
        screen.loadingPanel = panel;
        // Only the panel is switched off. The LoadingScreen sits on the canvas, outside the panel,
        // so it is not switched off along with what it shows.
        panel.SetActivated(false);
        return screen;
    }

    /// <summary>A strip of road with its lane marks under the title.</summary>
    private static void Road(SceneObject panel)
    {
        var strip = Card("RoadStrip", panel, Center, new Vector2(0f, 48f), new Vector2(420f, 40f), Color.Rgb(60, 66, 84), 8f).Owner;
        for (var i = 0; i < 6; i++)
        {
            // Six marks, 70 apart, centred on the strip: the first at -175, the last at -175 + 5 *
            // 70 = 175. Each is 36 wide, which leaves gaps of 34.
            Card("Mark" + i, strip, Center, new Vector2(-175f + i * 70f, 0f), new Vector2(36f, 5f), MenuStyle.Text, 2f);
        }

        Picture("Car", strip, Center, new Vector2(60f, 10f), new Vector2(64f, 64f), MenuIcons.Car).color = MenuStyle.Race;
    }
}
