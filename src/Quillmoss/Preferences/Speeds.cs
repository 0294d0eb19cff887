using Quillmoss.Tables;

namespace Quillmoss.Preferences;

/// <summary>
/// Road speed as the player reads it. The distance meter counts <see cref="RoadTuning.DistancePerSpeed"/> metres a second
/// per unit of road speed, so that is the car's true speed; the unit is one process-wide choice.
/// </summary>
public static class Speeds
{
    public const float MilesPerKilometre = 0.621371f;

    /// <summary>The unit shown: the player's setting.</summary>
    public static SpeedUnit Unit => SettingTable.Units.Value;

    public static string UnitLabel(SpeedUnit unit) => unit == SpeedUnit.MilesPerHour ? "mph" : "km/h";

    /// <summary>The speed shown for a road speed, in <paramref name="unit"/>, to the nearest whole number.</summary>
    public static int Shown(float roadSpeed, SpeedUnit unit)
    {
        var kmh = MathF.Abs(roadSpeed) * RoadTuning.DistancePerSpeed * 3.6f;
        return (int)MathF.Round(unit == SpeedUnit.MilesPerHour ? kmh * MilesPerKilometre : kmh);
    }
}
