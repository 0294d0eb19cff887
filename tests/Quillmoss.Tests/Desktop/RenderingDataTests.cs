/*
 * Checks the rendering data of scene objects without a window: the headless host is stepped, and
 * the tests read materials and particles back from the components. The material tests show when a
 * renderer stops sharing a material and gets its own copy. The particle tests start from the same
 * small burst out of Particles and change only the values they are about.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class RenderingDataTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a fresh host.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 2);

    [Fact]
    public void Own_material_follows_a_shared_material_set_after_the_first_copy()
    {
        var renderer = new SceneObject("Car").Attach<MeshRenderer>();
        var paint = new Material("Paint", Color.White);
        var chrome = new Material("Chrome", Color.Gray);
        renderer.sharedMaterial = paint;
        // Going through Material gives the renderer its own copy, so the red lands there and paint
        // stays white. Setting chrome below must replace that copy, or the yellow would go to the
        // wrong one.
        renderer.Material.color = Color.Red;

        renderer.sharedMaterial = chrome;
        renderer.Material.color = Color.Yellow;

        Assert.Equal("Chrome", renderer.sharedMaterial.Name);
        Assert.Equal(Color.Yellow, renderer.sharedMaterial.color); // what the host draws
        Assert.Equal(Color.Gray, chrome.color);                    // the shared one is untouched
        Assert.Equal(Color.White, paint.color);
    }

    [Fact]
    public void A_scroll_through_material_moves_no_other_surface()
    {
        var road = new Material("Road", Color.White);
        var a = new SceneObject("A").Attach<MeshRenderer>();
        var b = new SceneObject("B").Attach<MeshRenderer>();
        a.sharedMaterial = road;
        b.sharedMaterial = road;

        a.Material.mainTextureOffset = new System.Numerics.Vector2(0f, 0.5f);
        host.Frame();

        Assert.Equal(0.5f, a.sharedMaterial.mainTextureOffset.Y);
        Assert.Equal(0f, b.sharedMaterial.mainTextureOffset.Y);
    }

    private static ParticleSystem Particles()
    {
        var ps = new SceneObject("Sparks").Attach<ParticleSystem>();
        ps.burstCount = 10;
        ps.startLifetime = 0.5f;
        return ps;
    }

    [Fact]
    public void A_burst_plays_out_and_then_the_system_is_stopped()
    {
        var ps = Particles();
        Assert.True(ps.IsStopped);

        ps.Play();
        Assert.Equal(10, ps.ParticleCount);
        host.RunSeconds(1.2f);

        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void A_looping_stream_keeps_emitting_until_stopped_then_its_particles_finish_their_lives()
    {
        var ps = Particles();
        // Without a burst the count comes from the stream alone: 30 a second, each living 0.5 s,
        // is about 15 alive.
        ps.burstCount = 0;
        ps.rateOverTime = 30f;
        ps.looping = true;
        ps.Play();

        host.RunSeconds(3f);
        Assert.InRange(ps.ParticleCount, 10, 20); // about rate × lifetime
        Assert.True(ps.IsPlaying);

        ps.Stop();
        // Stop ends only the emitting. The system still counts as playing while particles live,
        // and 0.6 s outlasts the 0.5 s of the last one.
        Assert.True(ps.IsPlaying);
        host.RunSeconds(0.6f);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Particles_fall_fade_and_shrink_over_their_life()
    {
        var ps = Particles();
        // With no starting speed, a height below zero can only come from falling.
        ps.startSpeed = 0f;
        ps.startColor = Color.White;
        ps.endColor = Color.Clear;
        ps.Play();
        host.RunSeconds(0.2f);

        var p = ps.Particles[0];
        Assert.True(p.position.Y < 0f);
        Assert.True(ps.ColorAt(p).a < 1f);
        Assert.True(p.size < ps.startSize);
    }
}
