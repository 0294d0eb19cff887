/*
 * Drives the demo scene on a headless host and checks that it moves, reacts to clicks and animates
 * its interface. The constructor registers and loads the scene, so each test starts from a newly
 * loaded one. Tests look objects up by name through Find, advance time with the host's frame
 * calls, and then read the same components again.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class DemoSceneTests
{
    private readonly HeadlessHost host = new(seed: 4);

    public DemoSceneTests()
    {
        // Register must come before Load, which asks for the scene by name.
        DemoScene.Register();
        host.Load(DemoScene.Name);
    }

    private static T Find<T>(string name) where T : class
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            // Name and component must both match, so an object with the right name but without a T
            // is passed over and the search goes on. Finding none throws, which names the missing
            // object instead of failing later on a null.
            if (obj.Name == name && obj.Get<T>() is T found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("no " + name);
    }

    [Fact]
    public void Boxes_come_toward_the_camera_and_the_road_texture_scrolls_with_them()
    {
        var box = Find<DemoMover>("Box 3").Transform;
        var road = Find<MeshRenderer>("Road");
        var z0 = box.Position.Z;

        host.RunSeconds(0.5f);

        // More than 4 units in half a second means an average speed above 8 units a second toward
        // lower Z.
        Assert.True(box.Position.Z < z0 - 4f, $"z {z0} -> {box.Position.Z}");
        Assert.NotEqual(0f, road.sharedMaterial!.mainTextureOffset.Y);
        Assert.True(Find<ParticleSystem>("Smoke").ParticleCount > 0);
    }

    [Fact]
    public void A_click_presses_the_button_and_the_label_counts_it()
    {
        var button = Find<Button>(DemoCanvas.ButtonName);
        var label = Find<Text>("Pressed");
        // One frame runs first so the label is read after the scene has updated at least once.
        host.Frame();
        Assert.Equal("Click the button", label.text);

        host.Click(button);
        host.Click(button);

        Assert.Equal("Pressed 2", label.text);
    }

    [Fact]
    public void The_slider_fills_over_time_and_the_title_pulses()
    {
        var slider = Find<Slider>("Progress");
        var title = Find<Placement>("Title");
        // Sets keep distinct values only, so a still title or slider would end with one entry.
        // Asking for more than 10 from 30 frames leaves room for repeats.
        var scales = new HashSet<float>();
        var values = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
            scales.Add(title.Scale.X);
            values.Add(slider.Value);
        }

        Assert.True(scales.Count > 10);
        Assert.True(values.Count > 10);
        Assert.InRange(slider.NormalizedValue, 0f, 1f);
    }
}
