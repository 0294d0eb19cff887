/*
 * Adds one spoiled row at a time to the standard tables and checks that the refusal names the
 * table, the row and the fault. The theory data pairs a fault key with the expected text, and
 * BadWorld, BadPowerUp or BadCar turns the key into a row by changing a good one. GameTables.Use
 * refuses by throwing TableError, while PowerUpEffects.Problem and CarRows.Problem answer with the
 * message, or null when the rows are good. The last test puts a bad table in place directly, to
 * see the desktop program and the game's registration stop on it.
 */
using Quillmoss.Builders;
using Quillmoss.Content;
using Quillmoss.Desktop;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Tables;

/// <summary>A bad row stops the game before its first scene, with one line naming the table and the row.</summary>
public sealed class TableCheckTests
{
    /// <summary>
    /// The first text is a key that BadWorld must know, the second what the message must say
    /// straight after the row's name. A new fault needs an entry here and an arm there; a key
    /// without an arm throws and fails its case.
    /// </summary>
    public static TheoryData<string, string> BadWorlds => new()
    {
        { "no look", "no look" },
        { "no road paint", "no road paint" },
        { "no traffic palette", "no traffic palette" },
        { "short palette", "its traffic palette needs one paint per traffic kind" },
        { "no scenery", "no scenery pieces" },
        { "piece without length", "a scenery piece without a length" },
        { "no postcard", "no postcard" },
        { "no sky", "no sky" },
        { "no music", "no music" },
        { "scene of another world", "a second row with this scene name" },
        { "menu's scene", "its scene name is the menu's" },
        { "level 0", "unlock level below 1" },
        { "traffic closing up with speed", "traffic spacing that shrinks with speed" },
        { "traffic bumper to bumper", "no room between traffic cars" },
        { "no name", "no world name" },
    };

    public static TheoryData<string, string> BadPowerUps => new()
    {
        { "name of another row", "a second row with this name" },
        { "kind of another row", "a second row of this kind" },
        { "no effect", "no effect on collection" },
        { "time below 0", "a time below 0" },
        { "coin group's name", "its name is a coin group's" },
    };

    /// <summary>
    /// Turbo equal to cruise speed is already refused. The nitro cases lie just outside both ends,
    /// at 8.9 and 15.1, and the third is NaN, which is neither below 9 nor above 15 and so slips
    /// past a check that asks only those two questions.
    /// </summary>
    public static TheoryData<string, string> BadCars => new()
    {
        { "turbo at cruise", "a turbo speed not above its speed" },
        { "no shape", "no shape" },
        { "name of another car", "a second row with this name" },
        { "price below 0", "a price below 0" },
        { "nitro too short", "a nitro length outside 9 to 15 s" },
        { "nitro too long", "a nitro length outside 9 to 15 s" },
        { "no nitro length", "a nitro length outside 9 to 15 s" },
    };

    [Fact]
    public void The_game_s_own_tables_pass_the_start_up_check()
    {
        Assert.Null(GameTables.Problem());
    }

