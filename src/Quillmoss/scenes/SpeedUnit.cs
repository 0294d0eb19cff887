using System.Globalization;

namespace Quillmoss;

/// <summary>
/// The unit every speed shown to the player is written in. One switch for the whole game: a setting can flip it to
/// miles per hour; kilometres per hour until then.
/// </summary>
public static class SpeedUnit
{
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;
    private const float MilesPerHourPerMetrePerSecond = 2.2369363f;

    /// <summary>Shown in miles per hour when set, else in kilometres per hour.</summary>
    public static bool Miles { get; set; }

    public static string Label => Miles ? "mph" : "km/h";

    /// <summary>A road speed (the cars' speed figures) in the shown unit: the road covers its distance per speed in metres a second.</summary>
    public static float FromRoadSpeed(float roadSpeed)
    {
        var metresPerSecond = roadSpeed * WorldHud.DistancePerSpeed;
        return metresPerSecond * (Miles ? MilesPerHourPerMetrePerSecond : KilometresPerHourPerMetrePerSecond);
    }

    /// <summary>The road speed as whole units with the unit's label, as "72 km/h".</summary>
    public static string Text(float roadSpeed) =>
        ((int)MathF.Round(FromRoadSpeed(roadSpeed))).ToString(CultureInfo.InvariantCulture) + " " + Label;
}
