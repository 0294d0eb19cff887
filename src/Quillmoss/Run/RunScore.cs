using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The score of one run, kept from what happens in it: distance at speed, and bonuses for overtakes, close calls and
/// the oncoming lanes, each multiplied by the combo that a chain of bonuses builds and a crash, a brake or a quiet
/// stretch ends. It knows nothing of the scene, so a test can score a made-up run.
/// </summary>
public sealed class RunScore
{
    private readonly ScoreRules rules;
    private float points;
    private float quietFor;
    private float oncomingMetres;

    public RunScore(ScoreRules rules)
    {
        this.rules = rules;
    }

    /// <summary>Raised with each bonus and the points it paid, multiplier included.</summary>
    public event Action<ScoreBonus, int>? Bonus;

    public int Score => (int)MathF.Floor(points);

    /// <summary>Bonuses in the chain now; 0 without one.</summary>
    public int Combo { get; private set; }

    public int LongestCombo { get; private set; }

    public float Multiplier => MathF.Min(rules.MaxMultiplier, 1f + Combo * rules.ComboStep);

    public int Overtakes { get; private set; }

    public int CloseCalls { get; private set; }

    /// <summary>The fastest road speed driven.</summary>
    public float TopSpeed { get; private set; }

    /// <summary>A step of driving: <paramref name="metres"/> covered at road speed <paramref name="speed"/>, in or out of the oncoming lanes.</summary>
    public void Drive(float metres, float speed, float seconds, bool oncoming)
    {
        TopSpeed = MathF.Max(TopSpeed, speed);
        if (speed >= rules.FloorSpeed)
        {
            var rate = rules.PointsPerMetre + (oncoming ? rules.OncomingPointsPerMetre : 0f);
            points += metres * rate * speed / rules.ReferenceSpeed;
        }

        oncomingMetres = oncoming && speed >= rules.FloorSpeed ? oncomingMetres + metres : 0f;
        if (oncomingMetres >= rules.OncomingStretch)
        {
            oncomingMetres -= rules.OncomingStretch;
            Pay(ScoreBonus.Oncoming, rules.OncomingPoints);
        }

        quietFor += seconds;
        if (Combo > 0 && quietFor >= rules.ComboQuietSeconds)
        {
            EndCombo();
        }
    }

    /// <summary>Passed a car going the same way; it pays only at <see cref="ScoreRules.OvertakeSpeed"/> or more.</summary>
    public void Overtake(float speed)
    {
        if (speed < rules.OvertakeSpeed)
        {
            return;
        }

        Overtakes++;
        Pay(ScoreBonus.Overtake, rules.OvertakePoints);
    }

    public void CloseCall()
    {
        CloseCalls++;
        Pay(ScoreBonus.CloseCall, rules.CloseCallPoints);
    }

    /// <summary>A brake or a crash: the chain is over, what it paid stays.</summary>
    public void EndCombo()
    {
        Combo = 0;
        oncomingMetres = 0f;
    }

    /// <summary>The coins the score pays at the end of the run, before double coins.</summary>
    public int Coins => Score / rules.PointsPerCoin;

    private void Pay(ScoreBonus bonus, int basePoints)
    {
        // A bonus pays at the chain it joins, then lengthens it.
        var paid = basePoints * Multiplier;
        points += paid;
        Combo++;
        LongestCombo = Math.Max(LongestCombo, Combo);
        quietFor = 0f;
        Bonus?.Invoke(bonus, (int)MathF.Floor(paid));
    }
}
