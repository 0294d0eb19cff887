namespace Quillmoss;

/// <summary>Speeds as the player has chosen to read them: the game counts km/h, the screen shows the setting's unit.</summary>
public static class SpeedUnits
{
    public const float MilesPerKilometre = 0.621371f;

    public static float FromKmh(float kmh, SpeedUnit unit) => unit == SpeedUnit.Mph ? kmh * MilesPerKilometre : kmh;

    public static string Label(SpeedUnit unit) => unit == SpeedUnit.Mph ? "MPH" : "KM/H";

    /// <summary>In the unit of the current settings.</summary>
    public static float Shown(float kmh) => FromKmh(kmh, Settings.Current.speedUnit);
}
