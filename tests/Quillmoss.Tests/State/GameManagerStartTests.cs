/*
 * Starts the game in a StateScene, with or without a save placed there first, and compares the
 * fields of GameManager with the file. Each call to scene.Start gives a manager that must take its
 * state from disk, so a value seen after a second start has been through the file. The cases cover
 * a missing save, a complete one, one marked for rebuild, and ones with absent or short arrays
 * that must be filled up to the current tables. The last test loads the scene again while a
 * manager is alive.
 */
using Quillmoss.Tests.Tables;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>Starting the game through a real scene: a first start, a second start, and the records that force a rebuild.</summary>
public sealed class GameManagerStartTests : IDisposable
{
    private readonly StateScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void First_start_builds_the_defaults_and_saves_them()
    {
        var m = scene.Start();

        Assert.Equal(1000, m.coinAmount);
        Assert.Equal(1, m.playerLevel);
        Assert.Equal(0f, m.fillBarInt);
        Assert.Equal(-1, m.missionID);
        Assert.Equal(0, m.missionData);
        Assert.Equal("", m.missionDataString);
        Assert.True(m.isMusicOn);
        Assert.True(m.canShowAds);
        Assert.False(m.isGameStartedFirstTime);
        Assert.Equal(TableFigures.WorldsOpenAt(1), m.worldUnlocked);
        Assert.Equal(WorldTable.Worlds.Length, m.carsUnlocked.Length);
        Assert.All(m.carsUnlocked, c =>
        {
            Assert.Equal(TableFigures.FirstCarOnly(), c.unlocked);
            Assert.Equal(TableFigures.FirstLevels(), c.turboSpeed);
            Assert.Equal(TableFigures.FirstLevels(), c.maxSpeed);
        });
        var saved = scene.ReadSave();
        Assert.NotNull(saved);
        // A saved record with this flag set would be replaced by the defaults on the next start,
        // so the first save must already have it cleared.
        Assert.False(saved.getIsGameStartedFirstTime());
        Assert.Equal(1000, saved.getCoins());
        Assert.Equal(m.worldUnlocked, saved.getWorldUnlocked());
        Assert.Equal(m.carsUnlocked[3].maxSpeed, saved.getCarsUnlocked()![3].maxSpeed);
    }

    [Fact]
    public void Second_start_restores_what_was_last_saved()
    {
        var m = scene.Start();
        m.coinAmount = 4321;
        m.worldUnlocked[2] = true;
        m.carsUnlocked[1].maxSpeed[3] = 4;
        m.missionDataString = "0101";
        m.fillBarInt = 3f;
        m.Save();

        var again = scene.Start();

        // Were this the same manager, the checks below would only see values still in memory.
        Assert.NotSame(m, again);
        Assert.Equal(4321, again.coinAmount);
        // A first start opens world 0 only, and index 2 was opened above.
        Assert.Equal(new[] { true, false, true, false }, again.worldUnlocked);
        Assert.Equal(4, again.carsUnlocked[1].maxSpeed[3]);
        Assert.Equal("0101", again.missionDataString);
        Assert.Equal(3f, again.fillBarInt);
    }

    /// <summary>
    /// The second row has the edge values: an empty string, no mission, and a NaN with its own
    /// payload bits.
    /// </summary>
    public static TheoryData<string, float, int> SavedRecords => new()
    {
        { "1101", 4.5f, 2 },
        { "", BitConverter.Int32BitsToSingle(0x7FC0_0BAD), -1 },
    };

    [Theory]
    [MemberData(nameof(SavedRecords))]
    public void Every_saved_field_goes_from_the_file_into_the_manager_and_back(string text, float fillBar, int missionId)
    {
        // Four worlds of five cars match the current tables, so loading has nothing to extend and
        // the record must come back unchanged.
        var record = Records.Filled(4, 5, text, fillBar, missionId);
        scene.WriteSave(new NrbfWriter().Write(record).ToArray());

        var m = scene.Start();

        Assert.Equal(record.getCoins(), m.coinAmount);
        Assert.Equal(record.getBestDistancee(), m.bestDistance);
        // Compared as bits because equality treats one NaN like another and would miss a changed
        // payload.
        Assert.Equal(BitConverter.SingleToInt32Bits(fillBar), BitConverter.SingleToInt32Bits(m.fillBarInt));
        Assert.Equal(missionId, m.missionID);
        Assert.Equal(text, m.missionDataString);
        // The manager uses the arrays of its record and not copies, so a change through
        // m.worldUnlocked also shows in m.data.
        Assert.Same(m.data!.getWorldUnlocked(), m.worldUnlocked);
        Assert.Same(m.data.getCarsUnlocked(), m.carsUnlocked);
        // No field is touched before this round trip, so both the manager's record and the file
        // must still equal the record written at the top.
        m.Save();
        m.Load();
        Records.AssertSame(record, m.data!);
        Records.AssertSame(record, scene.ReadSave()!);
    }

