/*
 * Calls the traffic spawner's SpawnCar, SpawnPickUp and SpawnVehicle directly and checks lane
 * choice, power-up caps, the special truck and two-way traffic. After a call the test reads the
 * spawner's car, pickUp and lastSpawnIndex, which hold the latest placement. The loops run no
 * frame between placements, so nothing drives off the road by itself; where a test needs the road
 * clear, it switches the pick-up off and clears the counts with ReleaseAllBut.
 */
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class TrafficCarSpawnerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(23)]
    public void LanesChangeOnEveryPlacementAndTheFirstIsNeverLaneZero(int seed)
    {
        var road = RoadWorld.Load(0, seed);
        var spawner = road.Spawner;
        // Starting from 0 makes the first check demand a lane other than 0, and later checks
        // compare each placement with the one before it.
        var previous = 0;
        for (var i = 0; i < 40; i++)
        {
            // Every fourth placement is a pick-up, at i = 3, 7, 11 and so on, to show that cars
            // and pick-ups share one last lane.
            if (i % 4 == 3)
            {
                spawner.SpawnPickUp();
            }
            else
            {
                spawner.SpawnCar();
            }

            Assert.NotEqual(previous, spawner.lastSpawnIndex);
            Assert.InRange(spawner.lastSpawnIndex, 0, RoadTuning.Lanes.Length - 1);
            previous = spawner.lastSpawnIndex;
        }
    }

    [Fact]
    public void CarsAreSetOnTheirLaneAtTheSpawnersZAndNoLaneIsLeftOut()
    {
        var road = RoadWorld.Load(0, 3);
        var seen = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            road.Spawner.SpawnCar();
            var p = road.Spawner.car!.Transform.Position;
            Assert.Contains(p.X, RoadTuning.Lanes);
            Assert.Equal(RoadTuning.SpawnZ, p.Z);
            Assert.True(road.Spawner.car.ActivatedSelf);
            seen.Add(p.X);
        }

        // Sixty draws have to reach each lane at least once; the set keeps one entry for each X,
        // so equal counts mean none was missed.
        Assert.Equal(RoadTuning.Lanes.Length, seen.Count);
    }

    [Fact]
    public void WithTwoLanesPlacementsAlternateStrictly()
    {
        var road = RoadWorld.Load(0, 9);
        road.Spawner.spawnXPos = new[] { -2.15f, 2.15f };
        var lanes = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            road.Spawner.SpawnCar();
            lanes.Add(road.Spawner.lastSpawnIndex);
        }

        // A lane may not repeat, so two lanes leave no choice: the last index starts at 0, which
        // forces 1, then 0, and so on whatever the seed.
        Assert.Equal(new[] { 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0 }, lanes);
    }

    /// <summary>
    /// Pairs a state of the road with the kind of pick-up it must hold back. A kind is capped both
    /// by lying on the road and by its effect running, and a truck on the road holds back the
    /// shield as well.
    /// </summary>
    public static TheoryData<string, string> Caps => new()
    {
        { "bolt on the road", "Bolt" },
        { "nitro running", "Bolt" },
        { "magnet on the road", "Magnet" },
        { "magnet running", "Magnet" },
        { "shield on the road", "Shield" },
        { "shield up", "Shield" },
        { "truck on the road", "Shield" },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void APowerUpThatIsCappedOrRunningGivesWayToACoinGroup(string cap, string forbidden)
    {
        var road = RoadWorld.Load(0, 4);
        var spawner = road.Spawner;
        var coinGroups = 0;
        for (var i = 0; i < 120; i++)
        {
            Apply(road, cap);
            spawner.SpawnPickUp();
            var placed = spawner.pickUp!;
            Assert.True(placed.ActivatedSelf);
            Assert.NotEqual(forbidden, placed.Name);
            coinGroups += placed.Get<CoinHolder>() != null ? 1 : 0;
            placed.SetActivated(false); // off the road again, so the other kinds are never capped by this test
            ReleaseAllBut(spawner, forbidden);
        }

        // A coin group takes its own quarter and the capped kind's quarter: about half of all draws.
        Assert.InRange(coinGroups, 40, 85);
    }

    [Fact]
    public void WithNothingCappedEveryPowerUpComesOut()
    {
        var road = RoadWorld.Load(0, 4);
        var names = new HashSet<string>();
        for (var i = 0; i < 80; i++)
        {
            road.Spawner.SpawnPickUp();
            names.Add(road.Spawner.pickUp!.Name);
            road.Spawner.pickUp.SetActivated(false);
            ReleaseAllBut(road.Spawner, "");
        }

        Assert.Contains("Bolt", names);
        Assert.Contains("Magnet", names);
        Assert.Contains("Shield", names);
    }

    [Fact]
    public void APowerUpPlacedRaisesItsCountAndItsNextDrawBecomesCoins()
    {
        var road = RoadWorld.Load(0, 6);
        var spawner = road.Spawner;
        // The pick-ups are left out and the counts are not released, so after its first placement
        // a kind stays capped, and 60 draws leave each count at 1 instead of climbing.
        for (var i = 0; i < 60; i++)
        {
            spawner.SpawnPickUp();
        }

        Assert.Equal(1, spawner.currentBolt);
        Assert.Equal(1, spawner.currentMagnet);
        Assert.Equal(1, spawner.currentShield);
    }

    [Fact]
    public void ACoinGroupIsAlwaysPlacedWhole()
    {
        var road = RoadWorld.Load(0, 2);
        var group = road.CarPools.GetCoinPooledObject("CoinZigzag")!;
        var holder = group.Get<CoinHolder>()!;
        // The group is spoilt on purpose, one coin off and one out of place, so that only a
        // placement that restores both can pass.
        holder.coins[0].SetActivated(false);
        holder.coins[3].Transform.LocalPosition += new System.Numerics.Vector3(3f, 0f, -2f);

        // Draws until this very group comes out, as the spoilt coins belong to this one object.
        // Other pick-ups are switched off and their counts cleared, so they neither fill the road
        // nor run into a cap.
        for (var tries = 0; road.Spawner.pickUp != group; tries++)
        {
            Assert.True(tries < 500, "the group never came out");
            road.Spawner.SpawnPickUp();
            if (road.Spawner.pickUp != group)
            {
                road.Spawner.pickUp!.SetActivated(false);
                ReleaseAllBut(road.Spawner, "");
            }
        }

        for (var i = 0; i < holder.coins.Length; i++)
        {
            Assert.True(holder.coins[i].ActivatedSelf);
            Assert.Equal(holder.coinsDefaultPos[i], holder.coins[i].Transform.LocalPosition);
        }
    }

    /// <summary>
    /// Just short of the first distance no truck comes and the milestone stays; at the distance it
    /// comes and the milestone moves on one step. The last row, one below the second milestone,
    /// shows that the move is a single step.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, false, 0)]
    [InlineData(0f, true, 1)]
    [InlineData(RunTuning.SpecialVehicleStep - 1f, true, 1)]
    public void TheFirstTruckFallsDueAtItsDistanceAndTheNextAStepLater(float pastFirst, bool due, int steps)
    {
        var road = RoadWorld.Load(0);
        road.Manager.currentDistance = RunTuning.FirstSpecialVehicle + pastFirst;
        road.Host.Frame();
        // The truck falls due at the vehicle request, where the request sits on the road, not on a frame of its own.
        Assert.False(road.Spawner.spawnSpecialVehicle);

        road.Spawner.SpawnVehicle();

        Assert.Equal(due, road.Spawner.SpecialVehicleActive);
        Assert.Equal(due, road.CarPools.specialTruckObject[0].ActivatedSelf);
        Assert.Equal(RunTuning.FirstSpecialVehicle + steps * RunTuning.SpecialVehicleStep, road.Spawner.specialVehicleMilestone);
    }

    [Fact]
    public void ADueTruckWaitsWhileTheShieldIsUpAndComesWithTheFirstVehicleAfter()
    {
        var road = RoadWorld.Load(0);
        var spawner = road.Spawner;
        road.Manager.currentDistance = RunTuning.FirstSpecialVehicle;
        road.Host.Frame();
        road.Run.ShieldActive = true;

        spawner.SpawnVehicle();
        Assert.Equal("Traffic", spawner.car!.Name[..7]);
        Assert.True(spawner.spawnSpecialVehicle);
        Assert.False(spawner.SpecialVehicleActive);

        road.Run.ShieldActive = false;
        spawner.SpawnVehicle();
        var truck = road.CarPools.specialTruckObject[0];
        Assert.True(truck.ActivatedSelf);
        Assert.True(spawner.SpecialVehicleActive);
        Assert.False(spawner.spawnSpecialVehicle);
        Assert.Equal(RoadTuning.SpawnZ, truck.Transform.Position.Z);

        // One truck at a time: while it is out, a new milestone only queues the next.
        road.Manager.currentDistance = RunTuning.FirstSpecialVehicle + RunTuning.SpecialVehicleStep;
        road.Host.Frame();
        spawner.SpawnVehicle();
        Assert.True(spawner.spawnSpecialVehicle);
        Assert.StartsWith("Traffic", spawner.car!.Name, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OnTwoWayRoadsTheLeftLanesComeTowardThePlayer(int worldIndex, bool twoWay)
    {
        var road = RoadWorld.Load(worldIndex, 8);
        Assert.Equal(twoWay, road.Manager.twoWay);
        for (var i = 0; i < 30; i++)
        {
            road.Spawner.SpawnCar();
            var car = road.Spawner.car!;
            var mover = car.Get<MoveObject>()!;
            var oncoming = twoWay && car.Transform.Position.X < 0f;
            Assert.Equal(!oncoming, mover.sameDirection);
            var mesh = car.Get<EnemyCars>()!.mesh!;
            Assert.Equal(oncoming ? 180f : 0f, MathF.Abs(mesh.Transform.EulerAngles.Y), 2);
        }
    }

    [Fact]
    public void ACarOnTheCentreLineOfATwoWayRoadKeepsItsLastSetUp()
    {
        var road = RoadWorld.Load(1, 12);
        road.Spawner.spawnXPos = new[] { -2.15f, 0f, 2.15f };
        // Marks values that a set-up would overwrite, so a car that was placed but not set up can
        // be recognised by them.
        var marked = MarkEveryCar(road);
        var centre = 0;
        for (var i = 0; i < 12; i++)
        {
            road.Spawner.SpawnCar();
            var car = road.Spawner.car!;
            var mover = car.Get<MoveObject>()!;
            // A copy made after the marking would carry no marks and tell nothing, so the car must
            // be one of the marked.
            Assert.Contains(car, marked);
            if (car.Transform.Position.X == 0f)
            {
                centre++;
                Assert.Equal(-999f, mover.originZPos);
                Assert.True(mover.nextObjectSpawned);
                Assert.False(mover.sameDirection);
            }
            else
            {
                Assert.Equal(RoadTuning.SpawnZ, mover.originZPos);
                Assert.False(mover.nextObjectSpawned);
            }
        }

        // Without a car at X 0 the checks on the marks would never have run.
        Assert.True(centre > 0);
    }

    [Fact]
    public void APoolThatCannotSupplyACarSkipsThatPlacement()
    {
        var road = RoadWorld.Load(0, 5);
        var pools = road.CarPools;
        // With the sole record renamed, the pool is asked for a kind it does not hold; the spawner
        // then leaves car null and keeps the last lane, so a failed placement uses up no lane.
        pools.carsToPool = new[] { pools.carsToPool[0] with { name = "Nowhere" } };
        var before = road.ActiveRoadObjects().Count;
        var lane = road.Spawner.lastSpawnIndex;

        road.Spawner.SpawnCar();

        Assert.Null(road.Spawner.car);
        Assert.Equal(before, road.ActiveRoadObjects().Count);
        Assert.Equal(lane, road.Spawner.lastSpawnIndex);
    }

    private static List<SceneObject> MarkEveryCar(RoadWorld road)
    {
        // Grow each kind well past what twelve placements can use, then mark every copy.
        var taken = new List<SceneObject>();
        foreach (var record in road.CarPools.carsToPool)
        {
            for (var i = 0; i < 12; i++)
            {
                var car = road.CarPools.GetCarPooledObject(record.name)!;
                // An active copy counts as taken, so the next request has to hand out another one.
                // Switching off waits for the second loop, or the same copy could come back twelve
                // times.
                car.SetActivated(true);
                taken.Add(car);
            }
        }

        foreach (var car in taken)
        {
            car.SetActivated(false);
            var mover = car.Get<MoveObject>()!;
            mover.originZPos = -999f;
            mover.nextObjectSpawned = true;
            mover.sameDirection = false;
        }

        return taken;
    }

    private static void Apply(RoadWorld road, string cap)
    {
        switch (cap)
        {
            case "bolt on the road": road.Spawner.currentBolt = 1; break;
            // Started only when it is not running, as Apply is called before each draw and would
            // otherwise feed bolts into a running nitro.
            case "nitro running": if (!road.Run.BoltActive) { road.Run.UpdateBolt(3); } break;
            case "magnet on the road": road.Spawner.currentMagnet = 1; break;
            case "magnet running": road.Run.MagnetActive = true; break;
            case "shield on the road": road.Spawner.currentShield = 1; break;
            case "shield up": road.Run.ShieldActive = true; break;
            case "truck on the road": road.Spawner.SpecialVehicleActive = true; break;
        }
    }

    /// <summary>
    /// Sets the counts back to 0 except the one named by kept, standing in for pick-ups having left
    /// the road. A name that matches none of the three kinds clears all of them.
    /// </summary>
    private static void ReleaseAllBut(TrafficCarSpawner spawner, string kept)
    {
        spawner.currentBolt = kept == "Bolt" ? spawner.currentBolt : 0;
        spawner.currentMagnet = kept == "Magnet" ? spawner.currentMagnet : 0;
        spawner.currentShield = kept == "Shield" ? spawner.currentShield : 0;
    }
}
