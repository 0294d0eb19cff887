namespace Quillmoss.Tables;

/// <summary>The ways to play a world; the number is the mode's row in <see cref="RunModeTable"/>.</summary>
public enum RunMode
{
    TimeTrial = 0,
    Endless = 1,
    FreeRide = 2,
}
