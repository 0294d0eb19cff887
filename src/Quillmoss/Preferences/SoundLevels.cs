using Quillmoss.Content.Sound;
using Quillmoss.Platform.Sound;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Preferences;

/// <summary>
/// The settings' volumes on top of the game's own mix: the master volume is the listener's (zero while the menu's
/// sound button has switched sound off), and music, effects and the announcer scale their sources.
/// </summary>
public static class SoundLevels
{
    /// <summary>The listener volume for the sound button's state.</summary>
    public static float Listener(bool soundOn) => soundOn ? SettingTable.MasterVolume.Value : 0f;

    public static void Apply()
    {
        var s = Settings.Current;
        if (GameManager.instance is { IsDestroyed: false } game)
        {
            AudioListener.Volume = Listener(game.isMusicOn);
        }

        if (SoundManager.instance is not { IsDestroyed: false } sound)
        {
            return;
        }

        sound.musicSource.Volume = MixLevels.MusicVolume * SettingTable.MusicVolume.Of(s);
        sound.fxSource.Volume = MixLevels.FxVolume * SettingTable.EffectsVolume.Of(s);
        sound.narrationSource.Volume = MixLevels.NarrationVolume * SettingTable.AnnouncerVolume.Of(s);
    }
}
