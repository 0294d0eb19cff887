using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class RenderingDataTests
{
    private readonly HeadlessHost host = new(seed: 2);

    [Fact]
    public void Own_material_follows_a_shared_material_set_after_the_first_copy()
    {
        var renderer = new SceneObject("Car").AddComponent<MeshRenderer>();
        var paint = new Material("Paint", Color.White);
        var chrome = new Material("Chrome", Color.Gray);
        renderer.sharedMaterial = paint;
        renderer.material.color = Color.Red;

        renderer.sharedMaterial = chrome;
        renderer.material.color = Color.Yellow;

        Assert.Equal("Chrome", renderer.sharedMaterial.name);
        Assert.Equal(Color.Yellow, renderer.sharedMaterial.color); // what the host draws
        Assert.Equal(Color.Gray, chrome.color);                    // the shared one is untouched
        Assert.Equal(Color.White, paint.color);
    }

    [Fact]
    public void A_scroll_through_material_moves_no_other_surface()
    {
        var road = new Material("Road", Color.White);
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = road;
        b.sharedMaterial = road;

        a.material.mainTextureOffset = new System.Numerics.Vector2(0f, 0.5f);
        host.Frame();

        Assert.Equal(0.5f, a.sharedMaterial.mainTextureOffset.Y);
        Assert.Equal(0f, b.sharedMaterial.mainTextureOffset.Y);
    }
}
