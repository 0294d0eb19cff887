/*
 * Checks that a run ends only once, whether a crash or the clock ends it, and that pausing is
 * refused while a crash plays out. Each test starts a run with contacts on, switches off the cars
 * already on the road, then places its own just ahead of the player and steps the frames by hand.
 * The clearing has to come between the start and the placing: earlier it would miss the car that
 * the countdown brings.
 */
using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Tests.Road;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.Rules;

public sealed class RunEndTests
{
    private static SceneObject CarInFrontOfThePlayer(RunScene run, float ahead) =>
        RoadWorld.PlaceTraffic(run.Ui.PlayerRef!.Transform.Position + new Vector3(0f, 0f, ahead));

    /// <summary>
    /// Destroyed and switched-off objects stay out of the count, so one that merely exists without
    /// being shown is not taken for a second explosion.
    /// </summary>
    private static int ActiveNamed(string name)
    {
        var n = 0;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            n += !obj.IsDestroyed && obj.IsActivated && obj.Name == name ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void Two_cars_touched_in_one_frame_end_the_run_once()
    {
        using var run = new RunScene();
        run.StartRun(contacts: true);
        TrafficCarSpawnerClear();
        // At 0.5 and 1 ahead both cars are within reach of the same frame, so the second contact
        // arrives when the run is already over.
        CarInFrontOfThePlayer(run, 0.5f);
        CarInFrontOfThePlayer(run, 1f);

        run.Host.Frame();

        Assert.True(run.Game.gameOver);
        Assert.Equal(1, run.Announced("Its Over"));
        Assert.Equal(1, ActiveNamed("Explosion"));
        Assert.True(run.Host.RunUntil(() => run.Ui.reviveMenuPanel.ActivatedSelf, 100));
        // Five frames past the revive offer, to catch a second ending that comes late.
        run.Host.Run(5);
        Assert.Equal(1, run.Announced("Its Over"));
    }

    [Fact]
    public void A_car_touched_after_the_clock_ran_out_starts_no_second_ending()
    {
        using var run = new RunScene();
        run.StartRun(contacts: true);
        TrafficCarSpawnerClear();
        // So little time is left that the next frame ends the run by the clock, before there is a
        // car to hit.
        run.Ui.currentTimer = 0.01f;
        run.Host.Frame();
        Assert.True(run.Game.gameOver);

        CarInFrontOfThePlayer(run, 0.5f);
        run.Host.Frame();

        Assert.Equal(1, run.Announced("Its Over"));
        Assert.Equal(0, ActiveNamed("Explosion"));
        Assert.True(run.Ui.PlayerRef!.IsActivated);
    }

    [Fact]
    public void Pause_is_not_offered_between_a_crash_and_its_revive_offer()
    {
        using var run = new RunScene();
        run.StartRun(contacts: true);
        TrafficCarSpawnerClear();
        CarInFrontOfThePlayer(run, 0.5f);
        run.Host.Frame();
        Assert.True(run.Game.gameOver);

        run.Host.Click(run.ButtonNamed("PauseButton"));

        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
        // A pause sets the scale to 0, so this shows that the click did not freeze the game
        // either.
        Assert.NotEqual(0f, Clock.Scale);
        Assert.True(run.Host.RunUntil(() => run.Ui.reviveMenuPanel.ActivatedSelf, 100));
    }

    // The car placed at the end of the countdown must not be the one that ends the run.
    private static void TrafficCarSpawnerClear()
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.IsActivated && obj.Tag == "Enemy")
            {
                obj.SetActivated(false);
            }
        }
    }
}
