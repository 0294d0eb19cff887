/*
 * Checks that a menu screen and a run overlay defined in the tests alone are driven by the shared
 * navigation code. BuildNotes makes the menu screen, which waits at its parked position until
 * GuiManager.OpenScreen is given it, and its Enter and Leave write a log that shows in what order
 * it was opened, covered and closed. The overlay test lays a panel over the pause panel and names
 * the button that closes it. The tests send input through FocusWalk and let the host advance
 * before they read positions or focus, because slides and focus changes need frames to finish.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Run;
using Quillmoss.Widgets;
using Xunit;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Tests.Focus.FocusWalk;

namespace Quillmoss.Tests.Focus;

/// <summary>
/// A screen and an overlay that exist only here, added the way a new one is: one class and one builder, nothing
/// else touched. The stack, the back button, the back keys and the focus ring must take them in as their own.
/// </summary>
public sealed class NewScreenTests
{
    /// <summary>
    /// Adds a call log to the base behaviour, so a test can tell closing from covering, which both
    /// leave the panel at the same parked position.
    /// </summary>
    private sealed class NotesScreen : MenuScreen
    {
        /// <summary>
        /// Used both to build the panel and as Away, so a panel that has slid out can be compared
        /// exactly with the place it started from.
        /// </summary>
        public static readonly Vector3 Parked = new(0f, 500f, 0f);

        /// <summary>
        /// Null until BuildNotes assigns it, so the screen must not be opened before the builder
        /// has finished.
        /// </summary>
        public SceneObject panel = null!;
        public readonly List<string> calls = new();

        public NotesScreen(GuiManager gui)
            : base(gui)
        {
        }

        public override SceneObject Panel => panel;

        public override Vector3 Away => Parked;

        /// <summary>
        /// With false the bottom bar must slide away while this screen is on top, and come back
        /// when the screen is closed or the coin shop covers it.
        /// </summary>
        public override bool ShowsBottomBar => false;

        /// <summary>
        /// The argument is false on the first opening and true when the screen that covered this
        /// one is left. The base call has to stay, as the log only adds to it.
        /// </summary>
        public override void Enter(bool returning)
        {
            calls.Add(returning ? "uncovered" : "opened");
            base.Enter(returning);
        }

        /// <summary>
        /// The argument is true when the player backs out of this screen and false when another one
        /// is opened over it.
        /// </summary>
        public override void Leave(bool closing)
        {
            calls.Add(closing ? "closed" : "covered");
            base.Leave(closing);
        }
    }

    /// <summary>
    /// Hangs the panel on the same parent as the world selector, so both belong to one canvas. The
    /// screen is returned unopened.
    /// </summary>
    private static NotesScreen BuildNotes(GuiManager gui)
    {
        var canvas = gui.worldSelectorPanel.Transform.Parent!.Owner;
        var screen = new NotesScreen(gui);
        screen.panel = MenuWidgets.Panel("NotesPanel", canvas, NotesScreen.Parked);
        var card = MenuWidgets.Card("NotesCard", MenuWidgets.PanelContent(screen.panel, NotesScreen.Parked), Center, Vector2.Zero, new Vector2(420f, 260f), MenuStyle.Card);
        MenuWidgets.Button("FirstNoteBtn", card.Owner, "FIRST", Center, new Vector2(-100f, 0f), new Vector2(160f, 56f), MenuStyle.Play);
        // The buttons are 160 wide and centred at -100 and 100, so they span -180 to -20 and 20 to
        // 180: side by side inside the 420 wide card, which lets Left lead from the second to the
        // first.
        var second = MenuWidgets.Button("SecondNoteBtn", card.Owner, "SECOND", Center, new Vector2(100f, 0f), new Vector2(160f, 56f),
            MenuStyle.Play);
        // Ranks the second button above the first for the opening focus. The test expects the ring
        // there, so build order alone cannot make it pass.
        second.focusRank = 2;
        return screen;
    }

    [Fact]
    public void A_screen_of_one_class_and_one_builder_slides_in_is_walked_by_keys_and_backs_out_by_esc()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        var notes = BuildNotes(gui);
        // Read before the screen opens, to prove later that Esc puts the main menu back exactly
        // where it was.
        var mainMenu = MenuFixture.At(gui.worldSelectorPanel);

        gui.OpenScreen(notes); // what the screen's opening button calls
        menu.Settle();
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(notes.panel));
        Assert.Equal(GuiManager.WorldSelectorAway, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.BottomBarAway, MenuFixture.At(gui.bottomHolderPanel));
        Assert.True(gui.backBtn.ActivatedSelf);
        Assert.Equal("SecondNoteBtn", UIFocus.Focused?.Owner.Name);
        var pressable = PressableByPointer();
        // Subset asks that these three are among the pressable buttons and allows others, so the
        // covered menu's select button needs its own check below.
        Assert.Subset(pressable, new HashSet<Button>
        {
            gui.backBtn.Get<Button>()!, MenuFixture.ButtonNamed("FirstNoteBtn"), MenuFixture.ButtonNamed("SecondNoteBtn"),
        });
        Assert.DoesNotContain(gui.world.selectBtn, pressable);
        // Compares what the keys can reach with what the pointer can press: a button missing from
        // either side fails.
        Assert.Equal(Names(pressable), Names(Explore(menu.Host)));

        // Explore has moved the ring about, so the walk goes by the focused name and not by a
        // fixed number of taps.
        while (UIFocus.Focused?.Owner.Name != "FirstNoteBtn")
        {
            Tap(menu.Host, Key.Left);
        }

        Tap(menu.Host, Key.Enter);
        Assert.Equal(1, MenuFixture.ButtonNamed("FirstNoteBtn").ClickCount);

        Tap(menu.Host, Key.Escape);
        menu.Settle();
        Assert.Equal(NotesScreen.Parked, MenuFixture.At(notes.panel));
        Assert.Equal(mainMenu, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.bottomHolderPanel));
        Assert.False(gui.backBtn.ActivatedSelf);
        // The exact list also proves that neither call came twice and that the screen was never
        // treated as covered.
        Assert.Equal(new[] { "opened", "closed" }, notes.calls);
    }

    [Fact]
    public void A_screen_covered_by_the_coin_shop_comes_back_when_the_shop_is_left()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        var notes = BuildNotes(gui);
        gui.OpenScreen(notes);
        menu.Settle();

        gui.CoinShopBtn();
        menu.Settle();
        Assert.Equal(NotesScreen.Parked, MenuFixture.At(notes.panel));
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.coinShopPanel));
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.bottomHolderPanel));

        // The pad's Cancel leaves the shop alone: the notes screen beneath comes back and is told
        // "uncovered", with no "closed" in the log.
        Tap(menu.Host, PadButton.Cancel);
        menu.Settle();
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(notes.panel));
        Assert.Equal(GuiManager.BottomBarAway, MenuFixture.At(gui.bottomHolderPanel));
        Assert.Equal(new[] { "opened", "covered", "uncovered" }, notes.calls);
    }

    [Fact]
    public void Over_the_pause_panel_a_new_overlay_takes_esc_and_keeps_the_run_paused_until_it_is_closed()
    {
        using var run = new RunScene();
        run.StartRun();
        Tap(run.Host, Key.P);
        Assert.Equal(0f, Clock.Scale);

        // A card opened from the pause panel, as a settings card would be: one builder, one behaviour on its panel.
        var canvas = run.Ui.pauseMenuPanel.Transform.Parent!;
        var overlay = HudKit.Panel(canvas, "CardOverPause", HudColors.Dim);
        var done = HudKit.Button(overlay.Transform, "DoneButton", Center, Vector2.Zero, new Vector2(180f, 60f), HudColors.Go, "DONE", 26f);
        // The handler hides the overlay and leaves the clock alone, so the pause under it goes on
        // after the click.
        done.OnClick(() => overlay.SetActivated(false));
        // Naming the button as the way back is what lets Esc press it, which the click count below
        // confirms.
        overlay.Attach<OverlayPanel>().back = done;
        run.Host.Frame();
        Assert.Equal("DoneButton", UIFocus.Focused?.Owner.Name);
        // One name and no more: the pause panel's own buttons must be out of the pointer's reach
        // while the overlay lies over them.
        Assert.Equal("DoneButton", Names(PressableByPointer()));

        Tap(run.Host, Key.P); // the pause keys resume only from the pause panel itself
        Assert.True(overlay.ActivatedSelf);
        Tap(run.Host, Key.Escape);
        Assert.Equal(1, done.ClickCount);
        Assert.False(overlay.ActivatedSelf);
        // One Esc closes one layer. Were the key passed on to the pause panel as well, this panel
        // would be gone and the run resuming.
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        Assert.Equal(0f, Clock.Scale);

        // The ring needs a frame to notice that the overlay is gone and settle on the pause panel
        // again.
        run.Host.Frame();
        Assert.Equal("ResumeButton", UIFocus.Focused?.Owner.Name);
        Tap(run.Host, Key.Escape);
        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
        // The clock returns to 1 only after the countdown; the extra 0.1 seconds keeps the check
        // off its very last frame.
        run.Host.RunSeconds(ResumeCountdown.Seconds + 0.1f);
        Assert.Equal(1f, Clock.Scale);
    }
}
