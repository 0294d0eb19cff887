namespace Quillmoss.Bench.Render;

/// <summary>How long the render benchmark times each loop, and where it leaves a picture of each scene.</summary>
public sealed class Settings
{
    public int Frames { get; init; }

    public int Rounds { get; init; }

    public string? Shots { get; init; }
}
