namespace Quillmoss.Preferences;

/// <summary>What a rebindable key does.</summary>
public enum KeyAction
{
    SteerLeft,
    SteerRight,
    Pause,
    Back,
}
