using Quillmoss.Ranks;
using Quillmoss.Run;

namespace Quillmoss.Tables;

/// <summary>What a power-up row must hold: a unique name and kind, an effect, and a spawn rule beside its model.</summary>
internal static class PowerUpRows
{
    public static string? Problem(PowerUpDefinition[] rows)
    {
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
        return string.IsNullOrEmpty(row.name) ? "no name"
            : PowerUpTable.IndexOf(rows, row.name) != i ? "a second row with this name"
            : PowerUpTable.IndexOf(rows, row.pickUpType) != i ? "a second row of this kind"
            : CoinGroupNamed(row.name) ? "its name is a coin group's, so a passing group would lower its count"
            : row.Collect == null ? "no effect on collection"
            : row.Model != null && row.GivesWay == null ? "a model but no spawn rule"
            : null;
    }

    private static bool CoinGroupNamed(string name)
    {
        foreach (var group in CoinGroups.Records())
        {
            if (group.name == name)
            {
                return true;
            }
        }

        return false;
    }
}
