/*
 * Describes the road objects that pools are stocked with. The record methods pair a name and a
 * copy count with a Prefab whose function builds the object from its art, tag, collider and
 * behaviour components. Traffic cars and the truck share Vehicle, which adds the MoveObject and
 * the ray point, while PowerUp sets up its own mover. The vehicle builders capture the world they
 * were given, so their records belong to that world alone.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The templates of what the traffic spawner places: traffic cars, the special truck and the power-ups.</summary>
public static class RoadObjects
{
    public static ObjectPoolItems[] TrafficRecords(WorldDefinition world)
    {
        var records = new ObjectPoolItems[RoadArt.TrafficKinds];
        for (var kind = 0; kind < records.Length; kind++)
        {
            // A for loop has one variable for all its rounds, so the function must capture this
            // copy; capturing kind would make a call after the loop see the final value, one past
            // the last kind.
            var k = kind;
            var prefab = new Prefab("Traffic" + kind, () => TrafficCar(k, world));
            records[kind] = new ObjectPoolItems(prefab.name, RoadTuning.TrafficCopiesPerKind, prefab, true);
        }

        return records;
    }

    public static ObjectPoolItems TruckRecord(WorldDefinition world) =>
        Single(new Prefab("SpecialTruck", () => SpecialTruck(world)));

    /// <summary>One pool per power-up row, at the row's position; a row without a model gets an empty one.</summary>
    public static ObjectPoolItems[] PowerUpRecords()
    {
        var rows = PowerUpTable.Rows;
        var records = new ObjectPoolItems[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            // Each record keeps the index of its row, so skipping a row without a model does not
            // shift the ones after it; that slot stays at the array's default.
            if (row.model is { } model)
            {
                records[i] = Single(new Prefab(row.name, () => PowerUp(model(), row.pickUpType)));
            }
        }

        return records;
    }

    // The spawner keeps at most one of each on the road, so one copy is enough.
    private static ObjectPoolItems Single(Prefab prefab) => new(prefab.name, 1, prefab, false);

    private static SceneObject TrafficCar(int kind, WorldDefinition world)
    {
        var art = RoadArt.TrafficCar(kind, world);
        var root = art.root;
        root.tag = "Enemy";
        Vehicle(root, art.length, RoadTuning.TrafficGap);
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(art.width, RoadTuning.TrafficHeight, art.length);
        collider.center = new Vector3(0f, RoadTuning.TrafficHeight * 0.5f, 0f);
        root.AddComponent<Rigidbody>().isKinematic = true;
        var enemy = root.AddComponent<EnemyCars>();
        enemy.mesh = art.mesh;
        enemy.headlight = art.headlight;
        return root;
    }

    private static SceneObject SpecialTruck(WorldDefinition world)
    {
        var root = new SceneObject("SpecialTruck") { tag = "SpecialVehicle" };
        var model = RoadArt.SpecialTruck(world);
        model.transform.SetParent(root.transform, false);
        // One length drives the collider, the ray point and the mover, so they stay in step: at 7
        // the ray starts at z -3.6, just 0.1 ahead of the box's face at -3.5.
        const float length = 7f;
        var mover = Vehicle(root, length, RoadTuning.TruckGap);
        mover.specialVehicle = true;
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(2.4f, 2.6f, length);
        collider.center = new Vector3(0f, 1.3f, 0f);
        collider.isTrigger = true;
        return root;
    }

    // A vehicle's ray starts just ahead of its nose (toward the player), so it never sees its own box.
    private static MoveObject Vehicle(SceneObject root, float length, float gap)
    {
        var ray = new SceneObject("RayPos", root.transform);
        ray.transform.LocalPosition = new Vector3(0f, RoadTuning.TrafficHeight * 0.5f, -length * 0.5f - 0.1f);
        var mover = root.AddComponent<MoveObject>();
        mover.objectType = ObjectType.vehicle;
        // The spacing is counted as part of the length, so a car 4 long with a gap of 10 has an
        // objectLength of 14.
        mover.objectLength = length + gap;
        mover.slowDownDistance = RoadTuning.SlowDownDistance;
        mover.rayPos = ray.transform;
        return mover;
    }

    /// <summary>
    /// Raises the model and its trigger box together by PowerUpHeight while the root keeps its own
    /// position, so whatever places the root need not know the height.
    /// </summary>
    private static SceneObject PowerUp(SceneObject model, PickUpType type)
    {
        var root = new SceneObject(model.name) { tag = "PickUp" };
        model.transform.SetParent(root.transform, false);
        model.transform.LocalPosition = new Vector3(0f, RoadTuning.PowerUpHeight, 0f);
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(1.6f, 2f, 1.2f);
        collider.center = new Vector3(0f, RoadTuning.PowerUpHeight, 0f);
        collider.isTrigger = true;
        root.AddComponent<PickUp>().pickUpType = type;
        var mover = root.AddComponent<MoveObject>();
        mover.objectType = ObjectType.pickUp;
        mover.objectLength = RoadTuning.PowerUpLength;
        return root;
    }
}