    [Theory]
    [MemberData(nameof(BadWorlds))]
    public void A_bad_world_row_is_named_by_its_table_its_position_and_its_problem(string fault, string problem)
    {
        var bad = BadWorld(fault);

        // The bad row goes into a new array, so Standard itself is untouched. Use normally answers
        // something to dispose that puts the old tables back; here it throws, so there is nothing
        // to undo.
        var error = Assert.Throws<TableError>(() => GameTables.Use([.. WorldTable.Standard, bad], PowerUpTable.Standard));

        // With four standard rows the message begins "world table, row 5 (". The name in the
        // brackets is left out of the check, since some faults change it.
        Assert.StartsWith("world table, row " + RowAfter(WorldTable.Standard) + " (", error.Message);
        Assert.Contains("): " + problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Same(WorldTable.Standard, WorldTable.Worlds); // a refused table is never put in place
    }

    [Theory]
    [MemberData(nameof(BadPowerUps))]
    public void A_bad_power_up_row_is_named_by_its_table_its_position_and_its_problem(string fault, string problem)
    {
        var error = Assert.Throws<TableError>(() => GameTables.Use(WorldTable.Standard, [.. PowerUpTable.Standard, BadPowerUp(fault)]));

        Assert.StartsWith("power-up table, row " + RowAfter(PowerUpTable.Standard) + " (", error.Message);
        Assert.Contains("): " + problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_power_up_row_naming_an_effect_the_run_does_not_have_is_named()
    {
        // The row is good apart from its effect name, which no effect in the run answers to; the
        // standard rows below show that the check passes when the names match.
        var problem = PowerUpEffects.Problem([.. PowerUpTable.Standard, TestRows.Clock with { Effect = "Nowhere" }]);

        Assert.Equal("power-up table, row " + RowAfter(PowerUpTable.Standard) + " (" + TestRows.ClockName + "): no effect named Nowhere in the run", problem);
        Assert.Null(PowerUpEffects.Problem(PowerUpTable.Standard));
    }

    [Fact]
    public void A_power_up_table_without_the_coin_row_is_refused_since_every_coin_group_is_made_of_coins()
    {
        // Keeping the first three rows drops the coin row, which works only while that row stands
        // fourth or later. The fault belongs to the table as a whole, so no row number is
        // expected.
        var error = Assert.Throws<TableError>(() => GameTables.Use(WorldTable.Standard, PowerUpTable.Standard[..3]));

        Assert.Contains("no row of kind coin", error.Message);
    }

    [Theory]
    [MemberData(nameof(BadCars))]
    public void A_bad_car_row_is_named_by_its_table_its_position_and_its_problem(string fault, string problem)
    {
        // CarRows.Problem takes the rows as an argument and answers with text, so CarTable is
        // never changed and needs no restoring.
        var message = CarRows.Problem([.. CarTable.Cars, BadCar(fault)]);

        Assert.NotNull(message);
        Assert.StartsWith("car table, row " + RowAfter(CarTable.Cars) + " (", message);
        Assert.Contains("): " + problem, message);
    }

    [Fact]
    public void The_desktop_host_exits_2_with_the_one_line_before_anything_starts_and_the_game_refuses_to_register()
    {
        var err = new StringWriter();
        var oldErr = Console.Error;
        Console.SetError(err);
        // Set directly, because GameTables.Use would refuse the row here and the start-up check
        // would never meet it.
        WorldTable.Worlds = [.. WorldTable.Standard, BadWorld("no postcard")];
        try
        {
            Assert.Equal(2, Program.Main(["--headless", "--frames", "1"]));
            Assert.Throws<TableError>(QuillmossGame.Register);
        }
        finally
        {
            // Both the table and the error stream are shared by the whole process, so they are put
            // back even when an assert fails; otherwise later tests would start on the bad table.
            WorldTable.Worlds = WorldTable.Standard;
            Console.SetError(oldErr);
        }

        // Exactly one line for both calls: Main reports the fault, and Register must throw without
        // writing anything. Splitting at the line feed can leave a carriage return, which is
        // trimmed below.
        var line = Assert.Single(err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("quillmoss: world table, row " + RowAfter(WorldTable.Standard) + " (TestMarsh): no postcard", line.TrimEnd('\r'));
    }

    // The bad row goes after the standard ones, so its number follows however many a maintainer has added.
    private static string RowAfter<T>(T[] standard) => (standard.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts from the good Marsh row and changes only what the key names, so the message can have
    /// no other cause. The with expression makes a copy, which keeps the shared Marsh row good for
    /// other tests.
    /// </summary>
    private static WorldDefinition BadWorld(string fault)
    {
        var m = TestRows.Marsh;
        return fault switch
        {
            "no look" => m with { Look = null },
            "no road paint" => m with { RoadPaint = null },
            "no traffic palette" => m with { TrafficPalette = null },
            "short palette" => m with { TrafficPalette = new TrafficPalette([Color.White], false) },
            "no scenery" => m with { Scenery = [] },
            "piece without length" => m with { Scenery = [new SceneryPiece("Flat", 0f, static _ => { })] },
            "no postcard" => m with { Postcard = null },
            "no sky" => m with { Sky = null },
            "no music" => m with { Music = null },
            "scene of another world" => m with { sceneName = WorldTable.Standard[2].sceneName },
            "menu's scene" => m with { sceneName = MenuScene.Name },
            "level 0" => m with { unlockLevel = 0 },
            "traffic closing up with speed" => m with { TrafficGapGrowth = -0.5f },
            "traffic bumper to bumper" => m with { TrafficGap = 0f },
            "no name" => m with { worldName = "" },
            _ => throw new ArgumentException(fault),
        };
    }

    /// <summary>
    /// The clock's own name and kind differ from the standard rows', so a clash arises only in the
    /// arms that set one. The coin group's name is read from CoinGroups, so it follows a renaming
    /// there.
    /// </summary>
    private static PowerUpDefinition BadPowerUp(string fault)
    {
        var c = TestRows.Clock;
        return fault switch
        {
            "name of another row" => c with { name = "Magnet" },
            "kind of another row" => c with { pickUpType = PickUpType.shield },
            "no effect" => c with { Effect = "" },
            "time below 0" => c with { Seconds = -1f },
            "coin group's name" => c with { name = CoinGroups.Records()[0].name },
            _ => throw new ArgumentException(fault),
        };
    }

    private static CarDefinition BadCar(string fault)
    {
        // The last car is copied under a new name; with its own name, each case would also hold a
        // repeated name, which could be reported in place of the intended fault.
        var comet = CarTable.Cars[^1] with { carName = "Test Rocket" };
        return fault switch
        {
            "turbo at cruise" => comet with { turboSpeed = comet.carSpeed },
            "no shape" => comet with { Shape = null },
            "name of another car" => comet with { carName = CarTable.Cars[0].carName },
            "price below 0" => comet with { cost = -1 },
            "nitro too short" => comet with { Handling = comet.Handling with { nitroSeconds = 8.9f } },
            "nitro too long" => comet with { Handling = comet.Handling with { nitroSeconds = 15.1f } },
            "no nitro length" => comet with { Handling = comet.Handling with { nitroSeconds = float.NaN } },
            _ => throw new ArgumentException(fault),
        };
    }
}
