/*
 * Checks power-up rows and gives the first problem as text, or null. GameTables calls it on the
 * running table and on replacement rows before they are swapped in, so lookups go through the rows
 * passed in.
 */
namespace Quillmoss.Tables;

/// <summary>What a power-up row must hold: a unique name and kind, the name of its effect, and no negative time.</summary>
internal static class PowerUpRows
{
    public static string? Problem(PowerUpDefinition[] rows)
    {
        // A missing kind has no row to point at, so this message names the table alone.
        if (PowerUpTable.IndexOf(rows, PickUpType.coin) < 0)
        {
            return "power-up table: no row of kind coin, which the coins of every coin group are";
        }

        for (var i = 0; i < rows.Length; i++)
        {
            if (RowProblem(rows, i) is { } problem)
            {
                return GameTables.Row("power-up", i, rows[i].name, problem);
            }
        }

        return null;
    }

    private static string? RowProblem(PowerUpDefinition[] rows, int i)
    {
        var row = rows[i];
        // A row is unique when looking up its name or kind leads back to its own position. Kind
        // other is exempt, since its rows are told apart by name.
        return string.IsNullOrEmpty(row.name) ? "no name"
            : PowerUpTable.IndexOf(rows, row.name) != i ? "a second row with this name"
            : row.pickUpType != PickUpType.other && PowerUpTable.IndexOf(rows, row.pickUpType) != i ? "a second row of this kind"
            : CoinGroupTable.Named(row.name) ? "its name is a coin group's, so a passing group would lower its count"
            : string.IsNullOrEmpty(row.Effect) ? "no effect on collection"
            : row.Seconds < 0f ? "a time below 0"
            : null;
    }
}