    [Fact]
    public void A_record_marked_for_rebuild_is_replaced_by_the_defaults_and_its_progress_kept_aside()
    {
        var record = Records.Filled(4, 5);
        // The rest of the record is readable, so this flag alone makes the start give 1000 coins
        // in place of the 123456 saved.
        record.setIsGameStartedFirstTime(true);
        var bytes = new NrbfWriter().Write(record).ToArray();
        scene.WriteSave(bytes);

        var m = scene.Start();

        Assert.Equal(1000, m.coinAmount);
        Assert.Equal(1, m.playerLevel);
        Assert.False(m.isGameStartedFirstTime);
        Assert.False(scene.ReadSave()!.getIsGameStartedFirstTime());
        // The copy must be the old file byte for byte, not the record written out again.
        Assert.Equal(bytes, File.ReadAllBytes(scene.BadPath));
    }

    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    public void A_save_without_its_string_or_an_array_gets_what_a_new_save_holds(
        bool noText, bool noCars, bool noWorlds, bool noElementArray)
    {
        var record = SaveFormatTests.WithAbsent(Records.Filled(4, 5), noText, noCars, noWorlds, noElementArray);
        scene.WriteSave(SaveStreams.Build(record, StreamShape.Formatter));

        var m = scene.Start();

        // The absent part must not cost the player the rest of the save.
        Assert.Equal(123456, m.coinAmount);
        Assert.Equal(noText ? "" : "1001", m.missionDataString);
        // Absent worlds come back as on a new save, with only the first one open.
        Assert.Equal(noWorlds ? new[] { true, false, false, false } : record.getWorldUnlocked(), m.worldUnlocked);
        Assert.Equal(WorldTable.Worlds.Length, m.carsUnlocked.Length);
        // Losing the whole car array or an array inside its elements has the same result here:
        // level 1 for the five cars of the world.
        Assert.Equal(noCars || noElementArray ? new[] { 1, 1, 1, 1, 1 } : record.getCarsUnlocked()![1].turboSpeed, m.carsUnlocked[1].turboSpeed);
        // Code that indexes cars may count on five entries in each of the three arrays, whatever
        // the save lacked.
        Assert.All(m.carsUnlocked, c => Assert.Equal([5, 5, 5], new[] { c.unlocked.Length, c.turboSpeed.Length, c.maxSpeed.Length }));
        m.Save();
        Assert.NotNull(scene.ReadSave()!.getWorldUnlocked());
    }

    [Fact]
    public void A_save_with_fewer_worlds_and_cars_is_extended_keeping_what_it_holds()
    {
        var record = Records.Filled(2, 3);
        record.getCarsUnlocked()![1].unlocked[2] = true;
        // With five cars to a world the valid indexes are 0 to 4, so 9 must fall back to 0.
        record.setSelectedCar(9);
        scene.WriteSave(new NrbfWriter().Write(record).ToArray());

        var m = scene.Start();

        // The two saved worlds keep their flags and the two added ones start closed.
        Assert.Equal(new[] { record.getWorldUnlocked()![0], record.getWorldUnlocked()![1], false, false }, m.worldUnlocked);
        Assert.Equal(WorldTable.Worlds.Length, m.carsUnlocked.Length);
        Assert.All(m.carsUnlocked, c => Assert.Equal([5, 5, 5], new[] { c.unlocked.Length, c.turboSpeed.Length, c.maxSpeed.Length }));
        Assert.True(m.carsUnlocked[1].unlocked[2]);
        // The save holds no entry for world 3, so it gets that of a new game, with just the first
        // car unlocked.
        Assert.Equal(new[] { true, false, false, false, false }, m.carsUnlocked[3].unlocked);
        Assert.Equal(0, m.selectedCar);
        Assert.Equal(123456, m.coinAmount);
    }

    [Fact]
    public void A_later_scene_with_another_manager_leaves_the_first_one_as_it_was()
    {
        var m = scene.Start();
        m.coinAmount = 77;
        m.worldSelected = "DesertWorld";
        // The 77 coins are only in memory at this point, so a save of this manager during the
        // scene load would change the file.
        var fileBefore = scene.SaveBytes();

        Scenes.Load(StateScene.SceneName);
        scene.Host!.Run(2);

        Assert.Same(m, GameManager.instance);
        Assert.False(m.IsDestroyed);
        Assert.Equal(77, m.coinAmount);
        Assert.Equal("DesertWorld", m.worldSelected);
        // The manager that came with the second scene must be gone, not merely unused.
        Assert.Equal(1, CountLiveManagers());
        Assert.Equal(fileBefore, scene.SaveBytes());
    }

    private static int CountLiveManagers()
    {
        var n = 0;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            // A destroyed object may still be in the list, so it is passed over.
            if (!obj.IsDestroyed && obj.Get<GameManager>() != null)
            {
                n++;
            }
        }

        return n;
    }
}
