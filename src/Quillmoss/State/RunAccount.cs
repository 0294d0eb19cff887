using Quillmoss.Tables;

namespace Quillmoss.State;

/// <summary>
/// The account of the run just driven, kept on the game manager across the load of the menu so the results can show
/// it and pay for it: its score and what earned it. Not saved.
/// </summary>
public struct RunAccount
{
    public int score;

    /// <summary>The fastest road speed driven (S); <see cref="Speeds.Shown"/> turns it into km/h or mph.</summary>
    public float topSpeed;
    public int overtakes;
    public int closeCalls;
    public int longestCombo;
    public int checkpoints;

    /// <summary>Running seconds of the run; the results show them where no clock ran and so no checkpoint was passed.</summary>
    public float seconds;

    /// <summary>Double coins ran in this run: the score's coins are doubled too.</summary>
    public bool doubleCoins;

    /// <summary>Coins the score pays, double coins included.</summary>
    public readonly int ScoreCoins => score / ScoreTable.Rules.PointsPerCoin * (doubleCoins ? 2 : 1);
}
