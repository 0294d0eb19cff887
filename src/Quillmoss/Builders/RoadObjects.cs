/*
 * Builds the pool records the traffic spawner draws on, each pairing a template with a copy count,
 * and the objects those templates make. Traffic kinds share a copy count from RoadTuning, while
 * the truck and the power-ups go through Single for one copy. TrafficCar and SpecialTruck both use
 * Vehicle for the mover and its ray; PowerUp sets up its own mover. Car speed and models are read
 * inside the templates' factories, so they take the values current when a copy is built.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The templates of what the traffic spawner places: traffic cars, the special truck and the power-ups.</summary>
public static class RoadObjects
{
    public static ObjectPoolItems[] TrafficRecords(WorldDefinition world)
    {
        var records = new ObjectPoolItems[RoadArt.TrafficKinds];
        for (var kind = 0; kind < records.Length; kind++)
        {
            // Each lambda needs its own copy: kind is shared by the whole loop and would equal
            // records.Length by the time a later build read it.
            var k = kind;
            var template = new Template("Traffic" + kind, () => TrafficCar(k, world));
            records[kind] = new ObjectPoolItems(template.Name, RoadTuning.TrafficCopiesPerKind, template, true);
        }

        return records;
    }

    public static ObjectPoolItems TruckRecord(WorldDefinition world) =>
        Single(new Template("SpecialTruck", () => SpecialTruck(world)));

    /// <summary>One pool per power-up row, at the row's position; a row without a model gets an empty one.</summary>
    public static ObjectPoolItems[] PowerUpRecords()
    {
        var rows = PowerUpTable.Rows;
        var records = new ObjectPoolItems[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            // A row without a model is skipped and its slot keeps the array's default, so index i
            // still means row i of the table.
            if (row.Model is { } model)
            {
                // model() is called inside the factory, on each build, rather than once here.
                records[i] = Single(new Template(row.name, () => PowerUp(model(), row.pickUpType)));
            }
        }

        return records;
    }

    /// <summary>The normal road speed of the car this scene is built for.</summary>
    private static float RoadSpeed()
    {
        var manager = GameManager.instance;
        // Without a live manager, or with a speed of zero or less, the first car's speed stands
        // in, so the traffic gap still has a car's speed to work from.
        return manager != null && !manager.IsDestroyed && manager.normalSpeed > 0f ? manager.normalSpeed : CarTable.Cars[0].carSpeed;
    }

    // The spawner keeps at most one of each on the road, so one copy is enough.
    private static ObjectPoolItems Single(Template template) => new(template.Name, 1, template, false);

    private static SceneObject TrafficCar(int kind, WorldDefinition world)
    {
        var art = WorldArt.TrafficCar(kind, world);
        var root = art.Root;
        root.Tag = "Enemy";
        Vehicle(root, art.Length, RoadTuning.TrafficGapAt(RoadSpeed(), world));
        BlobShadow.Under(root, art.Width, art.Length);
        var collider = root.Attach<BoxCollider>();
        collider.size = new Vector3(art.Width, RoadTuning.TrafficHeight, art.Length);
        collider.center = new Vector3(0f, RoadTuning.TrafficHeight * 0.5f, 0f);
        root.Attach<Rigidbody>().IsKinematic = true;
        var enemy = root.Attach<EnemyCars>();
        enemy.mesh = art.mesh;
        enemy.headlight = art.headlight;
        var changer = root.Attach<LaneChanger>();
        changer.leftLamps = art.LeftIndicator;
        changer.rightLamps = art.RightIndicator;
        changer.length = art.Length;
        return root;
    }

    private static SceneObject SpecialTruck(WorldDefinition world)
    {
        var root = new SceneObject("SpecialTruck") { Tag = "SpecialVehicle" };
        var model = RoadArt.SpecialTruck(world.nightTime);
        model.Transform.SetParent(root.Transform, false);
        BlobShadow.Under(root, TruckModel.Width, TruckModel.Length);
        // This one length feeds the ray, the spacing and the box, which keeps the ray outside the
        // box; the shadow follows the model's own size.
        const float Length = 7f;
        var mover = Vehicle(root, Length, RoadTuning.TruckGap);
        mover.specialVehicle = true;
        var collider = root.Attach<BoxCollider>();
        collider.size = new Vector3(2.4f, 2.6f, Length);
        collider.center = new Vector3(0f, 1.3f, 0f);
        collider.isTrigger = true;
        return root;
    }

    // A vehicle's ray starts just ahead of its nose (toward the player), so it never sees its own box.
    private static MoveObject Vehicle(SceneObject root, float length, float gap)
    {
        var ray = new SceneObject("RayPos", root.Transform);
        // The nose points to negative z. For the truck, length 7 puts the ray at -3.5 - 0.1 =
        // -3.6, while its box ends at -3.5.
        ray.Transform.LocalPosition = new Vector3(0f, RoadTuning.TrafficHeight * 0.5f, -length * 0.5f - 0.1f);
        var mover = root.Attach<MoveObject>();
        mover.objectType = ObjectType.vehicle;
        // The gap counts as part of the object's length: a car 4 long with a gap of 6 is entered
        // as 10.
        mover.objectLength = length + gap;
        mover.slowDownDistance = RoadTuning.SlowDownDistance;
        mover.rayPos = ray.Transform;
        return mover;
    }

    private static SceneObject PowerUp(SceneObject model, PickUpType type)
    {
        var root = new SceneObject(model.Name) { Tag = "PickUp" };
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalPosition = new Vector3(0f, RoadTuning.PowerUpHeight, 0f);
        // Hung on the root, not on the raised model, so the shadow keeps to the root's level.
        BlobShadow.Under(root, 1.1f, 1.1f);
        var collider = root.Attach<BoxCollider>();
        collider.size = new Vector3(1.6f, 2f, 1.2f);
        collider.center = new Vector3(0f, RoadTuning.PowerUpHeight, 0f);
        collider.isTrigger = true;
        root.Attach<PickUp>().pickUpType = type;
        var mover = root.Attach<MoveObject>();
        mover.objectType = ObjectType.pickUp;
        mover.objectLength = RoadTuning.PowerUpLength;
        return root;
    }
}
