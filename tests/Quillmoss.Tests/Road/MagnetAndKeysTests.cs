/*
 * Covers the magnet's pull on coins and the keys that pause a run. The magnet tests stop the road
 * by setting the scroll speed to zero, so any movement of an item comes from the magnet; LoneCoin
 * gives them a single coin at a known distance from the edge of its range. The key test presses a
 * key, runs a frame and looks at the pause panel and the clock.
 */
using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class MagnetAndKeysTests
{
    /// <summary>
    /// The range is exclusive: a coin exactly on its edge (0) stays, one half a unit inside is
    /// pulled, and one 3 units outside stays.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(-3f, false)]
    public void TheMagnetPullsOnlyCoinsWithinItsRange(float inside, bool pulled)
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        ScrollTexture.instance!.scrollSpeed = 0f; // the road stands still, so only the magnet moves the coin
        var (coin, pickUp) = LoneCoin(road, inside);
        road.Run.MagnetActivated();
        // Set directly as well, so that the frame under test runs with the magnet on.
        road.Run.MagnetActive = true;
        var start = coin.Transform.Position;

        road.Host.Frame();

        var moved = Vector3.Distance(start, coin.Transform.Position);
        if (pulled)
        {
            // One frame's pull is the coin's speed times the length of a frame.
            Assert.Equal(pickUp.attractSpeed * road.Host.Step, moved, 4);
            Assert.True(coin.Transform.Position.X < start.X, "pulled toward the car");
        }
        else
        {
            Assert.Equal(0f, moved);
        }
    }

    [Theory]
    [InlineData("Bolt")]
    [InlineData("Shield")]
    [InlineData("Magnet")]
    public void TheMagnetNeverPullsPowerUps(string name)
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        ScrollTexture.instance!.scrollSpeed = 0f;
        var pools = road.CarPools;
        var item = name == "Bolt" ? pools.GetBolt()! : name == "Shield" ? pools.GetShield()! : pools.GetMagnet()!;
        var car = road.Player.Transform.Position;
        // Beside the car and clear of its body, because an item that touched it would be taken
        // rather than left alone.
        road.Place(item, car + new Vector3(5f, 0f, 0f));
        road.Run.MagnetActivated();
        road.Run.MagnetActive = true;
        var start = item.Transform.Position;

        road.Host.Run(5);

        Assert.Equal(start, item.Transform.Position);
        Assert.True(item.ActivatedSelf);
    }

    [Fact]
    public void WithoutTheMagnetCoinsStayInTheirGroup()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        ScrollTexture.instance!.scrollSpeed = 0f;
        // One unit inside the range, where the magnet would pull it, so only the missing magnet
        // can keep it still.
        var (coin, _) = LoneCoin(road, 1f);
        var start = coin.Transform.Position;

        road.Host.Run(5);

        Assert.Equal(start, coin.Transform.Position);
    }

    [Fact]
    public void APulledCoinIsPutBackWhenItsGroupIsPlacedAgain()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        ScrollTexture.instance!.scrollSpeed = 0f;
        var (coin, _) = LoneCoin(road, 2f);
        // The pull moves the coin and not its group, so the local position is what has to be
        // restored.
        var local = coin.Transform.LocalPosition;
        road.Run.MagnetActivated();
        road.Run.MagnetActive = true;
        road.Host.Run(5);
        Assert.NotEqual(local, coin.Transform.LocalPosition);

        coin.Transform.Parent!.Owner.Get<CoinHolder>()!.ResetCoins();

        Assert.Equal(local, coin.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void EscOrPOpensThePausePanelWhileRunning(Key key)
    {
        var road = RoadWorld.Load(0);
        road.Host.InputDevice.PressKey(Key.P);
        road.Host.Frame();
        Assert.False(road.Run.pauseMenuPanel.ActivatedSelf); // not on the start panel (Esc there goes back)

        road.StartRun();
        road.Host.InputDevice.PressKey(key);
        road.Host.Frame();

        Assert.True(road.Run.pauseMenuPanel.ActivatedSelf);
        // The open panel alone is not a pause: game time must stand still too.
        Assert.Equal(0f, Clock.Scale);
    }

    // The first coin of a line, alone on the road straight across from the car, <paramref name="inside"/> within the magnet's range.
    private static (SceneObject coin, PickUp pickUp) LoneCoin(RoadWorld road, float inside)
    {
        var group = road.CarPools.GetCoinPooledObject("CoinLine")!;
        var holder = group.Get<CoinHolder>()!;
        var first = holder.coins[0];
        var pickUp = first.Get<PickUp>()!;
        var car = road.Player.Transform.Position;
        var lift = first.Transform.LocalPosition.Y;
        // Subtracting the lift brings the coin down to height 0, level with the road. With a range
        // of 8 and 0.5 inside, the coin is 7.5 to the right of the car.
        road.Place(group, new Vector3(car.X + pickUp.range - inside, -lift, car.Z));
        holder.ResetCoins();
        for (var i = 1; i < holder.coins.Length; i++)
        {
            // Switched off after ResetCoins, so that the reset cannot bring them back to be pulled
            // or taken too.
            holder.coins[i].SetActivated(false);
        }

        return (first, pickUp);
    }
}
