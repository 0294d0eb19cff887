/*
 * Checks what a reset clears and what it keeps. Most tests put known progress into a started
 * GameManager through Played, reset it, then look at the manager, at the save read back by the
 * scene, or at a second manager started on the same scene. xUnit creates the class anew for each
 * test, so no test sees another's scene.
 */
using Quillmoss.Tests.Tables;
using Quillmoss.Platform.Services;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>Resetting all progress or only the missions, in memory and in the file, and across a restart.</summary>
public sealed class ResetTests : IDisposable
{
    private readonly StateScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Reset_gives_the_defaults_at_once_and_says_so()
    {
        var m = Played(scene.Start());

        m.ResetGameManager();

        Assert.Equal(1000, m.coinAmount);
        Assert.Equal(1, m.playerLevel);
        Assert.Equal(TableFigures.WorldsOpenAt(1), m.worldUnlocked);
        Assert.Equal(1, Log.Count("GameManager Reset"));
        Assert.Equal(1000, scene.ReadSave()!.getCoins());
    }

    [Fact]
    public void A_restart_right_after_a_reset_starts_from_the_defaults()
    {
        // No Save follows the reset, so the second start shows that the reset itself reached the
        // file.
        Played(scene.Start()).ResetGameManager();

        var m = scene.Start();

        Assert.Equal(1000, m.coinAmount);
        Assert.Equal(1, m.playerLevel);
    }

    [Fact]
    public void Progress_earned_after_a_reset_survives_a_restart()
    {
        var m = scene.Start();
        m.ResetGameManager();
        m.coinAmount = 1400;
        m.playerLevel = 2;
        m.Save();

        var again = scene.Start();

        Assert.Equal(1400, again.coinAmount);
        Assert.Equal(2, again.playerLevel);
        // A flag still true here would mark the earned progress for a rebuild, and a later start
        // would set it aside.
        Assert.False(scene.ReadSave()!.getIsGameStartedFirstTime());
    }

    [Fact]
    public void Reset_missions_clears_only_the_mission_state()
    {
        var m = Played(scene.Start());

        m.ResetMissions();

        Assert.Equal((-1, 0, ""), (m.missionID, m.missionData, m.missionDataString));
        var saved = scene.ReadSave()!;
        Assert.Equal((-1, 0, ""), (saved.getMissionID(), saved.getMissionData(), saved.getMissionDataString()));
        Assert.Equal(3333, saved.getCoins());
        Assert.Equal(4, saved.getPlayerLevel());
        Assert.Equal(2f, saved.getFillBarInt());
        Assert.Equal(3333, m.coinAmount);
    }

    /// <summary>
    /// Saves before returning, so file and memory both hold the progress. The values differ from
    /// those the tests expect after a reset, such as mission 6 against -1.
    /// </summary>
    private static GameManager Played(GameManager m)
    {
        m.coinAmount = 3333;
        m.playerLevel = 4;
        m.fillBarInt = 2f;
        m.missionID = 6;
        m.missionData = 12;
        m.missionDataString = "1110000";
        m.worldUnlocked[1] = true;
        m.Save();
        return m;
    }
}
