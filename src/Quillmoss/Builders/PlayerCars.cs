/*
 * Prepares one template per car of a world and, when a template is used, assembles that car: art,
 * tag, controller, trigger box, kinematic body and shield effect. ForWorld only wraps Build in
 * deferred calls, so the paint and headlight state are settled when a car is made, not when the
 * list is. The array index is the car index throughout, for the name, the model and the garage
 * paint.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Ranks;
using Quillmoss.Run;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The player car templates of a world, in car-shop order and their paint, each with its controller and trigger.</summary>
public static class PlayerCars
{
    public static Template[] ForWorld(WorldDefinition world)
    {
        var cars = new Template[CarTable.CarsPerWorld];
        for (var i = 0; i < cars.Length; i++)
        {
            // A for loop has one i shared by all its lambdas; without this copy, a template run
            // after the loop would build with i equal to CarsPerWorld.
            var index = i;
            cars[i] = new Template("PlayerCar" + i, () => Build(index, world));
        }

        return cars;
    }

    private static SceneObject Build(int carIndex, WorldDefinition world)
    {
        // In the paint it wears in the garage, read when the run's car is made.
        var art = WorldArt.PlayerCar(carIndex, world, Garage.PaintOf(WorldArt.WorldIndex(world), carIndex));
        var root = art.Root;
        root.Tag = "Player";
        art.Headlights?.SetActivated(world.nightTime);
        var controller = root.Attach<CarController>();
        controller.controllerType = ControllerType.Touch;
        controller.tiltTakesOverWhileTilting = true;
        controller.moveSpeed = RoadTuning.CarMoveSpeed;
        controller.moveRange = RoadTuning.CarMoveRange;
        controller.maxSteerRotation = RoadTuning.CarMaxSteerRotation;
        controller.steerRotationSpeed = RoadTuning.CarSteerRotationSpeed;
        controller.normalVehicle = art.normalVehicle;
        controller.body = art.body;
        controller.shield = art.shield;
        controller.magnetWaveEffect = art.MagnetWave;
        controller.specialTruck = art.specialTruck;
        var collider = root.Attach<BoxCollider>();
        collider.size = RoadTuning.CarColliderSize;
        // Raised by half its height so the box stands on the root's origin instead of straddling
        // it.
        collider.center = new Vector3(0f, RoadTuning.CarColliderSize.Y * 0.5f, 0f);
        collider.isTrigger = true;
        root.Attach<Rigidbody>().IsKinematic = true;
        var flow = art.shield.Attach<ShieldEffect>();
        flow.speed = RoadTuning.ShieldScrollSpeed;
        flow._renderer = art.ShieldRenderer;
        return root;
    }
}
