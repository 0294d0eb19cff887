using Quillmoss.Content.Sound;
using Quillmoss.Platform.Sound;

namespace Quillmoss.Content;

/// <summary>Every clip of the game by role. Each is made on first use and kept for the life of the process.</summary>
public static class GameClips
{
    #pragma warning disable IDE1006 // keeps the name of the property it backs
    private static readonly Lazy<AudioClip> buttonClick = Effect("click", InterfaceSounds.Click);
    private static readonly Lazy<AudioClip> panelSlide = Effect("panel-slide", InterfaceSounds.PanelSlide);
    private static readonly Lazy<AudioClip> fireworks = Effect("fireworks", InterfaceSounds.Fireworks);
    private static readonly Lazy<AudioClip> coinEarned = Effect("coin-earned", InterfaceSounds.CoinEarned);
    private static readonly Lazy<AudioClip> coinPickUp = PickUp("coin", PickUpSounds.Coin);
    private static readonly Lazy<AudioClip> boltPickUp = PickUp("bolt", PickUpSounds.Bolt);
    private static readonly Lazy<AudioClip> shieldPickUp = PickUp("shield", PickUpSounds.Shield);
    private static readonly Lazy<AudioClip> magnetPickUp = PickUp("magnet", PickUpSounds.Magnet);
    private static readonly Lazy<AudioClip[]> menuMusic = new(() => new[] { Clip("menu-music", MusicLoops.RenderMenu) });
    private static readonly Lazy<AudioClip> highwayMusic = Song("world-music-0", MusicLoops.Highway, 202);
    private static readonly Lazy<AudioClip> desertMusic = Song("world-music-1", MusicLoops.Desert, 203);
    private static readonly Lazy<AudioClip> cityMusic = Song("world-music-2", MusicLoops.City, 204);
    private static readonly Lazy<AudioClip> passMusic = Song("world-music-3", MusicLoops.Pass, 205);
    #pragma warning restore IDE1006
    #pragma warning disable IDE1006 // the game's design gives this name
    private static readonly Lazy<AudioClip[]> gameMusic = new(() => new[] { HighwayMusic });
    #pragma warning restore IDE1006
    #pragma warning disable IDE1006 // keeps the name of the property it backs
    private static readonly Lazy<AudioClip> crash = Effect("crash", ImpactSounds.Crash);
    private static readonly Lazy<AudioClip> smash = Effect("smash", ImpactSounds.Smash);
    private static readonly Lazy<AudioClip> shieldHit = Effect("shield-hit", ImpactSounds.ShieldHit);
    private static readonly Lazy<AudioClip> engine = Effect("engine", DriveSounds.Engine);
    private static readonly Lazy<AudioClip> nitroLoop = Effect("nitro-loop", DriveSounds.NitroLoop);
    private static readonly Lazy<AudioClip> nitroStart = Effect("nitro-start", DriveSounds.NitroStart);
    private static readonly Lazy<AudioClip> whoosh = Effect("whoosh", DriveSounds.Whoosh);
    private static readonly Lazy<(string name, AudioClip[] takes)[]> narration = new(VoiceBank.Load);
    #pragma warning restore IDE1006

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

    /// <summary>The run's music before a world hands over its own: the highway's song.</summary>
    public static AudioClip[] GameMusic => gameMusic.Value;

    // The worlds' own songs, each a loop of a minute or more, made when a sound card first plays one.
    public static AudioClip HighwayMusic => highwayMusic.Value;
    public static AudioClip DesertMusic => desertMusic.Value;
    public static AudioClip CityMusic => cityMusic.Value;
    public static AudioClip PassMusic => passMusic.Value;

    public static AudioClip Crash => crash.Value;
    public static AudioClip Smash => smash.Value;
    public static AudioClip ShieldHit => shieldHit.Value;

    /// <summary>A seamless engine loop; its pitch follows the road speed.</summary>
    public static AudioClip Engine => engine.Value;

    /// <summary>A seamless loop of the nitro's roar.</summary>
    public static AudioClip NitroLoop => nitroLoop.Value;

    public static AudioClip NitroStart => nitroStart.Value;
    public static AudioClip Whoosh => whoosh.Value;

    /// <summary>The announcer groups: name and its takes.</summary>
    public static (string name, AudioClip[] takes)[] Narration => narration.Value;

    // A song takes longer to make than a frame: it is made when a sound card first plays it, on the worker.
    private static Lazy<AudioClip> Song(string name, LoopSong song, uint seed) => new(() => Clip(name, () => MusicLoops.Render(song, seed)));

    private static Lazy<AudioClip> Effect(string name, Func<float[]> make) => new(() => Clip(name, make()));

    // Pick-ups come every few seconds through the effects source: mixed by their body's loudness, under the music.
    private static Lazy<AudioClip> PickUp(string name, Func<float[]> make) =>
        new(() => Clip(name, Synth.ToLoudness(make(), MixLevels.PickUpLoudness / MixLevels.FxVolume)));

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, Synth.SampleRate);

    private static AudioClip Clip(string name, Func<float[]> render) => new(name, render, 1, Synth.SampleRate);
}
