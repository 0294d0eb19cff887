namespace Quillmoss;

/// <summary>How speeds are shown to the player; the game itself counts in km/h.</summary>
public enum SpeedUnit
{
    Kmh,
    Mph,
}
