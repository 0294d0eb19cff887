/*
 * Builds the game's sound manager in code and hands it back with its sources and clips filled in.
 * Create makes the object, gives it three child sources through Source, then fills the clip groups
 * from GameClips, with the spoken lines converted by Narration. Nothing is kept between calls, so
 * each call makes another manager with its own sources.
 */
using Quillmoss.Content.Sound;
using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Quillmoss.Services;

namespace Quillmoss.Builders;

/// <summary>The sound manager's scene object: three sources and every clip of the game's content.</summary>
public static class SoundSetup
{
    public static SoundManager Create()
    {
        var obj = new SceneObject("SoundManager");
        var manager = obj.Attach<SoundManager>();
        manager.musicSource = Source(obj, "Music", MixLevels.MusicVolume, loop: true);
        manager.fxSource = Source(obj, "Fx", MixLevels.FxVolume, loop: false);
        manager.narrationSource = Source(obj, "Narration", MixLevels.NarrationVolume, loop: false);
        manager.backgroundMusic = new BackgroundMusic { menuMusics = GameClips.MenuMusic, gameMusic = GameClips.GameMusic };
        manager.fxEffects = new FxEffects
        {
            buttonClickFx = GameClips.ButtonClick,
            panelSlideFx = GameClips.PanelSlide,
            fireworksFx = GameClips.Fireworks,
            coinEarnedFx = GameClips.CoinEarned,
        };
        manager.carFx = new CarFx
        {
            coinPickUpFx = GameClips.CoinPickUp,
            boltPickUpFx = GameClips.BoltPickUp,
            shieldPickUpFx = GameClips.ShieldPickUp,
            magnetPickUpFx = GameClips.MagnetPickUp,
        };
        manager.narrationFxs = Narration();
        return manager;
    }

    /// <summary>
    /// Each source sits on its own child object, so music can loop at one volume while effects and
    /// narration play without looping at theirs.
    /// </summary>
    private static AudioSource Source(SceneObject parent, string name, float volume, bool loop)
    {
        var source = new SceneObject(name, parent.Transform).Attach<AudioSource>();
        source.Volume = volume;
        source.loop = loop;
        return source;
    }

    /// <summary>
    /// Turns each named group of takes into a NarrationFX at the same index: two groups give two
    /// entries in the same order, and no groups give an empty array.
    /// </summary>
    private static NarrationFX[] Narration()
    {
        var groups = GameClips.Narration;
        var result = new NarrationFX[groups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            result[i] = new NarrationFX { name = groups[i].name, audioClips = groups[i].takes };
        }

        return result;
    }
}
