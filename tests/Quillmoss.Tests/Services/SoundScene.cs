/*
 * Loads a scene made by SoundSetup on a headless host, then swaps in named test music and
 * announcer clips, so tests can tell from the recorded names what was played.
 */
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Services;

namespace Quillmoss.Tests.Services;

/// <summary>A scene holding only the sound manager, with short named test clips in every slot.</summary>
internal sealed class SoundScene
{
    public const string SceneName = "SoundTestScene";

    public SoundScene(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.DemoNetwork);
        Scenes.RegisterScene(SceneName, static () => SoundSetup.Create());
        Host.Load(SceneName);
        Sound = SoundManager.instance!;
        // Set only after the load, because the manager does not exist before it. No frame has run
        // yet, so tests can still watch the first one.
        Sound.backgroundMusic = new BackgroundMusic
        {
            menuMusics = new[] { Clip("menu-a"), Clip("menu-b") },
            gameMusic = new[] { Clip("game-a"), Clip("game-b"), Clip("game-c") },
        };
        // The second "Nice" group can be reached only if the lookup fails to stop at the first.
        Sound.narrationFxs = new[]
        {
            new NarrationFX { name = "Wow", audioClips = new[] { Clip("wow-1"), Clip("wow-2"), Clip("wow-3") } },
            new NarrationFX { name = "Nice", audioClips = new[] { Clip("nice-1") } },
            new NarrationFX { name = "Nice", audioClips = new[] { Clip("nice-shadowed") } },
        };
    }

    public HeadlessHost Host { get; }

    public SoundManager Sound { get; }

    public List<PlayRecord> Played => Host.AudioDevice.Played;

    /// <summary>
    /// Silent mono at 22050 samples a second; the default half second makes 11025 samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new float[(int)(22050 * seconds)], 1, 22050);
}
