using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// "MenuScene", the first scene the game loads: every process-wide manager, then the menu. Panels are built at
/// their parked places, off screen, so the menu controller's opening slides them in.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;

    public static void Build()
    {
        ProcessManagers.Build();
        var carHolder = MenuBackdrop.Build();
        var canvas = MenuWidgets.Canvas("Canvas", 0);
        var gui = new SceneObject("GuiManager").Attach<GuiManager>();
        gui.importantLinks = LinkSettings.Load();
        MenuWorldSelector.Build(canvas, gui);
        MenuCarSelector.Build(canvas, gui, carHolder);
        MenuCoinShop.Build(canvas, gui);
        MenuResults.Build(canvas, gui);
        RecordsScreenBuilder.Build(canvas, gui.recordsScreen);
        MenuTopBar.Build(canvas, gui);
        MenuBottomBar.Build(canvas, gui);
        MenuBackButton.Build(canvas, gui);
        gui.dailyRewardPanel = DailyRewardSetup.Build(canvas);
        gui.settingsScreen = SettingsScreenBuilder.Build();
        gui.controlsCard = ControlsCardBuilder.Build();
        gui.Owner.Attach<MenuBackKeys>().gui = gui;
        // Just under the top bar, above the title of the world card.
        SaveNoticeSetup.Build(canvas, Anchors.Top, new System.Numerics.Vector2(0f, -MenuTopBar.Height - 10f));
        MenuLoading.Build();
    }
}
