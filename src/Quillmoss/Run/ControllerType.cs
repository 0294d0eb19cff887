namespace Quillmoss.Run;

/// <summary>How the player steers a car: touching a half of the screen, or tilting the device.</summary>
public enum ControllerType
{
    Touch = 0,
    Accelerometer = 1,
}
