/*
 * Checks how road speed becomes distance, and what follows from distance: the checkpoint cross,
 * the count toward the next checkpoint and the HUD's units. Most tests set the scroll speed to -10
 * at 0.02 s a frame, which drives one metre a frame, so frame limits can be read as metres. The
 * run keeps a total distance and a separate progress that starts again from 0 at each checkpoint.
 * Within a frame the HUD's checkpoint count is written before the distance moves on, so it trails
 * by one step.
 */
using Quillmoss.Platform.Objects;
using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.Tables;
using Quillmoss.Run;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class DistanceTests
{
    /// <summary>
    /// The speed is set after the start, so the run is already under way at the speed asked for.
    /// The caller owns the scene and has to dispose of it.
    /// </summary>
    private static RunScene RunningAt(float roadSpeed)
    {
        var run = new RunScene(step: 0.02f, bookMeters: true);
        run.StartRun();
        ScrollTexture.instance!.scrollSpeed = roadSpeed;
        return run;
    }

    [Fact]
    public void Road_speed_ten_with_multiplier_five_at_fifty_frames_a_second_drives_a_metre_a_frame()
    {
        using var run = RunningAt(-10f);
        Assert.Equal(5, run.Ui.distanceMultipliers);
        var before = run.Game.currentDistance;
        for (var frame = 1; frame <= 100; frame++)
        {
            run.Host.Frame();
            // 10 times the multiplier 5 times 0.02 s gives 1 m. The tolerance stays the same over
            // all 100 frames, so a small error in each step would add up and show.
            Assert.InRange(run.Game.currentDistance - before, frame - 0.001f, frame + 0.001f);
            Assert.Equal(GameUIManager.Round(run.Game.currentDistance).ToString(), run.Hud.distanceTravelledText.text);
        }
    }

    [Fact]
    public void The_checkpoint_cross_is_placed_once_when_rounded_progress_passes_four_hundred_sixty()
    {
        using var run = RunningAt(-10f);
        Assert.Equal(500, run.Ui.currentMileStone);
        var placements = 0;
        var placedAt = 0f;
        // 600 frames are about 600 m, well past the place for the cross, so a second placement
        // would be seen too.
        for (var i = 0; i < 600; i++)
        {
            var progress = run.Ui.currentProgressDistance;
            var crossesBefore = ActiveCrosses();
            run.Host.Frame();
            // Looks for a rise in the number, because a cross that stays on the road for many
            // frames must count as one placement.
            if (ActiveCrosses() > crossesBefore)
            {
                placements++;
                placedAt = run.Ui.currentProgressDistance;
                var cross = ActiveCross();
                Assert.Equal(0f, cross.Transform.Position.X);
                // The road may already have carried it one frame's step toward the car.
                var ahead = cross.Transform.Position.Z - run.Ui.PlayerRef!.Transform.Position.Z;
                Assert.InRange(ahead, GameUIManager.CrossAheadOfCar - 1f, GameUIManager.CrossAheadOfCar);
                // Rounded progress is at most 460 before the frame and 461 after it, so the cross
                // appears in the same frame that passes the mark.
                Assert.True(GameUIManager.Round(progress) <= 460);
            }
        }

        Assert.Equal(1, placements);
        Assert.True(run.Ui.milestoneCrossSpawned);
        Assert.Equal(461, GameUIManager.Round(placedAt));
    }

    [Fact]
    public void Driving_through_a_checkpoint_adds_its_seconds_and_pops_them_up()
    {
        using var run = new RunScene(step: 0.02f, bookMeters: true);
        run.StartRun(contacts: true);
        ScrollTexture.instance!.scrollSpeed = -10f;
        // The road is cleared on every frame of the wait, because new cars may come while the car
        // drives toward the cross.
        Assert.True(run.Host.RunUntil(() => ClearRoad() && run.Ui.milestoneCrossSpawned, 1200), "no cross");
        var timer = 0f;
        Assert.True(run.Host.RunUntil(() =>
        {
            ClearRoad();
            if (run.Ui.milestoneCrossSpawned)
            {
                // Overwritten each frame while the cross stands, so it ends up as the last reading
                // before the car goes through.
                timer = run.Ui.currentTimer;
                return false;
            }

            return true;
        }, 1200), "the car never reached the cross");
        Assert.False(run.Game.gameOver);

        // The frame that adds the seconds also runs the clock: 15 gained less 0.02 spent is 14.98,
        // which the range allows for.
        Assert.InRange(run.Ui.currentTimer - timer, RunTuning.CheckpointSeconds - 0.1f, RunTuning.CheckpointSeconds + 0.01f);
        Assert.Equal("+15 s", run.Hud.extraTimeText.text);
    }

    [Fact]
    public void In_mph_the_hud_counts_miles_and_feet_and_the_run_still_counts_metres()
    {
        using var run = RunningAt(-10f);
        Assert.Equal("m", run.Hud.distanceUnit.text);
        // Switched from the pause panel's settings, as a player does.
        run.Host.Click(run.ButtonNamed("PauseButton"));
        run.Host.Click(run.ButtonNamed("PauseSettingsButton"));
        Quillmoss.Tests.Settings.SettingsPages.Press(run.Host, "SettingSpeedUnit");
        Assert.Equal(SpeedUnit.MilesPerHour, Speeds.Unit);
        run.Host.Click(run.ButtonNamed("SettingsDoneBtn"));
        run.Host.Click(run.ButtonNamed("ResumeButton"));
        // About 400 m at a metre a frame, enough to show a distance in miles that is not zero.
        run.Host.RunSeconds(8f);

        var metres = run.Game.currentDistance;
        Assert.InRange(metres, 100f, 1000f);
        Assert.Equal("mi", run.Hud.distanceUnit.text);
        var miles = metres / 1609.344f;
        // The HUD shows two decimals, so the text may be off by up to a hundredth of a mile: 400 m
        // are 0.2486 miles.
        Assert.Equal(miles, float.Parse(run.Hud.distanceTravelledText.text, System.Globalization.CultureInfo.InvariantCulture), 0.011f);
        var toGo = GameUIManager.Round(run.Ui.currentProgressDistance - run.Ui.currentMileStone);
        // The text is a frame behind the distance: a metre at this speed.
        Assert.EndsWith("ft", run.Hud.nextMilestoneText.text, StringComparison.Ordinal);
        // The slice drops the "ft" before parsing. One metre of lag is 3.28 ft, and the rest of
        // the 4 ft is for rounding.
        Assert.Equal(toGo * 3.28084f, float.Parse(run.Hud.nextMilestoneText.text[..^2], System.Globalization.CultureInfo.InvariantCulture), 4f);
    }

    [Theory]
    [InlineData(0, "0.00")]
    [InlineData(7, "0.07")]
    [InlineData(235, "2.35")]
    [InlineData(12345, "123.45")]
    public void Hundredths_read_as_a_number_with_two_decimals(int hundredths, string shown)
    {
        // The input is a whole number of hundredths, so 7 needs a zero filled in after the point
        // to read 0.07 and not 0.7.
        Assert.Equal(shown, HudNumbers.Hundredths(hundredths));
    }

    // An empty road ahead, so only the cross can be met.
    private static bool ClearRoad()
    {
        foreach (var car in SceneObject.FindAllByTag("Enemy"))
        {
            car.SetActivated(false);
        }

        // The constant result lets the call stand inside a RunUntil condition, where it is
        // repeated each frame.
        return true;
    }

    private static int ActiveCrosses() => SceneObject.FindAllByTag("MileStone").Count;

    /// <summary>
    /// Only to be called once ActiveCrosses has found a cross; the null is not checked here.
    /// </summary>
    private static SceneObject ActiveCross() => SceneObject.FindByTag("MileStone")!;

    [Fact]
    public void After_a_checkpoint_the_next_cross_comes_past_nine_hundred_sixty_and_the_count_starts_near_minus_thousand()
    {
        using var run = RunningAt(-10f);
        Assert.True(run.Host.RunUntil(() => run.Ui.milestoneCrossSpawned, 600));

        // What the car does when it touches the cross.
        run.Ui.UpdateMilestone();
        // The two calls come without a contact, which this run does not have. Progress goes back
        // to 0 and the next checkpoint moves from 500 to 1000, which is why the text then reads
        // -1000m.
        run.Ui.ExtendTimer(15);
        Assert.False(run.Ui.milestoneCrossSpawned);
        Assert.Equal(1000, run.Ui.currentMileStone);
        run.Host.Frame();
        Assert.Equal("-1000m", run.Hud.nextMilestoneText.text);

        // The second stretch needs 961 frames at a metre each where the first needed 461, hence
        // the higher limit.
        Assert.True(run.Host.RunUntil(() => run.Ui.milestoneCrossSpawned, 1200));
        Assert.Equal(961, GameUIManager.Round(run.Ui.currentProgressDistance));
        // 961 of 1000 metres fills the slider to about 0.96.
        Assert.InRange(run.Hud.progressSlider.Value, 0.95f, 0.97f);
    }

    [Fact]
    public void The_next_checkpoint_text_counts_up_toward_zero()
    {
        using var run = new RunScene(step: 0.02f, bookMeters: true);
        Assert.Equal("-500m", run.Hud.nextMilestoneText.text);
        run.StartRun();
        ScrollTexture.instance!.scrollSpeed = -10f;
        run.Host.Run(100);
        var progress = run.Ui.currentProgressDistance;

        // The slider and its text come before this frame's distance step.
        run.Host.Frame();
        Assert.Equal(GameUIManager.Round(progress - 500f) + "m", run.Hud.nextMilestoneText.text);
        Assert.StartsWith("-", run.Hud.nextMilestoneText.text);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25000f, 3000f)] // past the ready-made texts, where a rebuild would be a new string
    public void Hud_numbers_are_rebuilt_only_when_they_change(float metres, float progress)
    {
        // The road stands still, so the distances set below do not change between the two frames.
        using var run = RunningAt(0f);
        run.Game.currentDistance = metres;
        run.Ui.currentProgressDistance = progress;
        run.Host.Frame();
        var timer = run.Hud.timerText.text;
        var distance = run.Hud.distanceTravelledText.text;
        var toGo = run.Hud.nextMilestoneText.text;

        run.Host.Frame();

        // Same compares the objects, not the letters: a text built again with equal content would
        // fail.
        Assert.Same(timer, run.Hud.timerText.text);
        Assert.Same(distance, run.Hud.distanceTravelledText.text);
        Assert.Same(toGo, run.Hud.nextMilestoneText.text);
        Assert.Equal(((int)metres).ToString(), run.Hud.distanceTravelledText.text);
    }
}
