/*
 * Checks the world rectangles that Placement works out for nested widgets, through a group without
 * a Placement and under a scaled panel. Both tests read GetWorldRect straight after building the
 * tree, with no frame run in between.
 */
using System.Numerics;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Xunit;

namespace Quillmoss.Tests.PlatformUI;

public sealed class RectLayoutTests
{
    private readonly HeadlessHost host = new(seed: 9);

    [Fact]
    public void A_widget_under_a_plain_group_object_is_placed_inside_the_panel_above_the_group()
    {
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Panel(canvas, "Panel", new Vector2(200f, 0f), new Vector2(200f, 100f));
        // The group gets no Placement, so the child must look past it to the panel. Stretch(10)
        // insets every side by 10: a parent 200 wide leaves 180.
        var group = new SceneObject("Group", panel.Transform);
        var child = new SceneObject("Child", group.Transform);
        var rect = child.Attach<Placement>().Stretch(10f);

        var world = rect.GetWorldRect();
        var parent = panel.Placement.GetWorldRect();

        Assert.Equal(parent.X + 10f, world.X, 3);
        Assert.Equal(parent.Width - 20f, world.Width, 3);
    }

    [Fact]
    public void A_scaled_panel_scales_its_children_about_its_pivot()
    {
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Panel(canvas, "Panel", Vector2.Zero, new Vector2(200f, 100f));
        panel.Placement.Scale = new Vector2(2f, 2f);
        var child = UIFixture.Panel(panel.Owner, "Child", new Vector2(50f, 0f), new Vector2(20f, 20f));

        var p = panel.Placement.GetWorldRect();
        var c = child.Placement.GetWorldRect();
        var root = Canvas.RootRect();

        Assert.Equal(root.Center.X, p.Center.X, 3);
        Assert.Equal(400f, p.Width, 3);
        // The parent's scale applies to the child's offset as well as its size: 50 units become
        // 100 and a width of 20 becomes 40.
        Assert.Equal(root.Center.X + 100f, c.Center.X, 3);
        Assert.Equal(40f, c.Width, 3);
        _ = host;
    }
}
