using Quillmoss.Platform.Controls;

namespace Quillmoss.Preferences;

/// <summary>
/// The key of a rebindable action, kept in <see cref="GameSettings.keys"/> and in settings.json's "keys" object;
/// its row on the card waits for the next key and binds it unless <see cref="KeyRules"/> refuse it.
/// </summary>
public sealed class KeySetting(string name, KeyAction action) : Setting(name, KeyRules.CaptionOf(action), SettingSection.Keys)
{
    /// <summary>The object of settings.json the keys sit in.</summary>
    public const string Group = "keys";

    public KeyAction Action { get; } = action;

    public override string Id => "Key" + Action;

    public Key Of(GameSettings s) => s.keys[Action];

    public override string Show(GameSettings s) => KeyRules.NameOf(Of(s));

    // A key row is not stepped: it waits for a key (see SettingsScreen).
    public override void Step(GameSettings s, int direction)
    {
    }

    public override string Word(GameSettings s) => Of(s).ToString();

    public override bool TakeWord(GameSettings s, string word)
    {
        if (!KeyRules.TryParse(word, out var key) || Array.IndexOf(KeyRules.Bindable, key) < 0)
        {
            return false;
        }

        s.keys[Action] = key;
        return true;
    }
}
