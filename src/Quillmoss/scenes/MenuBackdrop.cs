/*
 * Builds the menu's 3D set in one call: camera, light and ambient settings first, then the floor,
 * turntable, sky wall and towers, and last an empty holder for the displayed car. The solid pieces
 * share one helper that gives each its own material. Depth is layered along z: turntable at 0,
 * towers at 40, sky wall at 48.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The 3D side of the menu: a showroom at dusk with a turntable for the car display, a skyline far behind it,
/// the camera and the light. Returns the car display's root, on the turntable.
/// </summary>
public static class MenuBackdrop
{
    public static readonly Vector3 CameraPosition = new(0f, 2.1f, -7.4f);
    public static readonly Vector3 CameraTarget = new(0f, 0.75f, 0f);
    private static readonly Color Sky = Color.Rgb(28, 36, 78);

    public static SceneObject Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.transform.Position = CameraPosition;
        camera.target = CameraTarget;
        camera.fieldOfView = 42f;
        camera.backgroundColor = Sky;
        var light = new SceneObject("Light").AddComponent<Light>();
        light.transform.EulerAngles = new Vector3(40f, -30f, 0f);
        light.color = Color.Rgb(255, 240, 225);
        RenderSettings.ambientLight = Color.Rgb(110, 110, 150);
        RenderSettings.fog = false;
        Solid("Floor", Meshes.Plane(80f, 80f), new Vector3(0f, -0.02f, 20f), Color.Rgb(34, 40, 78), false);
        Solid("Turntable", Meshes.Cylinder(3.2f, 0.16f, 48), new Vector3(0f, 0.0f, 0f), Color.Rgb(64, 78, 140), false);
        // Slightly wider and lower than the turntable, so it shows as a ring around it; unlit, it
        // keeps its accent colour whatever the light does.
        Solid("TurntableRim", Meshes.Cylinder(3.35f, 0.1f, 48), new Vector3(0f, -0.04f, 0f), MenuStyle.Accent, true);
        SkyWall();
        Skyline();
        var holder = new SceneObject("CarHolder");
        // The height is half the turntable's 0.16 thickness, which puts the car on its upper face.
        holder.transform.Position = new Vector3(0f, 0.08f, 0f);
        return holder;
    }

    /// <summary>A tall wall far behind the turntable, painted with the evening sky.</summary>
    private static void SkyWall()
    {
        var painter = new MenuPainter("menu-sky", 4, 128);
        // Both gradients use the same colour at 96, so they meet without a visible seam.
        painter.Gradient(Color.Rgb(18, 24, 60), Color.Rgb(236, 120, 120), 0, 96).Gradient(Color.Rgb(236, 120, 120), Color.Rgb(255, 196, 140), 96, 128);
        var wall = Solid("SkyWall", Meshes.Plane(160f, 50f), new Vector3(0f, 18f, 48f), Color.White, true);
        // The plane is built lying flat like the floor; the quarter turn stands it upright.
        wall.transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var material = wall.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.mainTexture = painter.Done();
    }

    private static void Skyline()
    {
        // The fixed seed repeats the same skyline on each build. Adding or reordering the draws
        // below changes the towers that follow.
        var random = new Random(11);
        for (var i = 0; i < 26; i++)
        {
            var x = -46f + i * 3.7f + random.Next(0, 10) * 0.1f;
            var height = 2f + random.Next(0, 70) * 0.1f;
            var width = 2.2f + random.Next(0, 12) * 0.1f;
            // Half the height minus 0.05 puts the base at -0.05, just under the floor at -0.02: a
            // tower 6 high is centred at 2.95.
            Solid("Tower" + i, Meshes.Box(new Vector3(width, height, 2f)), new Vector3(x, height * 0.5f - 0.05f, 40f),
                Color.Rgb(22, 26, 56), true);
        }
    }

    private static SceneObject Solid(string name, Mesh mesh, Vector3 position, Color color, bool unlit)
    {
        var obj = new SceneObject(name);
        obj.transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(name, color) { unlit = unlit };
        return obj;
    }
}
