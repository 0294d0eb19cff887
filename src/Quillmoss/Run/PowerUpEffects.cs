using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>The run's effects, each under the name a power-up row gives as its <see cref="PowerUpDefinition.Effect"/>.</summary>
public static class PowerUpEffects
{
    public static readonly PowerUpEffect[] Standard =
    {
        new("Nitro")
        {
            IsOn = static ui => ui.BoltActive, Refuses = static ui => ui.BoltActive, // a full nitro takes no bolts
            Take = static (_, ui) => ui.UpdateBolt(1), Tick = static ui => ui.ShowNitroLeft(), End = static ui => ui.EndNitro(),
            Meter = PowerUpMeters.NitroCard,
        },
        new("Magnet")
        {
            IsOn = static ui => ui.MagnetActive, Take = static (car, ui) => car.TakeMagnet(ui),
            End = static ui => ui.EndMagnet(),
        },
        new("Shield")
        {
            IsOn = static ui => ui.ShieldActive, AlsoGivesWay = static s => s.SpecialVehicleActive,
            Take = static (car, ui) => car.TakeShield(ui),
        },
        new("Coin") { Take = static (_, ui) => ui.UpdateCoins() },
    };

    /// <summary>The effects the game runs with: <see cref="Standard"/>, unless a test has put others in place (<see cref="Use"/>).</summary>
    public static PowerUpEffect[] Rows { get; private set; } = Standard;

    /// <summary>The effect <paramref name="row"/> names, or null.</summary>
    public static PowerUpEffect? Of(PowerUpDefinition row)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            if (string.Equals(rows[i].Name, row.Effect, StringComparison.Ordinal))
            {
                return rows[i];
            }
        }

        return null;
    }

    /// <summary>The first power-up row whose effect the run does not have, as a table line; null when every row's is there.</summary>
    public static string? Problem(PowerUpDefinition[] powerUps)
    {
        for (var i = 0; i < powerUps.Length; i++)
        {
            if (Of(powerUps[i]) == null)
            {
                return GameTables.Row("power-up", i, powerUps[i].name, "no effect named " + powerUps[i].Effect + " in the run");
            }
        }

        return null;
    }

    /// <summary>Runs the game with other effects until the result is disposed (tests of a new power-up row).</summary>
    public static IDisposable Use(PowerUpEffect[] effects)
    {
        var restore = new Restore(Rows);
        Rows = effects;
        return restore;
    }

    private sealed class Restore(PowerUpEffect[] effects) : IDisposable
    {
        public void Dispose() => Rows = effects;
    }
}
