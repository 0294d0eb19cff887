using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Ranks;

namespace Quillmoss.Preferences;

/// <summary>
/// The process-wide keeper of the settings: it loads them (and the records and the garage) when the game starts, applies the sound levels whenever
/// they change, and turns F11 and Alt+Enter into the full-screen setting (which the window host applies).
/// </summary>
public sealed class SettingsKeeper : Behaviour
{
    public static SettingsKeeper? instance;

    private int appliedVersion = -1;

    protected override void OnCreated()
    {
        // The records live beside the settings and the save, and are read once per game start too.
        if (KeptAlive.Claim(ref instance, this))
        {
            Settings.Load();
            Records.Load();
            Garage.Load();
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.F11) || (Input.WasPressed(Key.Enter) && Input.IsHeld(Key.Alt)))
        {
            SettingTable.Fullscreen.Set(Settings.Current, !SettingTable.Fullscreen.Value);
            Settings.Changed();
        }

        if (appliedVersion != Settings.Version)
        {
            appliedVersion = Settings.Version;
            SoundLevels.Apply();
        }
    }
}
