using System.Numerics;
using Quillmoss.Platform;
using static Quillmoss.MenuWidgets;
using static Quillmoss.Platform.Anchors;

namespace Quillmoss;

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
        Picture("PlayIcon", play.gameObject, Right, new Vector2(-18f, 0f), new Vector2(18f, 18f), MenuIcons.Play);
        CaptionOf(play).rectTransform.anchoredPosition = new Vector2(-10f, 0f);
        play.AddListener(gui.CarSelectorPlayBtn);
        play.focusRank = 2;
        carHolder.SetActive(false);
    }
}
