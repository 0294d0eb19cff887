/*
 * Puts one object within reach of the player's car, lets the host run a frame so that movement and
 * contact happen, and reads what came of it. The outcome is spread over three places, and the
 * tests compare them: the run's state, the car's own visuals and effects, and the spawner's counts
 * of what is on the road. Tests about a release set the spawner's count or truck flag by hand
 * first, so that giving it back shows as a change. Each test loads its own RoadWorld, and the
 * order is always to prepare, place, run a frame, then assert.
 */
using System.Numerics;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class CarContactTests
{
    /// <summary>
    /// One unit ahead of the car's position is already inside its 3.9 length, so the next frame
    /// finds the two touching. The position is read at each call, so a second placement follows
    /// wherever the car is by then.
    /// </summary>
    private static Vector3 InFrontOf(RoadWorld road) => road.Player.Transform.Position + new Vector3(0f, 0f, 1f);

    [Fact]
    public void WithShieldAndNitroOnTheShieldGoesFirstAndTheNitroSmashesTheNext()
    {
        var road = RoadWorld.Load(0);
        // The shield has two halves, the run's state and the visual on the car. Both are switched
        // on here because both must be gone after the first contact.
        road.Run.ShieldActivated();
        road.Car.ShieldActive();
        // Three bolts start the nitro. The assertion straight after proves that both protections
        // are on before the first car arrives, as otherwise the order in which they are used up
        // would not be tested.
        road.Run.UpdateBolt(3);
        Assert.True(road.Run.BoltActive);

        var first = road.PlaceCar(InFrontOf(road), "Traffic0");
        road.Host.Frame();

        Assert.True(first.Get<EnemyCars>()!.Exploded);
        Assert.False(road.Run.ShieldActive);
        Assert.False(road.Car.shield.ActivatedSelf);
        Assert.True(road.Player.ActivatedSelf);

        // The shield is spent by now, so only the nitro can explain a second car exploding while
        // the player stays on the road.
        var second = road.PlaceCar(InFrontOf(road), "Traffic1");
        road.Host.Frame();

        Assert.True(second.Get<EnemyCars>()!.Exploded);
        Assert.True(road.Player.ActivatedSelf);
        Assert.False(road.Manager.gameOver);
    }

    [Fact]
    public void AnUnprotectedContactCrashesTheCarInAnExplosion()
    {
        var road = RoadWorld.Load(0);
        var car = road.PlaceCar(InFrontOf(road), "Traffic2");
        var player = road.Player;
        var controller = road.Car;
        // Taken before the frame, while the car is still on the road, because the explosion must
        // stand exactly where the car was when it was hit.
        var at = player.Transform.Position;

        road.Host.Frame();

        Assert.False(player.ActivatedSelf);
        Assert.True(car.Get<EnemyCars>()!.Exploded);
        var explosion = controller.explosionEffect!;
        Assert.Equal("Explosion", explosion.Name);
        Assert.True(explosion.ActivatedSelf);
        Assert.Equal(at, explosion.Transform.Position);
    }

    [Fact]
    public void ABoltDuringTheNitroStaysOnTheRoad()
    {
        var road = RoadWorld.Load(0);
        road.Run.UpdateBolt(3);
        // The count stands for the bolt placed next. It must still be 1 at the end: a bolt left
        // lying has released nothing, and no pick-up effect was made for it.
        road.Spawner.currentBolt = 1;
        var bolt = road.Place(road.CarPools.GetBolt()!, InFrontOf(road));

        road.Host.Frame();

        Assert.True(bolt.ActivatedSelf);
        Assert.Equal(1, road.Spawner.currentBolt);
        Assert.Null(road.Car.boostEffect);
    }

    [Fact]
    public void ABoltWithoutNitroIsTakenWithItsEffectAndReleasesItsCount()
    {
        var road = RoadWorld.Load(0);
        road.Spawner.currentBolt = 1;
        var bolt = road.Place(road.CarPools.GetBolt()!, InFrontOf(road));

        road.Host.Frame();

        Assert.False(bolt.ActivatedSelf);
        Assert.Equal(0, road.Spawner.currentBolt);
        Assert.Equal("PickUp_Bolt", road.Car.boostEffect!.Name);
        Assert.True(road.Car.boostEffect.ActivatedSelf);
    }

    [Theory]
    [InlineData("Shield")]
    [InlineData("Magnet")]
    public void APowerUpIsTakenShownOnTheCarAndReleasesItsCount(string name)
    {
        var road = RoadWorld.Load(0);
        // Both counts start at 1 so that whichever item the case names has one to give back.
        road.Spawner.currentShield = road.Spawner.currentMagnet = 1;
        var item = road.Place(name == "Shield" ? road.CarPools.GetShield()! : road.CarPools.GetMagnet()!, InFrontOf(road));

        road.Host.Frame();

        Assert.False(item.ActivatedSelf);
        Assert.True(road.Run.PowerupUsed());
        if (name == "Shield")
        {
            Assert.True(road.Run.ShieldActive);
            Assert.True(road.Car.shield.ActivatedSelf);
            Assert.Equal(0, road.Spawner.currentShield);
            // The shield borrows the coin's pick-up effect, while the magnet below has one of its
            // own.
            Assert.Equal("PickUp_Coin", road.Car.coinEffect!.Name);
        }
        else
        {
            Assert.True(road.Run.MagnetActive);
            Assert.True(road.Car.magnetWaveEffect.ActivatedSelf);
            Assert.Equal(0, road.Spawner.currentMagnet);
            Assert.Equal("PickUp_Magnet", road.Car.magnetPickUpEffect!.Name);
        }
    }

    [Fact]
    public void EveryCoinOfAGroupTouchedCountsOnce()
    {
        var road = RoadWorld.Load(0);
        // With the road standing still the coins keep their places relative to the car, so the
        // number it covers is fixed by the layout alone.
        ScrollTexture.instance!.scrollSpeed = 0f;
        var group = road.CarPools.GetCoinPooledObject("CoinLine")!;
        var p = road.Player.Transform.Position;
        road.Place(group, new Vector3(p.X, -RoadTuning.CoinHeight, p.Z - 1.2f));
        group.Get<CoinHolder>()!.ResetCoins();

        road.Host.Frame();

        var coins = group.Get<CoinHolder>()!.coins;
        var taken = coins.Count(c => !c.ActivatedSelf);
        Assert.Equal(2, taken); // the car is 3.9 long: it covers the coins 2.4 apart at 1.2 and 3.6 ahead of its tail
        // The coins switched off and the coins counted by the run must agree: a coin counted in
        // two contacts would make the second number larger.
        Assert.Equal(taken, road.Run.CollectedCoins());
    }

    [Fact]
    public void WhenTheTruckModeEndsTheNextTruckIsAFullStepAwayNotBackToBack()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        // A distance well into the run, so that a next milestone reckoned from the start of the
        // road would fall short of the check below.
        road.Manager.currentDistance = 2000f;
        road.Spawner.SpecialVehicleActive = true;
        road.Place(road.CarPools.GetSpecialTruck()!, InFrontOf(road));
        road.Host.Frame();
        Assert.True(road.Run.SpecialVehicleMode);
        // A truck fell due while the player drove this one.
        road.Spawner.spawnSpecialVehicle = true;

        // The mode has to run out by itself; the assertion fails if 1000 frames are not enough for
        // that.
        Assert.True(road.Host.RunUntil(() => !road.Run.SpecialVehicleMode, 1000));

        Assert.False(road.Spawner.SpecialVehicleActive);
        Assert.False(road.Spawner.spawnSpecialVehicle);
        // The next truck must be a full step from here. The 1 is slack for distance covered
        // between the setting of the milestone and this reading: at 2100 it may be no nearer than
        // 2099 plus the step.
        Assert.True(road.Spawner.specialVehicleMilestone >= road.Manager.currentDistance + RunTuning.SpecialVehicleStep - 1f);
        // Spawning by hand shows the effect of the flags: the vehicle chosen is ordinary traffic,
        // not another truck.
        road.Spawner.SpawnVehicle();
        Assert.StartsWith("Traffic", road.Spawner.car!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTruckTurnsTheCarIntoATruckAndOnlyTheModesEndFreesTheSpawnerForTheNext()
    {
        var road = RoadWorld.Load(0);
        road.Spawner.SpecialVehicleActive = true;
        var truck = road.Place(road.CarPools.GetSpecialTruck()!, InFrontOf(road));

        road.Host.Frame();

        Assert.False(truck.ActivatedSelf);
        Assert.True(road.Car.specialTruck.ActivatedSelf);
        Assert.False(road.Car.normalVehicle.ActivatedSelf);
        Assert.True(road.Run.SpecialVehicleMode);
        // While the player drives it, no second truck may come.
        Assert.True(road.Spawner.SpecialVehicleActive);

        // In the truck, traffic is smashed.
        var car = road.PlaceCar(InFrontOf(road));
        road.Host.Frame();
        Assert.True(car.Get<EnemyCars>()!.Exploded);
        Assert.True(road.Player.ActivatedSelf);
    }

    [Fact]
    public void ACheckpointCrossIsTakenOffTheRoad()
    {
        var road = RoadWorld.Load(0);
        var cross = road.Effects.GetPooledObjects("MilestoneCross")!;
        // The tag is spelled differently from the pool's name, so it is pinned here before the
        // contact is tried.
        Assert.Equal("MileStone", cross.Tag);
        road.Place(cross, new Vector3(0f, 0f, road.Player.Transform.Position.Z + 1f));

        road.Host.Frame();

        Assert.False(cross.ActivatedSelf);
    }

    [Fact]
    public void MagnetAndShieldVisualsSwitchOffByName()
    {
        var road = RoadWorld.Load(0);
        road.Car.MagnetActive();
        road.Car.ShieldActive();

        // The name is matched by exact case: "magnet" changes nothing, "Magnet" switches the wave
        // off and leaves the shield on.
        road.Car.DeactivateShieldMagnet("magnet");
        Assert.True(road.Car.magnetWaveEffect.ActivatedSelf);
        road.Car.DeactivateShieldMagnet("Magnet");
        Assert.False(road.Car.magnetWaveEffect.ActivatedSelf);
        Assert.True(road.Car.shield.ActivatedSelf);
        road.Car.DeactivateShieldMagnet("Shield");
        Assert.False(road.Car.shield.ActivatedSelf);
    }
}
