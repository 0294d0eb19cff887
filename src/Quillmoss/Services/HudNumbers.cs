using System.Globalization;

namespace Quillmoss.Services;

/// <summary>
/// The number texts of the run's HUD. The counters a run passes through are built once, before the first running
/// frame, so a frame in which a number changes hands over a ready string instead of building one; a number past the
/// tables comes from a block of a thousand made ahead (a run's distance), or is built in a single allocation.
/// </summary>
public static class HudNumbers
{
    /// <summary>Distance, coins and seconds up to this are ready made.</summary>
    public const int PlainUpTo = 9999;

    /// <summary>
    /// The distance to the next checkpoint counts up from minus the checkpoint spacing and passes 0 while the car
    /// drives up to the cross, which is placed up the road and reached some hundred metres later.
    /// </summary>
    public const int MetresFrom = -2000;
    public const int MetresUpTo = 500;

    private static readonly string[] Plain;
    private static readonly string[] MetresTexts;

    static HudNumbers()
    {
        Plain = new string[PlainUpTo + 1];
        for (var i = 0; i < Plain.Length; i++)
        {
            Plain[i] = Build(i);
        }

        MetresTexts = new string[MetresUpTo - MetresFrom + 1];
        for (var i = 0; i < MetresTexts.Length; i++)
        {
            MetresTexts[i] = BuildMetres(MetresFrom + i);
        }
    }

    /// <summary>Builds the tables now (the scene's creation step), not in the first running frame.</summary>
    public static void Prepare()
    {
    }

    private static readonly NumberBlocks Blocks = new();

    /// <summary>A whole number in decimal, a negative one with a leading "-".</summary>
    public static string Of(int value)
    {
        if (value >= 0 && value <= PlainUpTo)
        {
            if (value > PlainUpTo - NumberBlocks.BlockSize / 2)
            {
                Blocks.Prepare(value / NumberBlocks.BlockSize + 1);
            }

            return Plain[value];
        }

        return value > PlainUpTo ? Blocks.Of(value) : Build(value);
    }

    /// <summary>A whole number followed by "m".</summary>
    public static string Metres(int value) =>
        value >= MetresFrom && value <= MetresUpTo ? MetresTexts[value - MetresFrom] : BuildMetres(value);

    /// <summary>"done/target", built in one allocation.</summary>
    public static string Fraction(int done, int target) =>
        string.Create(CultureInfo.InvariantCulture, $"{done}/{target}");

    private static string Build(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string BuildMetres(int value) => string.Create(CultureInfo.InvariantCulture, $"{value}m");
}
