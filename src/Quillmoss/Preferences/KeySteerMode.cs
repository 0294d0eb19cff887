namespace Quillmoss.Preferences;

/// <summary>How the steering keys and the pad's cross steer: a lane at a press, or freely while held.</summary>
public enum KeySteerMode
{
    LaneSteps,
    Free,
}
