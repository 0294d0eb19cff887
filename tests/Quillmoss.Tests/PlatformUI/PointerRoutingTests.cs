/*
 * Checks which widget the pointer reaches when buttons, panels, labels and canvases overlap, are
 * hidden or are disabled. A test builds its widgets through UIFixture, drives the pointer through
 * the headless host, then reads click counts, tints or UIEvents.IsPointerOverUI. Positions are in
 * canvas units from the centre and go through UIFixture.Pixel, except in the wide-window test,
 * which works out its pixel by hand. Where the pointer is driven step by step, a host frame must
 * follow a press, move or release before its effect is read.
 */
using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Xunit;

namespace Quillmoss.Tests.PlatformUI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test case, so the host is built before the
    /// widgets and is not carried over to the next case.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 3);

    /// <summary>
    /// The button is 200 x 100 about the centre, so it reaches 100 units sideways and 50 up and
    /// down: (95, 45) is inside, while x = 105 and y = -60 are past an edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]      // centre
    [InlineData(95f, 45f, 1)]    // just inside a corner
    [InlineData(105f, 0f, 0)]    // just outside on the right
    [InlineData(0f, -60f, 0)]    // below
    public void A_press_and_release_at_a_point_clicks_only_inside(float x, float y, int expected)
    {
        var canvas = UIFixture.Canvas();
        var button = UIFixture.Button(canvas, "OK", Vector2.Zero, new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick(() => clicks++);

        host.ClickAt(UIFixture.Pixel(new Vector2(x, y)));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_disabled_button_ignores_clicks_and_still_blocks_steering()
    {
        var canvas = UIFixture.Canvas();
        var button = UIFixture.Button(canvas, "Locked", Vector2.Zero, new Vector2(200f, 100f));
        button.interactable = false;
        var clicks = 0;
        button.OnClick(() => clicks++);

        host.InputDevice.Press(UIFixture.Pixel(Vector2.Zero));
        host.Frame();
        // Asked while the pointer is still down on the button: disabled, it must go on counting as
        // UI, or a press on it would steer the game behind.
        Assert.True(UIEvents.IsPointerOverUI());
        host.InputDevice.Release();
        host.Frame();

        Assert.Equal(0, clicks);
        Assert.Equal(button.disabledTint, button.CurrentTint);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_one_drawn_later_gets_the_click()
    {
        var canvas = UIFixture.Canvas();
        var under = UIFixture.Button(canvas, "Under", Vector2.Zero, new Vector2(200f, 100f));
        var over = UIFixture.Button(canvas, "Over", new Vector2(50f, 0f), new Vector2(200f, 100f));
        var log = new List<string>();
        under.OnClick(s => log.Add(s), "under");
        over.OnClick(s => log.Add(s), "over");

        // "Under" spans x from -100 to 100 and "Over" from -50 to 150. The point at 20 lies in
        // both and must go to the later one; -80 lies in "Under" alone, which shows that it can
        // still be clicked.
        host.ClickAt(UIFixture.Pixel(new Vector2(20f, 0f)));
        host.ClickAt(UIFixture.Pixel(new Vector2(-80f, 0f)));

        Assert.Equal(new[] { "over", "under" }, log);
    }

    [Fact]
    public void A_higher_sorting_canvas_covers_a_button_on_a_lower_one()
    {
        // The front canvas is made first on purpose: by age alone the later canvas would win, so
        // the test passes only if sortingOrder is compared before age.
        var front = UIFixture.Canvas(sortingOrder: 5);
        UIFixture.Panel(front, "Curtain", Vector2.Zero, new Vector2(400f, 300f));
        var back = UIFixture.Canvas(sortingOrder: 0);
        var button = UIFixture.Button(back, "Hidden", Vector2.Zero, new Vector2(200f, 100f));

        host.ClickAt(UIFixture.Pixel(Vector2.Zero));

        Assert.Equal(0, button.ClickCount);
    }

    [Fact]
    public void Of_canvases_with_equal_order_the_one_made_later_is_on_top()
    {
        var buttons = new List<Button>();
        for (var i = 0; i < 5; i++)
        {
            buttons.Add(UIFixture.Button(UIFixture.Canvas(sortingOrder: 2), "B" + i, Vector2.Zero, new Vector2(200f, 100f)));
        }

        host.ClickAt(UIFixture.Pixel(Vector2.Zero));

        // The five buttons cover the same spot, so a single click must land on the last one made
        // and on none beneath it.
        Assert.Equal(new[] { 0, 0, 0, 0, 1 }, buttons.Select(b => b.ClickCount));
    }

    [Fact]
    public void A_press_that_slides_off_the_button_before_release_is_no_click()
    {
        var canvas = UIFixture.Canvas();
        var button = UIFixture.Button(canvas, "OK", Vector2.Zero, new Vector2(200f, 100f));

        host.InputDevice.Press(UIFixture.Pixel(Vector2.Zero));
        host.Frame();
        Assert.True(button.IsPressed);
        Assert.Equal(button.pressedTint, button.CurrentTint);
        // At 300 units the pointer is well past the button's edge at 100. The frame before the
        // release lets the button see the pointer leave while it is still held.
        host.InputDevice.PointerPosition = UIFixture.Pixel(new Vector2(300f, 0f));
        host.Frame();
        host.InputDevice.Release();
        host.Frame();

        Assert.Equal(0, button.ClickCount);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Hidden_buttons_and_text_do_not_take_the_pointer()
    {
        var canvas = UIFixture.Canvas();
        var button = UIFixture.Button(canvas, "Parked", Vector2.Zero, new Vector2(200f, 100f));
        button.Owner.SetActivated(false);
        // The label is 300 x 80 about the centre, so it covers the pressed point too. With the
        // button deactivated, text is the one thing left there, and it must not count as UI.
        var label = new SceneObject("Label", canvas.Transform);
        label.Attach<Placement>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 80f));
        label.Attach<Text>().text = "Score";

        host.InputDevice.Press(UIFixture.Pixel(Vector2.Zero));
        host.Frame();

        Assert.False(UIEvents.IsPointerOverUI());
        host.InputDevice.Release();
        host.Frame();
        Assert.Equal(0, button.ClickCount);
    }

    [Fact]
    public void The_pointer_is_over_UI_on_a_panel_and_not_beside_it()
    {
        var canvas = UIFixture.Canvas();
        // The panel covers x from -250 to -150, so the pointer at -200 is on it and the mirrored
        // point at 200 is over bare canvas.
        UIFixture.Panel(canvas, "Panel", new Vector2(-200f, 0f), new Vector2(100f, 100f));

        host.InputDevice.PointerPosition = UIFixture.Pixel(new Vector2(-200f, 0f));
        host.Frame();
        Assert.True(UIEvents.IsPointerOverUI());

        host.InputDevice.PointerPosition = UIFixture.Pixel(new Vector2(200f, 0f));
        host.Frame();
        Assert.False(UIEvents.IsPointerOverUI());
    }

    [Fact]
    public void On_a_wide_window_a_corner_anchored_button_follows_the_real_edge()
    {
        // The window size has to be set before the click, since the scale from units to pixels and
        // the place of the right edge both depend on it.
        Screen.Width = 1920;
        Screen.Height = 720;
        var canvas = UIFixture.Canvas();
        var obj = new SceneObject("Corner", canvas.Transform);
        // Anchor and pivot are both the bottom right corner, so the button spans 10 to 110 units
        // in from the right and 10 to 60 up. Its centre is therefore at 60 and 35, which is pixel
        // (1830, 667.5) with y counted downwards.
        obj.Attach<Placement>().Place(new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(100f, 50f), new Vector2(1f, 0f));
        obj.Attach<Image>();
        var button = obj.Attach<Button>();

        // 1920 x 720 is 1.5 pixels a unit: the button's centre is 60 units in and 35 up from the bottom right.
        host.ClickAt(new Vector2(1920f - 60f * 1.5f, 720f - 35f * 1.5f));

        Assert.Equal(1, button.ClickCount);
    }
}
