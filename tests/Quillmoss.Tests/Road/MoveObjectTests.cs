/*
 * Follows objects down the road: how fast they move, when each asks the spawner for its successor,
 * where they leave, and what a game over or an explosion does to them. Objects are placed by hand,
 * and the host is stepped frame by frame while positions and MoveObject's state are compared.
 * Movement is towards smaller Z and is the road's scroll speed times the object's own pace times
 * the frame's length. That pace is drawn in an object's first frame, so tests that need a known
 * one run a frame before calling Speed.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class MoveObjectTests
{
    public static TheoryData<string> Placements => new() { "car", "coins", "bolt", "truck" };

    [Theory]
    [MemberData(nameof(Placements))]
    public void EachPlacementAsksForExactlyOneSuccessor(string kind)
    {
        var road = RoadWorld.Load(0, 21);
        var placed = PlaceAhead(road, kind);
        var successors = 0;
        var frames = 0;
        // Goes on until the object has left and at least 30 frames have passed. The assertions
        // inside stop it at a second successor or after 2000 frames.
        while (placed.ActivatedSelf || frames < 30)
        {
            road.Host.Frame();
            frames++;
            successors += FreezeNewcomers(road, placed);
            Assert.True(successors <= 1, "a second successor was asked for");
            Assert.True(frames < 2000, "the object never left the road");
        }

        Assert.Equal(1, successors);
    }

    [Fact]
    public void AnObjectTakenOffTheRoadEarlyAsksForNoSuccessor()
    {
        var road = RoadWorld.Load(0, 21);
        var placed = PlaceAhead(road, "car");
        // Three frames are too few for a car to cover its own length and the margin, so it is
        // taken away before it has asked.
        road.Host.Run(3);
        placed.SetActivated(false);
        var successors = 0;
        for (var i = 0; i < 300; i++)
        {
            road.Host.Frame();
            successors += FreezeNewcomers(road, placed);
        }

        Assert.Equal(0, successors);
    }

    [Fact]
    public void TheSuccessorComesOnceTheObjectHasTravelledItsLengthAndAMargin()
    {
        var road = RoadWorld.Load(0, 30);
        var placed = PlaceAhead(road, "car");
        var mover = placed.Get<MoveObject>()!;
        while (!mover.nextObjectSpawned)
        {
            road.Host.Frame();
        }

        var travelled = mover.originZPos - placed.Transform.Position.Z;
        // The scroll speed is negative, so the minus sign makes this the positive distance covered
        // in one frame.
        var step = -ScrollTexture.instance!.scrollSpeed * mover.randomSpeed * road.Host.Step;
        // The margin is 5 to 15 units. Travel is only looked at once a frame, so it may overshoot
        // by up to one step: a car 4 long asks somewhere between 9 and 19 plus that step.
        Assert.InRange(travelled, mover.objectLength + 5f, mover.objectLength + 15f + step);
    }

    /// <summary>
    /// Either limit is enough by itself and both are inclusive: Z at -35 or below, or Y at 10 or
    /// above. The bolt at -34.9 and 9.9 is just short of both and stays. The coin line leaves too
    /// but has no count to release.
    /// </summary>
    public static TheoryData<string, float, float, bool> Exits => new()
    {
        { "Bolt", -35f, 0f, true },
        { "Magnet", -40f, 0f, true },
        { "Shield", 20f, 10f, true },
        { "Bolt", -34.9f, 9.9f, false },
        { "CoinLine", -35f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void AnObjectBehindThePlayerOrThrownUpLeavesTheRoadAndReleasesItsCount(string name, float z, float y, bool leaves)
    {
        var road = RoadWorld.Load(0);
        var spawner = road.Spawner;
        // All three start at 1, so an item that released another kind's count would be noticed.
        spawner.currentBolt = spawner.currentMagnet = spawner.currentShield = 1;
        var obj = name switch
        {
            "Bolt" => road.CarPools.GetBolt()!,
            "Magnet" => road.CarPools.GetMagnet()!,
            "Shield" => road.CarPools.GetShield()!,
            _ => road.CarPools.GetCoinPooledObject(name)!,
        };
        road.Place(obj, new Vector3(6.45f, y, z));

        road.Host.Frame();

        Assert.Equal(!leaves, obj.ActivatedSelf);
        Assert.Equal(leaves && name == "Bolt" ? 0 : 1, spawner.currentBolt);
        Assert.Equal(leaves && name == "Magnet" ? 0 : 1, spawner.currentMagnet);
        Assert.Equal(leaves && name == "Shield" ? 0 : 1, spawner.currentShield);
    }

    [Fact]
    public void TheTruckLeavingTheRoadFreesTheWayForTheNextTruck()
    {
        var road = RoadWorld.Load(0);
        road.Spawner.SpecialVehicleActive = true;
        // Exactly on the rear limit, so the truck leaves in the first frame.
        var truck = road.Place(road.CarPools.GetSpecialTruck()!, new Vector3(6.45f, 0f, -35f));

        road.Host.Frame();

        Assert.False(truck.ActivatedSelf);
        Assert.False(road.Spawner.SpecialVehicleActive);
    }

    [Fact]
    public void ACarClosingOnASlowerCarInItsLaneTakesOnItsPace()
    {
        var road = RoadWorld.Load(0);
        var near = road.PlaceCar(new Vector3(6.45f, 0f, 40f), "Traffic1");
        // Cars count as 4 long here, so this one follows with a gap of 8, while the pair in the
        // other lane is 20 apart.
        var close = road.PlaceCar(new Vector3(6.45f, 0f, 40f + 4f + 8f), "Traffic2");
        var far = road.PlaceCar(new Vector3(-6.45f, 0f, 40f), "Traffic3");
        var farBehind = road.PlaceCar(new Vector3(-6.45f, 0f, 40f + 4f + 20f), "Traffic4");
        road.Host.Frame(); // their first frame draws their own pace
        Speed(near, 10);
        Speed(close, 14);
        Speed(far, 10);
        Speed(farBehind, 14);

        road.Host.Frame();

        // The gap of 8 is close enough for the follower to drop from 14 to 10; at 20 the car
        // behind keeps its own 14.
        Assert.Equal(10f, close.Get<MoveObject>()!.RandomSpeed);
        Assert.Equal(14f, farBehind.Get<MoveObject>()!.RandomSpeed);

        // The copied pace stays after the slower car is gone.
        near.SetActivated(false);
        road.Host.Run(5);
        Assert.Equal(10f, close.Get<MoveObject>()!.RandomSpeed);
    }

    [Fact]
    public void ARayThatMeetsThePlayerCarChangesNothing()
    {
        var road = RoadWorld.Load(0);
        var player = road.Player.Transform.Position;
        // Two half lengths and a gap of 6, nearer than the 8 at which traffic copies a pace, so
        // distance is not what keeps the 13 unchanged.
        var car = road.PlaceCar(new Vector3(player.X, 0f, player.Z + 2f + 2f + 6f));
        road.Host.Frame();
        Speed(car, 13);

        road.Host.Frame();

        Assert.Equal(13f, car.Get<MoveObject>()!.RandomSpeed);
    }

    [Fact]
    public void OncomingCarsMoveAtTwiceTheirFactorAndScenerySetsThePaceOfTheRoad()
    {
        var road = RoadWorld.Load(1);
        var with = road.PlaceCar(new Vector3(6.45f, 0f, 100f), "Traffic1");
        var toward = road.PlaceCar(new Vector3(-6.45f, 0f, 100f), "Traffic2");
        // Passing false turns this car into an oncoming one.
        toward.Get<MoveObject>()!.DefaultSettings(false);
        road.Host.Frame();
        Speed(with, 12);
        Speed(toward, 12);
        var scenery = road.Effects.pooledEnvironment.Find(o => o.ActivatedSelf)!;
        var start = (with.Transform.Position.Z, toward.Transform.Position.Z, scenery.Transform.Position.Z);

        road.Host.Frame();

        // What a pace of 1 covers in a frame. With a scroll speed of -2.6 and a step of 1/60 it is
        // about 0.043, so the car going our way moves 0.52, the scenery 0.65 and the oncoming car
        // 1.04.
        var s = -ScrollTexture.instance!.scrollSpeed * road.Host.Step;
        Assert.Equal(12f * s, start.Item1 - with.Transform.Position.Z, 3);
        Assert.Equal(24f * s, start.Item2 - toward.Transform.Position.Z, 3);
        Assert.Equal(15f * s, start.Item3 - scenery.Transform.Position.Z, 3);
    }

    [Fact]
    public void OnGameOverEveryRoadObjectFreezesAndCarriesOnAfterwards()
    {
        var road = RoadWorld.Load(0);
        var car = road.PlaceCar(new Vector3(2.15f, 0f, 60f));
        road.Host.Run(2);
        road.Run.GameOver();
        // Read after the game over with no frame between, so even one frame of movement would
        // show.
        var z = car.Transform.Position.Z;
        var scenery = road.Effects.pooledEnvironment.Find(o => o.ActivatedSelf)!;
        var sceneryZ = scenery.Transform.Position.Z;

        road.Host.Run(120);

        Assert.Equal(z, car.Transform.Position.Z);
        Assert.Equal(sceneryZ, scenery.Transform.Position.Z);
        Assert.False(car.Get<MoveObject>()!.nextObjectSpawned);

        // Clearing the flag is enough to set the same car moving again, without placing it anew.
        road.Manager.gameOver = false;
        road.Host.Frame();
        Assert.True(car.Transform.Position.Z < z);
    }

    [Fact]
    public void AnExplodedCarFliesByPhysicsAndIsRecycled()
    {
        var road = RoadWorld.Load(0);
        var car = road.PlaceCar(new Vector3(2.15f, 0f, 20f));
        var enemy = car.Get<EnemyCars>()!;
        // The point handed over is one unit behind the car, along its own heading.
        enemy.CarExplode(car.Transform.Position - car.Transform.Forward);
        Assert.True(enemy.Exploded);
        Assert.False(enemy.myCollider!.enabled);

        Assert.True(road.Host.RunUntil(() => !car.ActivatedSelf, 600));
        var p = car.Transform.Position;
        // The same two limits as for any other object; which one a thrown car meets first is left
        // open.
        Assert.True(p.Z <= -35f || p.Y >= 10f);

        // A pooled car is used again, so the reset has to undo the whole explosion: the flag, the
        // collider, the physics body and the speed left in it.
        enemy.ResetSettings();
        Assert.False(enemy.Exploded);
        Assert.True(enemy.myCollider.enabled);
        Assert.True(enemy.myBody!.IsKinematic);
        Assert.Equal(Vector3.Zero, enemy.myBody.velocity);
    }

    /// <summary>
    /// Must follow the object's first frame, which would otherwise draw over the value.
    /// </summary>
    private static void Speed(SceneObject car, int value) => car.Get<MoveObject>()!.randomSpeed = value;

    private static SceneObject PlaceAhead(RoadWorld road, string kind)
    {
        var pools = road.CarPools;
        var obj = kind switch
        {
            "car" => pools.GetCarPooledObject("Traffic0")!,
            "coins" => pools.GetCoinPooledObject("CoinArc")!,
            "bolt" => pools.GetBolt()!,
            _ => pools.GetSpecialTruck()!,
        };
        road.Place(obj, new Vector3(6.45f, 0f, RoadTuning.SpawnZ));
        // Clears what an earlier use may have left on a vehicle; objects without EnemyCars, for
        // which Get gives null, are passed over.
        obj.Get<EnemyCars>()?.ResetSettings();
        return obj;
    }

    // Whatever the road placed this frame is held still, so it cannot ask for successors of its own.
    private static int FreezeNewcomers(RoadWorld road, SceneObject placed)
    {
        var count = 0;
        foreach (var obj in road.ActiveRoadObjects())
        {
            var mover = obj.Get<MoveObject>()!;
            // A mover that is already off was counted in an earlier frame, so each newcomer counts
            // once.
            if (obj != placed && mover.Enabled)
            {
                mover.Enabled = false;
                count++;
            }
        }

        return count;
    }
}
