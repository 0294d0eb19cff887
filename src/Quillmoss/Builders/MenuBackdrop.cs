using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// The 3D side of the menu: a floor at dusk, a skyline far behind, the camera and the light, and the car display's
/// root on its turntable, ten metres ahead of the camera and in the middle of the view.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>A level view from a little above the floor, so the car on the turntable reads clearly against the skyline.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.4f, -10f);
    public static readonly Vector3 CameraTarget = new(0f, 1.4f, 0f);


    private static readonly Color Sky = Color.Rgb(28, 36, 78);

    // Painted for the first menu and kept: every menu after it shows the same dusk.
    private static Texture2D? sky;

    public static SceneObject Build()
    {
        var camera = new SceneObject("Main Camera").Attach<Camera>();
        camera.Transform.Position = CameraPosition;
        camera.target = CameraTarget;
        camera.fieldOfView = 40f;
        camera.backgroundColor = Sky;
        var light = new SceneObject("Light").Attach<Light>();
        light.Transform.EulerAngles = new Vector3(40f, -30f, 0f);
        light.color = Color.Rgb(255, 240, 225);
        RenderSettings.ambientLight = Color.Rgb(110, 110, 150);
        RenderSettings.fog = false;
        Solid("Floor", Meshes.Plane(80f, 80f), new Vector3(0f, -0.1f, 20f), Color.Rgb(34, 40, 78), false);
        SkyWall();
        Skyline();
        var holder = new SceneObject("CarHolder");
        Turntable(holder);
        return holder;
    }

    /// <summary>The turntable the car display stands on, with a glowing rim; it shows and hides with the display.</summary>
    private static void Turntable(SceneObject holder)
    {
        var disc = Solid("Turntable", Meshes.Cylinder(3.3f, 0.12f, 64), Vector3.Zero, Color.Rgb(62, 72, 128), false);
        disc.Transform.SetParent(holder.Transform, false);
        disc.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        var rim = Solid("TurntableRim", Meshes.Cylinder(3.5f, 0.06f, 64), Vector3.Zero, MenuStyle.Accent, true);
        rim.Transform.SetParent(holder.Transform, false);
        rim.Transform.LocalPosition = new Vector3(0f, -0.07f, 0f);
    }

    /// <summary>A tall wall far behind the turntable, painted with the evening sky.</summary>
    private static void SkyWall()
    {
        var wall = Solid("SkyWall", Meshes.Plane(180f, 50f), new Vector3(0f, 20f, 48f), Color.White, true);
        wall.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var material = wall.Get<MeshRenderer>()!.sharedMaterial!;
        material.mainTexture = sky ??= new MenuPainter("menu-sky", 4, 128)
            .Gradient(Color.Rgb(18, 24, 60), Color.Rgb(236, 120, 120), 0, 96)
            .Gradient(Color.Rgb(236, 120, 120), Color.Rgb(255, 196, 140), 96, 128)
            .Done();
    }

    /// <summary>Low towers in silhouette against the dusk, a few windows still lit.</summary>
    private static void Skyline()
    {
        var random = new Random(11);
        var window = Meshes.Box(new Vector3(0.35f, 0.45f, 0.05f));
        var lit = new Material("Window", Color.Rgb(255, 210, 120)) { unlit = true };
        for (var i = 0; i < 30; i++)
        {
            var x = -54f + i * 3.7f + random.Next(0, 10) * 0.1f;
            var height = 1.5f + random.Next(0, 40) * 0.1f;
            var width = 2.4f + random.Next(0, 12) * 0.1f;
            var tower = Solid("Tower" + i, Meshes.Box(new Vector3(width, height, 2f)), new Vector3(x, height * 0.5f - 0.05f, 40f),
                Color.Rgb(40, 38, 86), true);
            for (var k = 0; k < 3; k++)
            {
                var light = new SceneObject("Window", tower.Transform);
                light.Transform.LocalPosition = new Vector3(random.Next(-8, 9) * 0.1f, random.Next(-3, 4) * height * 0.1f, -1.03f);
                var renderer = light.Attach<MeshRenderer>();
                renderer.mesh = window;
                renderer.sharedMaterial = lit;
            }
        }
    }

    private static SceneObject Solid(string name, Mesh mesh, Vector3 position, Color color, bool unlit)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.Attach<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(name, color) { unlit = unlit };
        return obj;
    }
}
