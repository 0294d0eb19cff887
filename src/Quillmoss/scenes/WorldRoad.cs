using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The 3D side of a world scene: road, pools, spawners, player car, camera and light. STUB: a stand-in.</summary>
public static class WorldRoad
{
    public static void Build(int worldIndex, WorldDefinition world)
    {
        var road = new SceneObject("Road");
        road.AddComponent<ScrollTexture>().scrollSpeed = -4f;
        new SceneObject("TrafficSpawner").AddComponent<TrafficCarSpawner>();
        var player = new SceneObject("PlayerCar") { tag = "Player" };
        player.transform.Position = new System.Numerics.Vector3(-2.15f, 0f, -8f);
        player.AddComponent<CarController>();
        new SceneObject("Main Camera").AddComponent<Camera>();
    }
}
