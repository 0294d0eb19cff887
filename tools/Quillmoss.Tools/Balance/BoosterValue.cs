namespace Quillmoss.Tools;

/// <summary>
/// What one use of a booster (or one revive) gives on the first car of the first world, against runs without it:
/// the median change in metres, running seconds and coins banked, and the price the table asks.
/// </summary>
public sealed record BoosterValue(string Name, int Price, float Metres, float Seconds, float Coins)
{
    /// <summary>A price a player would pay: the coins one use brings back, times <see cref="BalanceBoosters.PriceFactor"/>.</summary>
    public int FairPrice => Math.Max(BalanceBoosters.LeastPrice, (int)(MathF.Round(Coins * BalanceBoosters.PriceFactor / 10f) * 10f));
}
