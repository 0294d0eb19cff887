using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.Run;

/// <summary>The nitro lasts as long as the driven car's row says, on the clock and on the HUD's meter.</summary>
public sealed class NitroLengthTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Three_bolts_picked_up_start_a_nitro_as_long_as_the_chosen_car_s_own(int car)
    {
        using var menu = new MenuFixture(arrange: static g => g.coinAmount = 100_000);
        menu.Click(MenuFixture.Gui.world.selectBtn);
        for (var i = 0; i < car; i++)
        {
            menu.Click("NextCarBtn");
        }

        if (car > 0)
        {
            menu.Click("CarSelectBtn"); // buys the car and selects it
        }

        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600));
        menu.Host.Frame();
        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.gameStarted, 600));

        var ui = GameUIManager.instance!;
        var spawner = TrafficCarSpawner.instance!;
        var player = SceneObject.FindByTag("Player")!;
        for (var b = 1; b <= RunTuning.BoltsForNitro; b++)
        {
            // Each bolt comes down the player's lane, as the spawner would send it, and the car drives into it.
            var bolt = spawner.Get<CarPooling>()!.GetBolt()!;
            spawner.currentBolt++;
            bolt.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 25f);
            bolt.SetActivated(true);
            bolt.Get<MoveObject>()!.DefaultSettings(true);
            var wanted = b;
            Assert.True(menu.Host.RunUntil(() => ui.currentBolt >= wanted || ui.BoltActive, 300), "bolt " + b + " was never picked up");
        }

        Assert.True(ui.BoltActive);
        var length = CarTable.ForWorld(0)[car].Handling.nitroSeconds;
        var step = menu.Host.Step;
        var frames = 0;
        var halfway = (int)MathF.Round(length / 2f / step);
        while (ui.BoltActive && frames < 60 * 30)
        {
            ui.currentTimer = 30f; // the clock is not what is measured here
            menu.Host.Frame();
            frames++;
            if (frames == halfway)
            {
                Assert.InRange(ui.gameMenu.boltSlider.Value, 0.48f, 0.52f);
            }
        }

        Assert.False(MenuFixture.Game.gameOver);
        Assert.InRange(frames * step, length - 2f * step, length + 2f * step);
    }
}
