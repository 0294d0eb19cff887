using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>The car selector with the 3D car display, which stands only while this screen is on show.</summary>
public sealed class CarSelectorScreen : MenuScreen
{
    public CarSelectorScreen(GuiManager gui)
        : base(gui)
    {
    }

    public override SceneObject Panel => Gui.carSelectorPanel;

    public override Vector3 Away => GuiManager.CarSelectorAway;

    public override void Enter(bool returning)
    {
        base.Enter(returning);
        if (!returning)
        {
            Gui.carSelectorActive = true;
        }

        Gui.carHolder.SetActivated(true);
        if (!returning)
        {
            SetStartingSpeeds(Game, Gui.currentWorldIndex);
        }

        CarShop.instance?.CarHolderActive(Gui.currentWorldIndex);
    }

    public override void Leave(bool closing)
    {
        base.Leave(closing);
        if (closing)
        {
            CarShop.instance?.CarHolderDeactive(Gui.currentWorldIndex);
            Gui.carSelectorActive = false;
        }

        Gui.carHolder.SetActivated(false);
    }

    /// <summary>Car 0 of the world at its first levels; the car shop sets the displayed car's speeds after this.</summary>
    private static void SetStartingSpeeds(GameManager game, int worldIndex)
    {
        var car = CarTable.ForWorld(worldIndex)[0];
        game.normalSpeed = car.carSpeed;
        game.turboSpeed = car.turboSpeed;
        game.handling = RunHandling.Of(car.Handling, 1, 1);
    }
}
