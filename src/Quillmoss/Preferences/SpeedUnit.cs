namespace Quillmoss.Preferences;

/// <summary>The unit the speedometer and the car stats speak in; a setting chooses it, km/h until one does.</summary>
public enum SpeedUnit
{
    KilometresPerHour = 0,
    MilesPerHour = 1,
}
