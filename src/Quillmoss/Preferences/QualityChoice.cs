namespace Quillmoss.Preferences;

/// <summary>The graphics quality the player picked; Auto becomes one of the others once the renderer is known.</summary>
public enum QualityChoice
{
    Auto,
    Low,
    Medium,
    High,
}
