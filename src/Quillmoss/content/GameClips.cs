using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Every clip of the game by role. Each is made on first use and kept for the life of the process.</summary>
public static class GameClips
{
    private static readonly Lazy<AudioClip> buttonClick = Effect("click", InterfaceSounds.Click);
    private static readonly Lazy<AudioClip> panelSlide = Effect("panel-slide", InterfaceSounds.PanelSlide);
    private static readonly Lazy<AudioClip> fireworks = Effect("fireworks", InterfaceSounds.Fireworks);
    private static readonly Lazy<AudioClip> coinEarned = Effect("coin-earned", InterfaceSounds.CoinEarned);
    private static readonly Lazy<AudioClip> coinPickUp = Effect("coin", PickUpSounds.Coin);
    private static readonly Lazy<AudioClip> boltPickUp = Effect("bolt", PickUpSounds.Bolt);
    private static readonly Lazy<AudioClip> shieldPickUp = Effect("shield", PickUpSounds.Shield);
    private static readonly Lazy<AudioClip> magnetPickUp = Effect("magnet", PickUpSounds.Magnet);
    private static readonly Lazy<AudioClip[]> menuMusic = new(() => new[] { Clip("menu-music", MusicLoops.RenderMenu()) });
    private static readonly Lazy<AudioClip[]> gameMusic = new(() => new[] { Clip("game-music", MusicLoops.RenderRun()) });
    private static readonly Lazy<(string name, AudioClip[] takes)[]> narration = new(VoiceBank.Load);

    public static AudioClip ButtonClick => buttonClick.Value;
    public static AudioClip PanelSlide => panelSlide.Value;
    public static AudioClip Fireworks => fireworks.Value;
    public static AudioClip CoinEarned => coinEarned.Value;
    public static AudioClip CoinPickUp => coinPickUp.Value;
    public static AudioClip BoltPickUp => boltPickUp.Value;
    public static AudioClip ShieldPickUp => shieldPickUp.Value;
    public static AudioClip MagnetPickUp => magnetPickUp.Value;

    /// <summary>The menu's music loops (one for now); the music source should loop them.</summary>
    public static AudioClip[] MenuMusic => menuMusic.Value;

    /// <summary>The run's music loops (one for now); the music source should loop them.</summary>
    public static AudioClip[] GameMusic => gameMusic.Value;

    /// <summary>The announcer groups: name and its takes.</summary>
    public static (string name, AudioClip[] takes)[] Narration => narration.Value;

    private static Lazy<AudioClip> Effect(string name, Func<float[]> make) => new(() => Clip(name, make()));

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, Synth.SampleRate);
}
