using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The car selector panel: the car shop's widgets and display, and the play button that leaves the menu.</summary>
public static class MenuCarSelector
{
    public static void Build(SceneObject canvas, GuiManager gui, SceneObject carHolder)
    {
        var panel = Panel("CarSelectorPanel", canvas, GuiManager.CarSelectorAway);
        gui.carSelectorPanel = panel;
        gui.carHolder = carHolder;
        CarShopSetup.Build(panel, carHolder);

        // Beside the shop's select button, right of the car: inside an 800-unit canvas at every window shape.
        var play = Button("CarSelectorPlayBtn", panel, "PLAY", Center, new Vector2(322f, -128f), new Vector2(130f, 52f),
            MenuStyle.Race, MenuStyle.Title);
        Picture("PlayIcon", play.Owner, Right, new Vector2(-18f, 0f), new Vector2(18f, 18f), MenuIcons.Play);
        CaptionOf(play).Placement.Offset = new Vector2(-10f, 0f);
        play.OnClick(gui.CarSelectorPlayBtn);
        play.focusRank = 2;
        carHolder.SetActivated(false);
    }
}
