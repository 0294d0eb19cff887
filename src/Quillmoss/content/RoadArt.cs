/*
 * Builds the road's objects out of coloured boxes and wraps them in the art records that callers
 * use. The builders go through Box, which makes an object, gives it a renderer, mesh and material,
 * and hangs it under a parent or leaves it as a root. Parts that show only at times are built with
 * the rest and start inactive, so callers switch them on instead of creating them. Look and Effect
 * build no objects: one returns a world's colours, fog and light, the other tints an existing
 * particle system.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The procedural models and looks of the road: player cars, traffic, pick-ups, scenery and world looks.
/// Every builder returns a fresh, active object tree without behaviours or colliders. STUB: plain boxes.
/// </summary>
public static class RoadArt
{
    public const int TrafficKinds = 5;

    public static PlayerCarArt PlayerCar(int carIndex, WorldDefinition world)
    {
        var root = new SceneObject("PlayerCar");
        var normal = Box("Normal", root, new Vector3(1.8f, 1.2f, 4f), Color.Rgb(220, 40, 40));
        // Body and normal vehicle are the same object here, so hiding or moving one does the same
        // to the other.
        var body = normal;
        var shield = Box("Shield", root, new Vector3(2.6f, 2f, 5f), new Color(0.3f, 0.7f, 1f, 0.35f));
        shield.SetActive(false);
        var magnet = Box("MagnetWave", root, new Vector3(3f, 0.1f, 3f), new Color(1f, 0.3f, 0.9f, 0.5f));
        magnet.SetActive(false);
        var truck = Box("SpecialTruck", root, new Vector3(2.4f, 2.4f, 6f), Color.Rgb(250, 180, 20));
        truck.SetActive(false);
        // The null-forgiving mark on GetComponent holds because Box adds a MeshRenderer to each
        // object it makes.
        return new PlayerCarArt(root, normal, body, shield, shield.GetComponent<MeshRenderer>()!, magnet, truck, null);
    }

    public static TrafficCarArt TrafficCar(int kind, WorldDefinition world)
    {
        var root = new SceneObject("TrafficCar" + kind);
        // Green rises by 30 per kind to tell them apart: kind 0 gives 90 and kind 4 gives 210.
        var mesh = Box("Mesh", root, new Vector3(1.8f, 1.4f, 4f), Color.Rgb(60, 90 + kind * 30, 200));
        // The light hangs under the mesh, not the root, so it follows when the mesh is turned for
        // oncoming cars.
        var light = Box("Headlight", mesh, new Vector3(1.6f, 0.2f, 0.1f), Color.Yellow);
        light.transform.LocalPosition = new Vector3(0, 0, -2f);
        light.SetActive(false);
        // Length 4 and width 1.8 repeat the z and x of the mesh box above; change them together.
        return new TrafficCarArt(root, mesh, light, 4f, 1.8f);
    }

    public static SceneObject SpecialTruck(WorldDefinition world) =>
        Box("SpecialTruck", null, new Vector3(2.4f, 2.6f, 7f), Color.Rgb(250, 180, 20));

    public static SceneObject Coin() => Box("Coin", null, new Vector3(0.8f, 0.8f, 0.15f), Color.Rgb(255, 210, 0));

    public static SceneObject Bolt() => Box("Bolt", null, new Vector3(0.8f, 1.2f, 0.3f), Color.Rgb(80, 200, 255));

    public static SceneObject Magnet() => Box("Magnet", null, new Vector3(1f, 1f, 0.3f), Color.Rgb(230, 40, 60));

    public static SceneObject Shield() => Box("Shield", null, new Vector3(1f, 1.2f, 0.3f), Color.Rgb(60, 230, 120));

    public static SceneObject CheckpointCross() => Box("MilestoneCross", null, new Vector3(14f, 0.3f, 1f), Color.White);

    public static int SceneryKinds(int worldIndex) => 1;

    /// <summary>
    /// The length of 6 is the stretch of road the piece stands for, not the model's depth of 1.5.
    /// </summary>
    public static SceneryArt Scenery(int worldIndex, int kind) =>
        new(Box("Tree", null, new Vector3(1.5f, 4f, 1.5f), Color.Rgb(40, 140, 50)), 6f);

    public static WorldLook Look(int worldIndex)
    {
        var texture = new Texture2D("Road", 4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                texture.SetPixel(x, y, Color.Gray);
            }
        }

        return new WorldLook(texture, Color.Rgb(70, 140, 60), Color.Rgb(120, 180, 235), Color.Rgb(170, 200, 230),
            60f, 220f, Color.White, new Vector3(50f, -30f, 0f), new Color(0.4f, 0.4f, 0.45f));
    }

    /// <summary>Sets up a pooled effect's particles: "Explosion", "PickUp_Bolt", "PickUp_Coin" or "PickUp_Magnet".</summary>
    public static void Effect(string name, ParticleSystem particles)
    {
        // The match is exact and case-sensitive; a name other than "Explosion" gets the yellow
        // tint.
        particles.startColor = name == "Explosion" ? Color.Rgb(255, 140, 30) : Color.Rgb(255, 230, 80);
    }

    private static SceneObject Box(string name, SceneObject? parent, Vector3 size, Color color)
    {
        var obj = new SceneObject(name, parent?.transform);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box(size);
        // Transparency follows from alpha: the shield at 0.35 and the magnet wave at 0.5 are drawn
        // transparent.
        renderer.sharedMaterial = new Material(name, color) { transparent = color.a < 1f };
        return obj;
    }
}
