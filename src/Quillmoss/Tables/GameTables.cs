namespace Quillmoss.Tables;

/// <summary>
/// The game's tables, checked together before the first scene is built: a bad row stops the game with one line that
/// names the table and the row, instead of a world that silently borrows another's art or a pick-up nobody counts.
/// </summary>
public static class GameTables
{
    /// <summary>The first problem in the tables the game runs with, or null when every row is sound.</summary>
    public static string? Problem() =>
        WorldRows.Problem(WorldTable.Worlds)
        ?? PowerUpRows.Problem(PowerUpTable.Rows)
        ?? CarRows.Problem(CarTable.Cars)
        ?? CarRows.LineUpProblem(CarTable.LineUps, CarTable.CarsPerWorld)
        ?? ModeRows.Problem(RunModeTable.Rows)
        ?? ModeRows.PaintProblem(PaintTable.Rows)
        ?? ModeRows.MedalProblem(MedalTable.Rows, WorldTable.Worlds, MedalTable.Prizes)
        ?? ModeRows.DailyProblem(DailyRoadTable.Car, DailyRoadTable.CarLevel, DailyRoadTable.Modes, DailyRoadTable.DaysKept,
            CarTable.CarsPerWorld, ShopTuning.MaxLevel)
        ?? ShopRows.Problem()
        ?? ScoreRows.Problem(ScoreTable.Rules);

    /// <summary>Throws <see cref="TableError"/> with the first problem, if any.</summary>
    public static void Check()
    {
        if (Problem() is { } problem)
        {
            throw new TableError(problem);
        }
    }

    /// <summary>
    /// Runs the game with other world and power-up rows until the result is disposed (tests of a new row); the rows are
    /// checked first. Register the scenes after this, so that every world row has its scene.
    /// </summary>
    public static IDisposable Use(WorldDefinition[] worlds, PowerUpDefinition[] powerUps)
    {
        var problem = WorldRows.Problem(worlds) ?? PowerUpRows.Problem(powerUps);
        if (problem != null)
        {
            throw new TableError(problem);
        }

        var restore = new Restore(WorldTable.Worlds, PowerUpTable.Rows);
        WorldTable.Worlds = worlds;
        PowerUpTable.Rows = powerUps;
        return restore;
    }

    /// <summary>"world table, row 2 (NightCity): …": the row by position and by its own name.</summary>
    internal static string Row(string table, int index, string name, string problem) =>
        table + " table, row " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        + " (" + (string.IsNullOrEmpty(name) ? "unnamed" : name) + "): " + problem;

    private sealed class Restore(WorldDefinition[] worlds, PowerUpDefinition[] powerUps) : IDisposable
    {
        public void Dispose()
        {
            WorldTable.Worlds = worlds;
            PowerUpTable.Rows = powerUps;
        }
    }
}
