using System.Reflection;
using Quillmoss.Missions;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Run;

/// <summary>
/// The run controller's frame step, with every meter and power-up timer going, allocates nothing: the HUD numbers
/// it shows come ready made, also past the few hundred the runtime keeps by itself.
/// </summary>
public sealed class FrameAllocationTests
{
    private const int CoinMissionId = 0;
    private const int LongDriveMissionId = 23;

    // An endless run starts short of its last traffic step, so the top card turns from the distance to its line.
    [Theory]
    [InlineData(CoinMissionId, RunMode.TimeTrial, 1000f)]
    [InlineData(LongDriveMissionId, RunMode.TimeTrial, 1000f)]
    [InlineData(CoinMissionId, RunMode.Endless, 6900f)]
    [InlineData(CoinMissionId, RunMode.FreeRide, 1000f)]
    public void A_running_frame_step_allocates_nothing(int missionId, RunMode mode, float from)
    {
        using var run = new RunScene(1f / 60f);
        run.Host.Click(run.ButtonNamed("Mode" + RunModeTable.Of(mode).Word));
        run.StartRun();
        MakeCurrent(run, missionId);
        run.Ui.UpdateBolt(RunTuning.BoltsForNitro);
        run.Ui.MagnetActivated();
        run.Ui.SpecialVehicleActivated();
        run.Game.currentDistance = from;
        var step = FrameStepOf(run.Ui);
        long allocated = 0;
        // Long enough for the nitro to run out, so its end is measured too.
        var frames = (run.Game.boltTime + 2) * 60;
        for (var frame = 0; frame < frames; frame++)
        {
            PassCheckpointIfDue(run.Ui);
            run.Host.Frame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.False(run.Game.gameOver);
        Assert.False(run.Ui.BoltActive);
        Assert.True(run.Game.currentDistance > from + 300f, $"only {run.Game.currentDistance} m");
        Assert.Equal(0L, allocated);
    }

    // The world scene's behaviour is switched off and its frame step called here, so that only it is measured.
    private static Action FrameStepOf(GameUIManager ui)
    {
        var update = typeof(GameUIManager).GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var step = update.CreateDelegate<Action>(ui);
        ui.Enabled = false;
        step();
        return step;
    }

    // The car touches nothing in this run, so it is handed the checkpoint as its contact with the cross would.
    private static void PassCheckpointIfDue(GameUIManager ui)
    {
        if (ui.milestoneCrossSpawned && ui.currentProgressDistance > ui.currentMileStone + 150f)
        {
            ui.UpdateMilestone();
            ui.ExtendTimer(15);
        }
    }

    private static void MakeCurrent(RunScene run, int missionId)
    {
        Assert.IsType(missionId == CoinMissionId ? typeof(CoinMission) : typeof(DistanceMission),
            MissionManager.instance!.missions[missionId]);
        run.Game.missionID = missionId;
        MissionManager.instance.LoadData();
        Assert.Contains("/", MissionManager.instance.GetMissionStats());
    }
}
