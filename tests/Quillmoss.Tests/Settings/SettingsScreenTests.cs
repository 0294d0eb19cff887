/*
 * Drives the settings screen through a headless menu. Each test builds a MenuFixture, opens the
 * card with SettingsBtn, acts on its rows or sends keys, then compares the settings in memory with
 * what the card shows and, where it matters, with the file on disk. Press turns to the row's page,
 * presses it and lets the card settle; BindKey adds the key stroke and the frame that delivers it.
 * Settings, sound and scene objects are reached through static members, so the checks run while
 * the fixture is still alive.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tests.Menus;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// The full name is needed because this namespace itself ends in Settings, so the bare word
    /// would mean the namespace and not the class. Being a property, it fetches the current object
    /// at each use, also after a second fixture has loaded its own.
    /// </summary>
    private static GameSettings Current => Quillmoss.Preferences.Settings.Current;

    [Fact]
    public void The_menus_settings_button_opens_the_screen_and_done_closes_it()
    {
        using var menu = new MenuFixture();
        var screen = MenuFixture.Gui.settingsScreen!;

        menu.Click("SettingsBtn");
        Assert.True(screen.IsOpen);
        Assert.Equal("100%", Text("MasterVolumeValue"));

        menu.Click("SettingsDoneBtn");
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void Master_volume_scales_the_listener_and_the_sound_button_still_silences_everything()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        // Four presses of a tenth each take the volume from 1 to 0.6. Repeated tenths are not
        // exact in a float, hence the comparisons to three decimals.
        for (var i = 0; i < 4; i++)
        {
            Press(menu, "SettingMasterVolumeDown");
        }

        Assert.Equal(0.6f, SettingTable.MasterVolume.Of(Current), 3);
        Assert.Equal(0.6f, AudioListener.Volume, 3);
        Assert.Equal("60%", Text("MasterVolumeValue"));
        menu.Click("SettingsDoneBtn");

        // The first click silences the listener and the second must bring back 0.6, not 1, so
        // muting may not overwrite the stored master volume.
        menu.Click("SoundBtn");
        Assert.Equal(0f, AudioListener.Volume);
        menu.Click("SoundBtn");
        Assert.Equal(0.6f, AudioListener.Volume, 3);
    }

    /// <summary>
    /// The number is the level the source has in the mix while its own volume is full. The setting
    /// multiplies it: music at 0.7 gives 0.55 * 0.7 = 0.385.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume", 0.55f)]
    [InlineData("EffectsVolume", 0.9f)]
    [InlineData("AnnouncerVolume", 1f)]
    public void Each_volume_scales_its_own_source_of_the_mix(string id, float mixLevel)
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        // The volume goes 0.9, 0.8, 0.9, 0.8, 0.7, which ends three steps below full and shows on
        // the way that Up undoes one Down.
        Press(menu, "Setting" + id + "Down");
        Press(menu, "Setting" + id + "Down");
        Press(menu, "Setting" + id + "Up");
        Press(menu, "Setting" + id + "Down");
        Press(menu, "Setting" + id + "Down");

        var sound = SoundManager.instance!;
        // An id that is neither music nor effects falls through to the narration source, so a
        // further volume row needs its own case here.
        var source = id == "MusicVolume" ? sound.musicSource : id == "EffectsVolume" ? sound.fxSource : sound.narrationSource;
        Assert.Equal(mixLevel * 0.7f, source.Volume, 3);
        // The master volume was not pressed, so the listener must stay at 1; otherwise the change
        // would be heard twice, once in the source and once in the listener.
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void A_volume_stops_at_zero_and_at_full()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        // The volume starts full, so this press tries to go above 1.
        Press(menu, "SettingMusicVolumeUp");
        Assert.Equal(1f, SettingTable.MusicVolume.Of(Current));
        // Ten presses reach zero from full and the last two push against the stop. The check below
        // has no tolerance, so the steps must end on exactly 0 and not on a small remainder.
        for (var i = 0; i < 12; i++)
        {
            Press(menu, "SettingMusicVolumeDown");
        }

        Assert.Equal(0f, SettingTable.MusicVolume.Of(Current));
        Assert.Equal("0%", Text("MusicVolumeValue"));
    }

    /// <summary>
    /// Each row holds the button, its caption after one press, a reader for the field and the value
    /// expected from it. The press starts from the defaults, so changing a default or the order of
    /// choices changes the row here. Values are compared as boxed objects, so their type must match
    /// too: the frame cap is an int 30, not a float.
    /// </summary>
    public static TheoryData<string, string, Func<GameSettings, object>, object> OnePress => new()
    {
        { "SettingFullscreen", "ON", s => SettingTable.Fullscreen.Of(s), true },
        { "SettingVsync", "OFF", s => SettingTable.Vsync.Of(s), false },
        { "SettingFrameCap", "30", s => SettingTable.FrameCap.Of(s), 30 },
        { "SettingShowFps", "ON", s => SettingTable.ShowFps.Of(s), true },
        { "SettingSpeedUnit", "MPH", s => SettingTable.Units.Of(s), SpeedUnit.MilesPerHour },
        { "SettingCamera", "FAR CHASE", s => SettingTable.View.Of(s), CameraView.FarChase },
        { "SettingQuality", "LOW", s => SettingTable.Quality.Of(s), QualityChoice.Low },
        { "SettingRenderScale", "100%", s => SettingTable.RenderScale.Of(s), RenderScaleChoice.Full },
        { "SettingResumeCountdown", "OFF", s => SettingTable.ResumeCountdown.Of(s), false },
    };

    [Theory]
    [MemberData(nameof(OnePress))]
    public void One_press_steps_a_setting_shows_it_and_writes_it(string button, string shown, Func<GameSettings, object> field, object expected)
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");

        Press(menu, button);

        Assert.Equal(expected, field(Current));
        Assert.Equal(shown, MenuWidgets.CaptionOf(MenuFixture.ButtonNamed(button)).text);
        // The file is written in the background, so the work has to finish before the bytes are
        // read. Parsing them into a separate settings object shows that the file holds the value,
        // not just memory.
        BackgroundWork.Flush();
        Assert.Equal(expected, field(SettingsJson.Read(File.ReadAllBytes(Quillmoss.Preferences.Settings.Path))));
    }

    [Fact]
    public void Settings_come_back_after_a_restart_and_the_save_file_is_not_touched()
    {
        // Both fixtures below share this folder, which is how the second one plays the game after
        // a restart. The random name keeps test runs from meeting each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "quillmoss-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            byte[] save;
            using (var menu = new MenuFixture(folder: folder))
            {
                // Taken before any setting changes, as the reference for the comparison at the end
                // of this block.
                save = SaveBytes(menu);
                menu.Click("SettingsBtn");
                Press(menu, "SettingSpeedUnit");
                // Two presses are needed to reach the High view: the first one stops at FarChase.
                Press(menu, "SettingCamera");
                Press(menu, "SettingCamera");
                Press(menu, "SettingEffectsVolumeDown");
                BindKey(menu, "SettingKeySteerLeft", Key.J);
                Assert.Equal(save, SaveBytes(menu));
            }

            // The first fixture is disposed by now, so the values found here must have come from
            // the folder.
            using (var again = new MenuFixture(folder: folder))
            {
                Assert.Equal(SpeedUnit.MilesPerHour, SettingTable.Units.Of(Current));
                Assert.Equal(CameraView.High, SettingTable.View.Of(Current));
                Assert.Equal(0.9f, SettingTable.EffectsVolume.Of(Current), 3);
                Assert.Equal(Key.J, Current.keys.steerLeft);
                again.Click("SettingsBtn");
                Assert.Equal("MPH", MenuWidgets.CaptionOf(MenuFixture.ButtonNamed("SettingSpeedUnit")).text);
                Assert.Equal("J", MenuWidgets.CaptionOf(MenuFixture.ButtonNamed("SettingKeySteerLeft")).text);
                // A temporary file still lying beside the settings would mean that a write was not
                // carried through to its end.
                Assert.False(File.Exists(Quillmoss.Preferences.Settings.Path + DataFolderFile.TempSuffix));
            }
        }
        finally
        {
            // The fixtures live inside the try, so both are disposed before their folder goes,
            // also when a check fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A key is refused when another action holds it or when it has a fixed meaning that differs
    /// from the action. The last row is the exception that follows: A can be bound to Steer Left,
    /// while D is refused for Back because it steers right.
    /// </summary>
    [Theory]
    [InlineData("SettingKeyPause", Key.Q, true, "PAUSE: Q")]
    [InlineData("SettingKeyPause", Key.Right, false, "RIGHT IS TAKEN BY STEER RIGHT")]
    [InlineData("SettingKeySteerLeft", Key.Escape, false, "ESC IS TAKEN BY BACK")]
    [InlineData("SettingKeyBack", Key.D, false, "D ALWAYS STEERS RIGHT")]
    [InlineData("SettingKeyBack", Key.Enter, false, "ENTER PRESSES BUTTONS")]
    [InlineData("SettingKeySteerRight", Key.F11, false, "F11 TOGGLES FULL SCREEN")]
    [InlineData("SettingKeySteerLeft", Key.W, false, "W ACCELERATES")]
    [InlineData("SettingKeyPause", Key.S, false, "S BRAKES")]
    [InlineData("SettingKeySteerLeft", Key.A, true, "STEER LEFT: A")]
    public void A_key_is_bound_unless_it_already_means_something_else(string button, Key key, bool bound, string message)
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        // A copy, because a binding may change the same keys object in place and the old value
        // would then be lost.
        var before = Current.keys.Copy();

        BindKey(menu, button, key);

        // The row's name without its prefix is the name of the action, so SettingKeySteerLeft
        // gives SteerLeft. Parse throws if the two names ever drift apart.
        var action = Enum.Parse<KeyAction>(button["SettingKey".Length..]);
        Assert.Equal(bound ? key : before[action], Current.keys[action]);
        Assert.Equal(message, MenuFixture.Gui.settingsScreen!.message.text);
        // The whole set of keys has to keep the rules after a refusal as well as after a binding.
        Assert.True(KeyRules.AllAllowed(Current.keys));
    }

    /// <summary>
    /// The shown name is often not the enum's own: Seven becomes 7, Comma becomes the sign itself,
    /// and LeftShift gets a space.
    /// </summary>
    [Theory]
    [InlineData(Key.K, "K")]
    [InlineData(Key.LeftShift, "LEFT SHIFT")]
    [InlineData(Key.RightControl, "RIGHT CONTROL")]
    [InlineData(Key.Kp5, "KEYPAD 5")]
    [InlineData(Key.KpAdd, "KEYPAD ADD")]
    [InlineData(Key.PageUp, "PAGE UP")]
    [InlineData(Key.Comma, ",")]
    [InlineData(Key.Seven, "7")]
    [InlineData(Key.F5, "F5")]
    public void Any_key_of_the_keyboard_binds_and_the_row_shows_its_name(Key key, string name)
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");

        BindKey(menu, "SettingKeyPause", key);

        Assert.Equal(key, Current.keys.pause);
        Assert.Equal(name, MenuWidgets.CaptionOf(MenuFixture.ButtonNamed("SettingKeyPause")).text);
        Assert.Equal("PAUSE: " + name, MenuFixture.Gui.settingsScreen!.message.text);
    }

    [Fact]
    public void Every_key_either_binds_or_gets_a_line_that_names_it()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        var screen = MenuFixture.Gui.settingsScreen!;
        // None and Count only mark the two ends of the enum, so the loop takes the keys between
        // them and picks up a newly added key by itself.
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            BindKey(menu, "SettingKeyBack", key);

            var name = KeyRules.NameOf(key);
            Assert.False(string.IsNullOrWhiteSpace(name));
            // The space after the name matters: without it, a line about F11 would also pass for
            // F1.
            Assert.True(Current.keys.back == key || screen.message.text.StartsWith(name + " ", StringComparison.Ordinal),
                key + ": " + screen.message.text);
            // Puts the default back so that each round starts from the same binding, whether or
            // not the last key was accepted.
            BindKey(menu, "SettingKeyBack", Key.Escape);
        }
    }

    [Fact]
    public void A_key_the_host_cannot_name_is_named_by_its_code_and_the_row_stops_waiting()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        SettingsPages.Press(menu.Host, "SettingKeyPause");

        // The host has no Key for this code, so the message can only use the number. The caption
        // returning to P, and not staying at PRESS A KEY, shows that the row gave up waiting.
        menu.Host.InputDevice.PressUnnamedKey(161);
        menu.Host.Frame();

        Assert.Equal("KEY 161 CANNOT BE BOUND", MenuFixture.Gui.settingsScreen!.message.text);
        Assert.Equal(Key.P, Current.keys.pause);
        Assert.Equal("P", MenuWidgets.CaptionOf(MenuFixture.ButtonNamed("SettingKeyPause")).text);
    }

    [Fact]
    public void A_key_row_pressed_twice_stops_waiting_and_binds_nothing()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        Press(menu, "SettingKeyPause");
        Assert.Equal("PRESS A KEY", MenuWidgets.CaptionOf(MenuFixture.ButtonNamed("SettingKeyPause")).text);
        Press(menu, "SettingKeyPause");

        // Q is free and would bind if the row were still listening, so an unchanged P proves that
        // the second press ended the wait.
        menu.Host.InputDevice.PressKey(Key.Q);
        menu.Host.Frame();

        Assert.Equal(Key.P, Current.keys.pause);
        Assert.True(MenuFixture.Gui.settingsScreen!.IsOpen);
    }

    [Fact]
    public void A_key_row_pressed_by_the_ring_waits_for_the_next_key_and_an_arrow_then_leaves_the_ring_on_it()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        // The row must be on the page being shown before its position is measured and the ring can
        // walk to it.
        SettingsPages.Show(menu.Host, "SettingKeyPause");
        var row = MenuFixture.ButtonNamed("SettingKeyPause");
        // Walk the ring to the row by arrows, the larger way round first (the canvas counts up from the bottom).
        var target = row.Owner.Get<Placement>()!.GetWorldRect().Center;
        // The card was opened with the pointer, so the first arrow only brings the ring back where it rests.
        Assert.False(UIFocus.RingVisible);
        var resting = UIFocus.Focused;
        menu.Host.InputDevice.PressKey(Key.Down);
        menu.Host.Frame();
        Assert.True(UIFocus.RingVisible);
        Assert.Same(resting, UIFocus.Focused);
        // The limit makes a ring that never arrives fail at the check after the loop instead of
        // hanging the test.
        for (var i = 0; i < 60 && UIFocus.Focused != row; i++)
        {
            var from = UIFocus.Focused!;
            // The arrow follows the longer side of the gap. A gap of (30, -120) presses Down,
            // since the height outweighs the width and is negative; equal sides count as vertical.
            var gap = target - from.Owner.Get<Placement>()!.GetWorldRect().Center;
            var key = MathF.Abs(gap.X) > MathF.Abs(gap.Y) ? (gap.X > 0f ? Key.Right : Key.Left) : (gap.Y > 0f ? Key.Up : Key.Down);
            menu.Host.InputDevice.PressKey(key);
            menu.Host.Frame();
            Assert.NotSame(from, UIFocus.Focused); // every arrow toward the row moves the ring
        }

        Assert.Same(row, UIFocus.Focused);
        menu.Host.InputDevice.PressKey(Key.Enter);
        menu.Host.Frame();
        Assert.Equal("PRESS A KEY", MenuWidgets.CaptionOf(row).text);

        // Down is refused (it moves between buttons), but it is the row's to refuse: the ring stays put.
        menu.Host.InputDevice.PressKey(Key.Down);
        menu.Host.Frame();
        Assert.Equal("DOWN MOVES BETWEEN BUTTONS", MenuFixture.Gui.settingsScreen!.message.text);
        Assert.Same(row, UIFocus.Focused);

        // The ring is still on the row, so Enter and then Q bind it without walking back.
        menu.Host.InputDevice.PressKey(Key.Enter);
        menu.Host.Frame();
        menu.Host.InputDevice.PressKey(Key.Q);
        menu.Host.Frame();
        Assert.Equal(Key.Q, Current.keys.pause);
    }

    [Fact]
    public void The_back_key_closes_the_screen_unless_it_is_waiting_for_a_key()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        BindKey(menu, "SettingKeyBack", Key.Backspace);
        var screen = MenuFixture.Gui.settingsScreen!;
        Assert.True(screen.IsOpen);

        // The same key was sent once already, as the stroke that the waiting row took, and the
        // screen stayed open. With no row waiting, it now acts as the back key.
        menu.Host.InputDevice.PressKey(Key.Backspace);
        menu.Host.Frame();

        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void Reset_defaults_puts_every_setting_back()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        // Changes one setting of each kind, a volume, a choice and a key, so the reset has
        // something to undo in all three.
        Press(menu, "SettingMasterVolumeDown");
        Press(menu, "SettingQuality");
        BindKey(menu, "SettingKeyPause", Key.Tab);

        menu.Click("SettingsResetBtn");

        // Comparing the written form covers whatever the writer puts out, so a new setting joins
        // this check without a line here.
        Assert.Equal(SettingsJson.Write(new GameSettings()), SettingsJson.Write(Current));
        Assert.Equal("P", MenuWidgets.CaptionOf(MenuFixture.ButtonNamed("SettingKeyPause")).text);
        // The reset has to reach the sound as well as the stored values.
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Theory]
    [InlineData(Key.F11, false)]
    [InlineData(Key.Enter, true)]
    public void F11_and_Alt_Enter_toggle_full_screen(Key key, bool withAlt)
    {
        using var menu = new MenuFixture();
        if (withAlt)
        {
            // Held and not pressed, because Alt must still be down for the second toggle.
            menu.Host.InputDevice.HoldKey(Key.Alt);
        }

        menu.Host.InputDevice.PressKey(key);
        menu.Host.Frame();
        Assert.True(SettingTable.Fullscreen.Of(Current));
        menu.Host.InputDevice.PressKey(key);
        menu.Host.Frame();
        Assert.False(SettingTable.Fullscreen.Of(Current));
    }

    [Fact]
    public void Enter_without_Alt_leaves_the_window_as_it_is()
    {
        using var menu = new MenuFixture();
        // The counterpart of the Alt case above: the same key alone must not touch the window.
        menu.Host.InputDevice.PressKey(Key.Enter);
        menu.Host.Frame();
        Assert.False(SettingTable.Fullscreen.Of(Current));
    }

    /// <summary>
    /// Presses the row so that it waits, then sends the key and runs the one frame in which the
    /// card takes it. The row must not be waiting beforehand, since a second press cancels the
    /// wait. A refused key returns normally, so the caller checks the outcome.
    /// </summary>
    internal static void BindKey(MenuFixture menu, string button, Key key)
    {
        Press(menu, button);
        menu.Host.InputDevice.PressKey(key);
        menu.Host.Frame();
    }

    /// <summary>Turns the card to the row's page, presses the row, and lets the card settle.</summary>
    internal static void Press(MenuFixture menu, string button)
    {
        SettingsPages.Press(menu.Host, button);
        menu.Settle();
    }

    private static string Text(string name) => Find(name).Get<Text>()!.text;

    /// <summary>
    /// Returns the first live object with the name. Destroyed ones can still be listed, so they are
    /// passed over, and a missing name throws with the name in the message instead of giving null.
    /// </summary>
    private static SceneObject Find(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == name)
            {
                return obj;
            }
        }

        throw new InvalidOperationException("No object named " + name);
    }

    /// <summary>
    /// Flushes first, so the bytes include a save that is still waiting to be written. The path is
    /// joined without adding a separator.
    /// </summary>
    private static byte[] SaveBytes(MenuFixture menu)
    {
        SaveFile.Flush();
        return File.ReadAllBytes(menu.DataDir + SaveFile.FileName);
    }
}
