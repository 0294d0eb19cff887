namespace Quillmoss.Desktop;

/// <summary>What the command line asked for; defaults are a 1280 × 720 window running the game with demo ads.</summary>
public sealed class Options
{
    public string? DataDir;
    public bool Headless;
    public int? Frames;
    public int? Seed;
    public int WindowWidth = 1280;
    public int WindowHeight = 720;
    public bool Fullscreen;
    public string? Screenshot;
    public string? Shots;
    public string Ads = "demo";
    public bool Dev;
    public bool Demo;
    public bool Help;
    public bool Autoplay;
    public int? Runs;
    public string? FrameLog;
    public bool SaveJournal;
    public int SaveHold;
    public bool Bench;
    public int? FuzzSave;
    public string? CheckSave;
    public bool Balance;
    public bool BalanceQuick;
    public string? Record;
    public string? Replay;
    public float[]? FrameTimes;
    public bool Msaa;
}
