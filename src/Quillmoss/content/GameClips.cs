using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Every clip of the game by role. STUB: short silent clips until the real sounds land.</summary>
public static class GameClips
{
    public static AudioClip ButtonClick => Silent("click");
    public static AudioClip PanelSlide => Silent("panel-slide");
    public static AudioClip Fireworks => Silent("fireworks");
    public static AudioClip CoinEarned => Silent("coin-earned");
    public static AudioClip CoinPickUp => Silent("coin");
    public static AudioClip BoltPickUp => Silent("bolt");
    public static AudioClip ShieldPickUp => Silent("shield");
    public static AudioClip MagnetPickUp => Silent("magnet");

    public static AudioClip[] MenuMusic => new[] { Silent("menu-music") };

    public static AudioClip[] GameMusic => new[] { Silent("game-music") };

    /// <summary>The announcer groups: name and its takes.</summary>
    public static (string name, AudioClip[] takes)[] Narration => Array.Empty<(string, AudioClip[])>();

    private static AudioClip Silent(string name) => new(name, new float[2205], 1, 22050);
}
