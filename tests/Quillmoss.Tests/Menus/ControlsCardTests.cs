/*
 * Checks that the controls card opens by itself on a first start and from HELP, and that its text
 * follows the input device used to open it. The constructor turns the first-start opening on
 * through a static switch and Dispose turns it off, so each test must leave through Dispose. Tests
 * that want HELP dismiss the card first, then reach the button by pointer, or by FocusOn, which
 * walks the focus with keys or pad buttons one frame at a time.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.UI;
using Xunit;

namespace Quillmoss.Tests.Menus;

/// <summary>The first start's controls card, and HELP: the controls of the input in the player's hands, put away by any press.</summary>
public sealed class ControlsCardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets its own folder, while the two
    /// fixtures within one case can share it and act as two starts of one player.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmoss-controls-" + Guid.NewGuid().ToString("N"));

    public ControlsCardTests() => ControlsCard.OpensOnFirstStart = true;

    /// <summary>
    /// Looked up on each use, so after a second fixture is built it gives that fixture's card and
    /// not the first one's.
    /// </summary>
    private static ControlsCard Card => MenuFixture.Gui.controlsCard!;

    public static TheoryData<string> Presses => new() { "key", "pad", "click anywhere", "ok" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_first_start_shows_the_keys_and_any_press_puts_it_away_for_good(string press)
    {
        using (var menu = new MenuFixture(folder: folder))
        {
            menu.Settle();
            Assert.True(Card.IsOpen);
            Assert.Equal("CONTROLS: KEYBOARD", Card.title.text);
            Assert.Equal("STEER: LEFT / RIGHT (OR A / D)", Card.lines[0].text);
            // Nothing under the card is reachable while it is up.
            Assert.Same(MenuFixture.ButtonNamed("ControlsOkBtn"), UIFocus.Focused);

            Press(menu, press);

            Assert.False(Card.IsOpen);
            Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.worldSelectorPanel));
            // Finishes queued background work before the second start opens the same folder, so
            // that it finds what the first one stored.
            Quillmoss.Platform.Services.BackgroundWork.Flush();
        }

        using (new MenuFixture(folder: folder))
        {
            // The same folder makes this a second start, so the card must stay shut although the
            // first-start switch is still on.
            Assert.False(Card.IsOpen);
        }
    }

    [Fact]
    public void The_card_names_the_keys_the_player_bound()
    {
        using var menu = new MenuFixture(folder: folder);
        // Bound before HELP is opened. Only the left key changes, so the expected line reads J but
        // keeps RIGHT and the A / D alternatives.
        Quillmoss.Preferences.Settings.Current.keys.steerLeft = Key.J;
        Quillmoss.Preferences.Settings.Current.keys.pause = Key.Q;
        Card.Dismiss();
        menu.Settle();

        FocusOn(menu, MenuFixture.ButtonNamed("HelpBtn"), (host, key) => Tap(menu, key));
        Tap(menu, Key.Enter);

        Assert.True(Card.IsOpen);
        Assert.Equal("STEER: J / RIGHT (OR A / D)", Card.lines[0].text);
        Assert.StartsWith("PAUSE: Q", Card.lines[2].text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "CONTROLS: MOUSE", "CLICK ANYWHERE TO START")]
    [InlineData(true, "CONTROLS: TOUCH", "TAP ANYWHERE TO START")]
    public void Help_opened_by_the_pointer_speaks_of_the_mouse_or_of_touch(bool touch, string title, string footer)
    {
        using var menu = new MenuFixture(folder: folder);
        Card.Dismiss();
        // Set before the click, because the card's title and footer are expected to match the
        // device that opens it.
        menu.Host.InputDevice.Touch = touch;

        menu.Click("HelpBtn");

        Assert.True(Card.IsOpen);
        Assert.Equal(title, Card.title.text);
        Assert.Equal(footer, Card.footer.text);
    }

    [Fact]
    public void Help_opened_with_the_pad_speaks_of_the_pad_and_its_confirm_puts_it_away()
    {
        using var menu = new MenuFixture(folder: folder);
        Card.Dismiss();
        menu.Settle();
        // The walk thinks in arrow keys; PadOf turns each into its pad direction, so the pad is
        // the last device used when HELP opens.
        FocusOn(menu, MenuFixture.ButtonNamed("HelpBtn"), (host, key) => Tap(menu, PadOf(key)));

        Tap(menu, PadButton.Confirm);
        Assert.True(Card.IsOpen);
        Assert.Equal("CONTROLS: GAMEPAD", Card.title.text);

        // The same button that opened the card now closes it, so one press must not do both.
        Tap(menu, PadButton.Confirm);
        Assert.False(Card.IsOpen);
    }

    private static void Press(MenuFixture menu, string press)
    {
        switch (press)
        {
            case "key":
                Tap(menu, Key.K);
                break;
            case "pad":
                Tap(menu, PadButton.Start);
                break;
            case "click anywhere":
                menu.Host.ClickAt(new Vector2(40f, 360f));
                break;
            // Takes "ok", and would take any other word too, so a new entry in Presses needs its
            // own case above.
            default:
                menu.Click("ControlsOkBtn");
                break;
        }

        menu.Settle();
    }

    private static void Tap(MenuFixture menu, Key key)
    {
        // A press is only queued on the input device; the frame that follows lets the menu act on
        // it.
        menu.Host.InputDevice.PressKey(key);
        menu.Host.Frame();
    }

    private static void Tap(MenuFixture menu, PadButton button)
    {
        menu.Host.InputDevice.PressPad(button);
        menu.Host.Frame();
    }

    /// <summary>
    /// FocusOn sends only the four arrows, so the default arm stands for Right.
    /// </summary>
    private static PadButton PadOf(Key key) => key switch
    {
        Key.Up => PadButton.Up,
        Key.Down => PadButton.Down,
        Key.Left => PadButton.Left,
        _ => PadButton.Right,
    };

    // Walks the ring to the button with the arrows, the larger way round first (the canvas counts up from the bottom).
    private static void FocusOn(MenuFixture menu, Button target, Action<MenuFixture, Key> step)
    {
        var to = target.Owner.Get<Placement>()!.GetWorldRect().Center;
        // The focus is read again after each step, since one press may land on a button off the
        // straight line. The limit of 60 stops a walk that circles without arriving.
        for (var i = 0; i < 60 && UIFocus.Focused != target; i++)
        {
            var at = UIFocus.Focused!.Owner.Get<Placement>()!.GetWorldRect().Center;
            var gap = to - at;
            // A gap of (120, -40) is wider than it is high, so it presses Right; (30, -90) presses
            // Down. Equal gaps go vertical.
            step(menu, MathF.Abs(gap.X) > MathF.Abs(gap.Y) ? (gap.X > 0f ? Key.Right : Key.Left) : (gap.Y > 0f ? Key.Up : Key.Down));
        }

        // The loop also ends when its steps run out, so this turns a walk that never arrived into
        // a failure.
        Assert.Same(target, UIFocus.Focused);
    }

    public void Dispose()
    {
        ControlsCard.OpensOnFirstStart = false;
        // Pending work could still write into the folder, so it is finished before the folder is
        // deleted. The check for existence matters because Directory.Delete throws on a missing
        // folder.
        Quillmoss.Platform.Services.BackgroundWork.Flush();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
