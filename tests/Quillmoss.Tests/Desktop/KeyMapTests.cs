/*
 * Walks each of the two key enums from end to end and asks RaylibInputDevice for the partner of
 * every key, so a key missing from either mapping fails the test.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Controls;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>The window hands the game every key Raylib can report, each under one name of the game's.</summary>
public sealed class KeyMapTests
{
    [Fact]
    public void Every_key_raylib_reports_has_a_key_of_the_game_and_back()
    {
        foreach (var raylibKey in Enum.GetValues<KeyboardKey>())
        {
            if (raylibKey == KeyboardKey.Null)
            {
                continue;
            }

            var key = RaylibInputDevice.KeyOf((int)raylibKey);
            Assert.True(key != Key.None, raylibKey + " has no key of the game's");
            // Both Alt keys give Key.Alt, and the way back can name only one of them, so Right Alt
            // is checked one way only.
            if (raylibKey != KeyboardKey.RightAlt)
            {
                Assert.Equal(raylibKey, RaylibInputDevice.RaylibKeyOf(key));
            }
        }
    }

    [Fact]
    public void Every_key_of_the_game_is_read_from_the_window()
    {
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            Assert.NotEqual(KeyboardKey.Null, RaylibInputDevice.RaylibKeyOf(key));
        }
    }
}
