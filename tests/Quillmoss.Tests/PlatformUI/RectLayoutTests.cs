using System.Numerics;
using Quillmoss.Platform;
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
        var group = new SceneObject("Group", panel.transform);
        var child = new SceneObject("Child", group.transform);
        var rect = child.AddComponent<RectTransform>().Stretch(10f);

        var world = rect.GetWorldRect();
        var parent = panel.rectTransform.GetWorldRect();

        Assert.Equal(parent.x + 10f, world.x, 3);
        Assert.Equal(parent.width - 20f, world.width, 3);
    }

    [Fact]
    public void A_scaled_panel_scales_its_children_about_its_pivot()
    {
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Panel(canvas, "Panel", Vector2.Zero, new Vector2(200f, 100f));
        panel.rectTransform.scale = new Vector2(2f, 2f);
        var child = UIFixture.Panel(panel.gameObject, "Child", new Vector2(50f, 0f), new Vector2(20f, 20f));

        var p = panel.rectTransform.GetWorldRect();
        var c = child.rectTransform.GetWorldRect();
        var root = Canvas.RootRect();

        Assert.Equal(root.center.X, p.center.X, 3);
        Assert.Equal(400f, p.width, 3);
        Assert.Equal(root.center.X + 100f, c.center.X, 3);
        Assert.Equal(40f, c.width, 3);
        _ = host;
    }
}
