namespace Quillmoss.Desktop;

/// <summary>What the command line asked for; defaults are a 1280 × 720 window running the game with demo ads.</summary>
public sealed class Options
{
    public string? DataDir { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public int? Seed { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public string? Screenshot { get; set; }
    public string? Shots { get; set; }
    public string Ads { get; set; } = "demo";

    /// <summary>The bot's way to play ("time", "endless", "free"), or null for each world's own.</summary>
    public string? Mode { get; set; }
    public bool Dev { get; set; }
    public bool Verbose { get; set; }
    public bool Help { get; set; }
    public bool Autoplay { get; set; }

    /// <summary>With --autoplay: "expert" or "novice"; null is the expert.</summary>
    public string? Profile { get; set; }
    public int? Runs { get; set; }
    public string? FrameLog { get; set; }
    public bool SaveJournal { get; set; }
    public int SaveHold { get; set; }
    public string? Record { get; set; }
    public string? Replay { get; set; }
    public float[]? FrameTimes { get; set; }
    public bool Msaa { get; set; }

    /// <summary>Not a flag: the tools program boots its demo scene through this instead of the game.</summary>
    public Action? StartScene { get; set; }
}
