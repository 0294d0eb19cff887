/*
 * Plays the game with one world row and one power-up row added, by pressing menu buttons and
 * stepping the fixture's host. Each test puts the rows in place before it makes the MenuFixture,
 * and the using declarations dispose in reverse, so the menu is gone before the earlier tables
 * return. One test drives a run in each world through EnterWorld and PlayUntilTheRunEnds; the
 * other two put the clock on the road by hand, once within reach and once out of it. A power-up's
 * table index also finds its pooled object and its count in spawner.onRoad.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Builders;
using Quillmoss.Content;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit.Abstractions;
using Xunit;

namespace Quillmoss.Tests.Tables;

/// <summary>A world and a power-up added as one row each: the whole game picks them up, from the selector to the save.</summary>
public sealed class NewRowsTests
{
    private readonly ITestOutputHelper output;

    public NewRowsTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void With_a_fifth_world_and_a_sixth_power_up_a_player_plays_a_run_in_every_world()
    {
        using var rows = TestRows.InPlace();
        using var menu = new MenuFixture(game =>
        {
            // With each world open the selector can enter them all, and the coins pay for the
            // revives bought in the last one.
            Array.Fill(game.worldUnlocked, true);
            game.coinAmount = 100_000;
        });
        var clocksPlaced = 0;

        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            // Taken before the run, since the coin sum after it is measured from this balance.
            var start = MenuFixture.Game.coinAmount;
            EnterWorld(menu, w);
            if (w == WorldTable.Worlds.Length - 1)
            {
                AssertTheMarshIsDrawnAndHeardFromItsRow(menu);
            }

            menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
            // In the new world the player buys the run back after each crash until its first checkpoint is behind it.
            var last = w == WorldTable.Worlds.Length - 1;
            // A limit of 0 buys no revives, because no distance driven is below it. In the last
            // world the limit lies one metre past the first checkpoint, so a run ending exactly on
            // the checkpoint is still bought back.
            var (placed, revives) = PlayUntilTheRunEnds(menu, last ? RunTuning.FirstCheckpoint + 1f : 0f);
            clocksPlaced += placed;

            var game = MenuFixture.Game;
            output.WriteLine($"{WorldTable.Worlds[w].sceneName}: {game.currentDistance:F0} m, {game.currentCoinsEarned} coins, {placed} clocks placed, {revives} revives");
            Assert.True(game.gameOver, WorldTable.Worlds[w].sceneName + ": the run never ended");
            Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.gameOverPanel));
            // The balance must account for each coin: the run's coins and the score's coins come
            // in, and each revive takes its price out. After two revives, twice ReviveCoinPrice is
            // gone.
            Assert.Equal(start + game.currentCoinsEarned + game.runAccount.ScoreCoins - revives * RunTuning.ReviveCoinPrice, game.coinAmount);
            if (last)
            {
                Assert.True(game.currentDistance > RunTuning.FirstCheckpoint, "the new world's run ended before its first checkpoint");
            }

            // One press of back answers: the results slide away and the world selector is on show.
            var back = MenuFixture.Gui.backBtn.Get<Button>()!;
            menu.Click(back);
            Assert.Equal(1, back.ClickCount);
            Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.worldSelectorPanel));
            Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(MenuFixture.Gui.gameOverPanel));
        }

        // Asked of the runs together, since a single run may end without the spawner having placed
        // a clock.
        Assert.True(clocksPlaced > 0, "the spawner never drew the new power-up in a run of every world");
        var saved = menu.Saved();
        // The save must have grown with the table: one open flag and one car list for each world,
        // the added one included.
        Assert.Equal(WorldTable.Standard.Length + 1, saved.getWorldUnlocked()!.Length);
        Assert.Equal(WorldTable.Standard.Length + 1, saved.getCarsUnlocked()!.Length);
    }

    [Fact]
    public void The_sixth_power_up_taken_on_the_road_runs_its_own_effect_with_its_sound_and_frees_its_place()
    {
        using var rows = TestRows.InPlace();
        using var menu = new MenuFixture();
        EnterWorld(menu, 0);
        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.gameStarted, 600));
        var ui = GameUIManager.instance!;
        var spawner = TrafficCarSpawner.instance!;
        // Looked up by name, so the test holds wherever the row stands in the table.
        var row = PowerUpTable.IndexOf(TestRows.ClockName);
        var clock = spawner.Get<CarPooling>()!.GetPowerUp(row)!;
        Assert.Equal(TestRows.ClockName, clock.Name);
        // The clock borrows the shield's pick-up sound, so the test compares counts before and
        // after instead of expecting a fixed number.
        var sounds = menu.Host.AudioDevice.CountOf(GameClips.ShieldPickUp.Name);

        spawner.onRoad[row]++; // as the spawner counts the one it places
        // One unit ahead of the car, so that the single frame below is enough to take it.
        clock.Transform.Position = ui.PlayerRef!.Transform.Position + new Vector3(0f, 0f, 1f);
        clock.SetActivated(true);
        var before = ui.currentTimer;
        menu.Host.Frame();

        Assert.Equal(1, TestRows.ClocksTaken);
        Assert.False(clock.ActivatedSelf);
        Assert.Equal(0, spawner.onRoad[row]);
        // The same frame runs the clock down by one step and adds the five seconds. From 60 with a
        // step of 0.02, the timer would read 60 - 0.02 + 5 = 64.98.
        Assert.Equal(before - menu.Host.Step + TestRows.ClockSeconds, ui.currentTimer, 3);
        Assert.Equal(sounds + 1, menu.Host.AudioDevice.CountOf(GameClips.ShieldPickUp.Name));
        Assert.True(Named("ClockMeter").IsActivated);
    }

    [Fact]
    public void A_sixth_power_up_the_car_passes_by_leaves_the_road_behind_it_and_gives_back_its_place()
    {
        using var rows = TestRows.InPlace();
        using var menu = new MenuFixture();
        EnterWorld(menu, 0);
        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.gameStarted, 600));
        var spawner = TrafficCarSpawner.instance!;
        var row = PowerUpTable.IndexOf(TestRows.ClockName);
        var clock = spawner.Get<CarPooling>()!.GetPowerUp(row)!;

        // The clock is placed without the spawner, so its count is raised here; the 0 expected at
        // the end then shows that the place was given back.
        spawner.onRoad[row]++;
        var car = GameUIManager.instance!.PlayerRef!.Transform.Position;
        // Two lane widths to the side and 20 units ahead, so the car drives past it instead of
        // into it.
        clock.Transform.Position = new Vector3(car.X + 2f * RoadTextures.LaneWidth, 0f, car.Z + 20f);
        clock.SetActivated(true);
        clock.Get<MoveObject>()!.DefaultSettings(true);

        Assert.True(menu.Host.RunUntil(() => !clock.ActivatedSelf, 600), "the clock never left the road");
        // Being taken also switches the clock off, so this is what tells a clock passed by from
        // one collected.
        Assert.Equal(0, TestRows.ClocksTaken);
        Assert.Equal(0, spawner.onRoad[row]);
    }

    /// <summary>From the world selector to the road of world <paramref name="w"/>, through the car selector, by the buttons.</summary>
    private static void EnterWorld(MenuFixture menu, int w)
    {
        // As many presses as there are worlds reach the first one from wherever the selector
        // stands, as long as it stops there. The name check below catches a wrong landing.
        for (var i = 0; i < WorldTable.Worlds.Length; i++)
        {
            menu.Click("PreviousWorldBtn");
        }

        for (var i = 0; i < w; i++)
        {
            menu.Click("NextWorldBtn");
        }

        Assert.Equal(WorldTable.Worlds[w].worldName, MenuFixture.Gui.world.worldName.text);
        menu.Click(MenuFixture.Gui.world.selectBtn);
        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[w].sceneName, 600));
        menu.Host.Run(5);
    }

    /// <summary>
    /// Drives, keeping clear of traffic, until the menu is back, buying the run back with coins while it ends short of
    /// <paramref name="reviveBelow"/> metres; answers how many clocks the spawner put on the road meanwhile and the revives bought.
    /// </summary>
    private static (int placed, int revives) PlayUntilTheRunEnds(MenuFixture menu, float reviveBelow)
    {
        var placed = 0;
        var onRoad = 0;
        var revives = 0;
        var row = PowerUpTable.IndexOf(TestRows.ClockName);
        var pilot = new Quillmoss.Tests.Road.Autopilot(menu.Host);
        // The limit of 18,000 frames, five minutes at 60 a second, keeps a run that never ends
        // from hanging the test; the assert after the loop tells the two exits apart.
        for (var frame = 0; frame < 60 * 300 && Scenes.ActiveScene.Name != MenuScene.Name; frame++)
        {
            pilot.Steer();
            menu.Host.Frame();
            // The spawner can be missing or destroyed while scenes change, and then no clock
            // counts as on the road.
            var count = TrafficCarSpawner.instance is { IsDestroyed: false } s ? s.onRoad[row] : 0;
            // Only a rise counts: going 0, 1, 1, 0, 1 gives two clocks. Two placed within one
            // frame count as one, so the total is a lower bound.
            placed += count > onRoad ? 1 : 0;
            onRoad = count;
            if (GameUIManager.instance is { IsDestroyed: false } ui && ui.reviveMenuPanel.ActivatedSelf
                && MenuFixture.Game.currentDistance < reviveBelow)
            {
                menu.Host.InputDevice.Release();
                menu.Host.Frame(); // a press needs the pointer up first
                menu.Host.Click(MenuFixture.ButtonNamed("CoinsButton"));
                // Counts presses, not revives granted; a press that bought nothing would upset the
                // caller's coin sum.
                revives++;
            }
        }

        Assert.True(Scenes.ActiveScene.Name == MenuScene.Name, "the run never came back to the menu");
        menu.Settle();
        return (placed, revives);
    }

    // A missed row would draw another world's look: the sky, the road's paint, the traffic and the music are the Marsh row's.
    private static void AssertTheMarshIsDrawnAndHeardFromItsRow(MenuFixture menu)
    {
        var index = WorldTable.Worlds.Length - 1;
        // The Marsh row uses the City look, so the expected fog is that look's, built over the
        // Marsh's own road texture.
        var fog = WorldLooks.City(WorldArt.RoadTexture(index)).FogColor;
        Assert.Equal(fog, Named("Main Camera").Get<Camera>()!.backgroundColor);
        var backdrop = Named("Sky").Get<MeshRenderer>()!.sharedMaterial!.mainTexture!;
        // The Marsh sky has no clouds or stars, so the corner pixel should be its zenith colour,
        // give or take a small rounding difference.
        Assert.True(Distance(backdrop.GetPixel(0, 0), TestRows.MarshSky.Zenith) < 0.02f, "the sky is painted from another world's row");
        var road = ScrollTexture.instance!.renderers[0].sharedMaterial!.mainTexture!;
        Assert.Same(WorldArt.RoadTexture(index), road);
        // The sampled pixel need not equal the plain asphalt colour, so it only has to lie nearer
        // to the Marsh's than to that of each road listed below.
        var asphalt = road.GetPixel(RoadTextures.Column(2.15f), 3);
        foreach (var other in new[] { RoadTextures.Highway, RoadTextures.Desert, RoadTextures.City, RoadTextures.Snow })
        {
            Assert.True(Distance(asphalt, TestRows.MarshAsphalt) < Distance(asphalt, other.Asphalt), "the road is painted like another world's");
        }

        Assert.Same(GameClips.MenuMusic[0], SoundManager.instance!.musicSource.clip);
        // The label is made by the clock effect's Meter function, so finding it under this panel
        // shows that the new effect reached the run's display.
        Assert.Equal("GameMenuPanel", Named("ClockMeter").Transform.Parent!.Owner.Name);
    }

    /// <summary>
    /// Answers the first live object of that name, passing over destroyed ones still listed, and
    /// throws when there is none so that the failure names what was missing.
    /// </summary>
    private static SceneObject Named(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == name)
            {
                return obj;
            }
        }

        throw new InvalidOperationException("nothing named " + name + " in the scene");
    }

    /// <summary>
    /// Sums the differences of red, green and blue and ignores alpha: (0.1, 0.2, 0.3) against (0.2,
    /// 0.2, 0.1) gives 0.1 + 0 + 0.2 = 0.3.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
