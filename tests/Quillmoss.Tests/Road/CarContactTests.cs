using System.Numerics;
using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class CarContactTests
{
    private static Vector3 InFrontOf(RoadWorld road) => road.Player.transform.Position + new Vector3(0f, 0f, 1f);

    [Fact]
    public void WithShieldAndNitroOnTheShieldGoesFirstAndTheNitroSmashesTheNext()
    {
        var road = RoadWorld.Load(0);
        road.Run.ShieldActivated();
        road.Car.ShieldActive();
        road.Run.UpdateBolt(3);
        Assert.True(road.Run.BoltActive);

        var first = road.PlaceCar(InFrontOf(road), "Traffic0");
        road.Host.Frame();

        Assert.True(first.GetComponent<EnemyCars>()!.Exploded);
        Assert.False(road.Run.ShieldActive);
        Assert.False(road.Car.shield.activeSelf);
        Assert.True(road.Player.activeSelf);

        var second = road.PlaceCar(InFrontOf(road), "Traffic1");
        road.Host.Frame();

        Assert.True(second.GetComponent<EnemyCars>()!.Exploded);
        Assert.True(road.Player.activeSelf);
        Assert.False(road.Manager.gameOver);
    }

    [Fact]
    public void AnUnprotectedContactCrashesTheCarInAnExplosion()
    {
        var road = RoadWorld.Load(0);
        var car = road.PlaceCar(InFrontOf(road), "Traffic2");
        var player = road.Player;
        var controller = road.Car;
        var at = player.transform.Position;

        road.Host.Frame();

        Assert.False(player.activeSelf);
        Assert.True(car.GetComponent<EnemyCars>()!.Exploded);
        var explosion = controller.explosionEffect!;
        Assert.Equal("Explosion", explosion.name);
        Assert.True(explosion.activeSelf);
        Assert.Equal(at, explosion.transform.Position);
    }

    [Fact]
    public void ABoltDuringTheNitroStaysOnTheRoad()
    {
        var road = RoadWorld.Load(0);
        road.Run.UpdateBolt(3);
        road.Spawner.currentBolt = 1;
        var bolt = road.Place(road.CarPools.GetBolt()!, InFrontOf(road));

        road.Host.Frame();

        Assert.True(bolt.activeSelf);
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

        Assert.False(bolt.activeSelf);
        Assert.Equal(0, road.Spawner.currentBolt);
        Assert.Equal("PickUp_Bolt", road.Car.boostEffect!.name);
        Assert.True(road.Car.boostEffect.activeSelf);
    }

    [Theory]
    [InlineData("Shield")]
    [InlineData("Magnet")]
    public void APowerUpIsTakenShownOnTheCarAndReleasesItsCount(string name)
    {
        var road = RoadWorld.Load(0);
        road.Spawner.currentShield = road.Spawner.currentMagnet = 1;
        var item = road.Place(name == "Shield" ? road.CarPools.GetShield()! : road.CarPools.GetMagnet()!, InFrontOf(road));

        road.Host.Frame();

        Assert.False(item.activeSelf);
        Assert.True(road.Run.PowerupUsed());
        if (name == "Shield")
        {
            Assert.True(road.Run.ShieldActive);
            Assert.True(road.Car.shield.activeSelf);
            Assert.Equal(0, road.Spawner.currentShield);
            Assert.Equal("PickUp_Coin", road.Car.coinEffect!.name);
        }
        else
        {
            Assert.True(road.Run.MagnetActive);
            Assert.True(road.Car.magnetWaveEffect.activeSelf);
            Assert.Equal(0, road.Spawner.currentMagnet);
            Assert.Equal("PickUp_Magnet", road.Car.magnetPickUpEffect!.name);
        }
    }

    [Fact]
    public void EveryCoinOfAGroupTouchedCountsOnce()
    {
        var road = RoadWorld.Load(0);
        ScrollTexture.instance!.scrollSpeed = 0f;
        var group = road.CarPools.GetCoinPooledObject("CoinLine")!;
        var p = road.Player.transform.Position;
        road.Place(group, new Vector3(p.X, -RoadTuning.CoinHeight, p.Z - 1.2f));
        group.GetComponent<CoinHolder>()!.ResetCoins();

        road.Host.Frame();

        var coins = group.GetComponent<CoinHolder>()!.coins;
        var taken = coins.Count(c => !c.activeSelf);
        Assert.Equal(2, taken); // the car is 3.9 long: it covers the coins 2.4 apart at 1.2 and 3.6 ahead of its tail
        Assert.Equal(taken, road.Run.CollectedCoins());
    }

    [Fact]
    public void TheTruckTurnsTheCarIntoATruckAndFreesTheSpawnerForTheNext()
    {
        var road = RoadWorld.Load(0);
        road.Spawner.SpecialVehicleActive = true;
        var truck = road.Place(road.CarPools.GetSpecialTruck()!, InFrontOf(road));

        road.Host.Frame();

        Assert.False(truck.activeSelf);
        Assert.True(road.Car.specialTruck.activeSelf);
        Assert.False(road.Car.normalVehicle.activeSelf);
        Assert.True(road.Run.SpecialVehicleMode);
        Assert.False(road.Spawner.SpecialVehicleActive);

        // In the truck, traffic is smashed; once the mode is over, the car is itself again.
        var car = road.PlaceCar(InFrontOf(road));
        road.Host.Frame();
        Assert.True(car.GetComponent<EnemyCars>()!.Exploded);
        Assert.True(road.Player.activeSelf);
        road.Run.SpecialVehicleMode = false;
        road.Car.BackToNormal();
        Assert.True(road.Car.normalVehicle.activeSelf);
        Assert.False(road.Car.specialTruck.activeSelf);
    }

    [Fact]
    public void ACheckpointCrossIsTakenOffTheRoad()
    {
        var road = RoadWorld.Load(0);
        var cross = road.Effects.GetPooledObjects("MilestoneCross")!;
        Assert.Equal("MileStone", cross.tag);
        road.Place(cross, new Vector3(0f, 0f, road.Player.transform.Position.Z + 1f));

        road.Host.Frame();

        Assert.False(cross.activeSelf);
    }

    [Fact]
    public void MagnetAndShieldVisualsSwitchOffByName()
    {
        var road = RoadWorld.Load(0);
        road.Car.MagnetActive();
        road.Car.ShieldActive();

        road.Car.DeactivateShieldMagnet("magnet");
        Assert.True(road.Car.magnetWaveEffect.activeSelf);
        road.Car.DeactivateShieldMagnet("Magnet");
        Assert.False(road.Car.magnetWaveEffect.activeSelf);
        Assert.True(road.Car.shield.activeSelf);
        road.Car.DeactivateShieldMagnet("Shield");
        Assert.False(road.Car.shield.activeSelf);
    }
}
