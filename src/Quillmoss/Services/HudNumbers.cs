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
    /// drives up to the cross, which is placed up the road and reached some hundred metres later. The distance to an
    /// endless run's next kilometre mark counts down from 1000.
    /// </summary>
    public const int MetresFrom = -2000;
    public const int MetresUpTo = 1000;

    /// <summary>Minutes and seconds of driving up to this are ready made (99:59).</summary>
    public const int ClockUpTo = 100 * 60 - 1;

    /// <summary>For a player who reads miles: the HUD's distances in miles and feet (the save still counts metres).</summary>
    public const float FeetPerMetre = 3.28084f;
    public const float MilesPerMetre = 0.000621371f;

    private static readonly string[] Plain;
    private static readonly string[] MetresTexts;
    private static readonly string[] FeetTexts;
    private static readonly string[] HundredthsTexts;
    private static readonly string[] ClockTexts;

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

        FeetTexts = new string[MetresTexts.Length];
        for (var i = 0; i < FeetTexts.Length; i++)
        {
            FeetTexts[i] = BuildFeet(MetresFrom + i);
        }

        HundredthsTexts = new string[PlainUpTo + 1];
        for (var i = 0; i < HundredthsTexts.Length; i++)
        {
            HundredthsTexts[i] = BuildHundredths(i);
        }

        ClockTexts = new string[ClockUpTo + 1];
        for (var i = 0; i < ClockTexts.Length; i++)
        {
            ClockTexts[i] = BuildClock(i);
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

    /// <summary>A whole number of metres said in feet, followed by "ft".</summary>
    public static string Feet(int metres) =>
        metres >= MetresFrom && metres <= MetresUpTo ? FeetTexts[metres - MetresFrom] : BuildFeet(metres);

    /// <summary>Hundredths as a number with two decimals: 235 is "2.35" (a distance in miles).</summary>
    public static string Hundredths(int hundredths) =>
        hundredths >= 0 && hundredths <= PlainUpTo ? HundredthsTexts[hundredths] : BuildHundredths(hundredths);

    /// <summary>Hundredths of a mile in <paramref name="metres"/>, rounded down (the counter moves on as a mile is covered).</summary>
    public static int HundredthsOfAMile(float metres) => (int)MathF.Floor(metres * MilesPerMetre * 100f);

    /// <summary>Whole seconds as minutes and seconds: 83 is "1:23".</summary>
    public static string MinutesSeconds(int seconds) =>
        seconds >= 0 && seconds <= ClockUpTo ? ClockTexts[seconds] : BuildClock(seconds);

    /// <summary>"done/target", built in one allocation.</summary>
    public static string Fraction(int done, int target) =>
        string.Create(CultureInfo.InvariantCulture, $"{done}/{target}");

    private static string Build(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string BuildFeet(int metres) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(metres * FeetPerMetre)}ft");

    private static string BuildHundredths(int hundredths) =>
        string.Create(CultureInfo.InvariantCulture, $"{hundredths / 100}.{Math.Abs(hundredths % 100):00}");

    private static string BuildClock(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, seconds) / 60}:{Math.Max(0, seconds) % 60:00}");

    private static string BuildMetres(int value) => string.Create(CultureInfo.InvariantCulture, $"{value}m");
}
