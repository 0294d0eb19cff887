namespace Quillmoss.Preferences;

/// <summary>
/// The values of every multiple-choice setting, in the order the settings screen steps through them. The file and
/// the screen both read these tables, so a new value is one row here.
/// </summary>
public static class SettingChoices
{
    public static readonly SettingChoice<SpeedUnit>[] SpeedUnits =
    {
        new(SpeedUnit.KilometresPerHour, "kmh", "KM/H"),
        new(SpeedUnit.MilesPerHour, "mph", "MPH"),
    };

    public static readonly SettingChoice<CameraView>[] Cameras =
    {
        new(CameraView.NearChase, "near", "NEAR CHASE"),
        new(CameraView.FarChase, "far", "FAR CHASE"),
        new(CameraView.High, "high", "HIGH"),
    };

    public static readonly SettingChoice<QualityChoice>[] Qualities =
    {
        new(QualityChoice.Auto, "auto", "AUTO"),
        new(QualityChoice.Low, "low", "LOW"),
        new(QualityChoice.Medium, "medium", "MEDIUM"),
        new(QualityChoice.High, "high", "HIGH"),
    };

    public static readonly SettingChoice<RenderScaleChoice>[] RenderScales =
    {
        new(RenderScaleChoice.Auto, "auto", "AUTO"),
        new(RenderScaleChoice.Full, "100", "100%"),
        new(RenderScaleChoice.ThreeQuarters, "75", "75%"),
        new(RenderScaleChoice.Half, "50", "50%"),
    };

    public static readonly SettingChoice<KeySteerMode>[] KeySteerModes =
    {
        new(KeySteerMode.LaneSteps, "lanes", "LANE STEPS"),
        new(KeySteerMode.Free, "free", "FREE"),
    };

    /// <summary>Frames per second at most; 0 lets the window run as fast as it can (or as vsync lets it).</summary>
    public static readonly SettingChoice<int>[] FrameCaps =
    {
        new(30, "30", "30"),
        new(60, "60", "60"),
        new(120, "120", "120"),
        new(0, "unlimited", "UNLIMITED"),
    };

    public static int IndexOf<T>(SettingChoice<T>[] table, T value)
    {
        for (var i = 0; i < table.Length; i++)
        {
            if (EqualityComparer<T>.Default.Equals(table[i].value, value))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The value after <paramref name="value"/>, wrapping round; the first one for a value not in the table.</summary>
    public static T Next<T>(SettingChoice<T>[] table, T value) => table[(IndexOf(table, value) + 1) % table.Length].value;

    public static string CaptionOf<T>(SettingChoice<T>[] table, T value)
    {
        var i = IndexOf(table, value);
        return i < 0 ? "" : table[i].Caption;
    }

    public static string WordOf<T>(SettingChoice<T>[] table, T value)
    {
        var i = IndexOf(table, value);
        return i < 0 ? table[0].Word : table[i].Word;
    }

    public static bool TryFind<T>(SettingChoice<T>[] table, string word, out T value)
    {
        for (var i = 0; i < table.Length; i++)
        {
            if (string.Equals(table[i].Word, word, StringComparison.Ordinal))
            {
                value = table[i].value;
                return true;
            }
        }

        value = default!;
        return false;
    }
}
