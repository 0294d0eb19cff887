using System.Numerics;
using Quillmoss.Platform;
using static Quillmoss.MenuWidgets;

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
        var play = Button("CarSelectorPlayBtn", panel, "PLAY", BottomRight, new Vector2(-96f, 112f), new Vector2(150f, 52f),
            MenuStyle.Play, MenuStyle.Title);
        play.AddListener(gui.CarSelectorPlayBtn);
        carHolder.SetActive(false);
    }
}
