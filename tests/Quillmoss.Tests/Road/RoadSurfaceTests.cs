/*
 * Checks what moves and shows on the road in a loaded world: the scrolling surface, the shield,
 * pooled effects, the chosen car and traffic headlights. Tests load a world through RoadWorld,
 * step the host frame by frame and compare the scene with the tuning tables or with values read
 * earlier. Expected distances come from the host's fixed step, so they are counted in frames and
 * not in real time.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class RoadSurfaceTests
{
    [Fact]
    public void TheRoadScrollsAtTheRoadSpeedAndStandsStillOnGameOverWhileTheShieldFlows()
    {
        var road = RoadWorld.Load(0);
        var surface = ScrollTexture.instance!.renderers[0];
        road.Car.ShieldActive();
        var shield = road.Car.shield.Get<ShieldEffect>()!;
        road.Host.Frame();
        // Taken after one frame has run, so the difference below covers exactly one step of
        // scrolling.
        var before = surface.Material.mainTextureOffset;
        road.Host.Frame();
        Assert.Equal(ScrollTexture.instance.scrollSpeed * road.Host.Step, surface.Material.mainTextureOffset.Y - before.Y, 4);

        // Game over must stop the road but not the shield. Both offsets are read right after the
        // call, and over the next 30 frames the first may not change while the second gains 30
        // steps at the shield's own speed.
        road.Run.GameOver();
        var frozen = surface.Material.mainTextureOffset;
        var flowing = shield._renderer!.Material.mainTextureOffset;
        road.Host.Run(30);

        Assert.Equal(frozen, surface.Material.mainTextureOffset);
        Assert.Equal(30 * road.Host.Step * shield.speed, shield._renderer.Material.mainTextureOffset.Y - flowing.Y, 3);
    }

    [Fact]
    public void TheWorldStartsAtTheFirstCarsSpeedUntilACarIsChosen()
    {
        var road = RoadWorld.Load(0);
        var first = CarTable.ForWorld(0)[0];
        Assert.Equal(first.carSpeed, road.Manager.normalSpeed);
        Assert.Equal(first.turboSpeed, road.Manager.turboSpeed);
        // The scroll speed is the car's speed with its sign turned, so a faster car gives a more
        // negative number.
        Assert.Equal(-first.carSpeed, ScrollTexture.instance!.scrollSpeed);
    }

    [Fact]
    public void APooledEffectLastsItsFullTimeEachTimeItIsHandedOut()
    {
        var road = RoadWorld.Load(0);
        var effect = road.Effects.GetPooledObjects("PickUp_Coin")!;
        var timer = effect.Get<DeactiveWithTime>()!;

        var first = FramesOn(road, effect);
        // The timer must be full again once the effect has switched itself off, otherwise the
        // second showing would be cut short.
        Assert.Equal(timer.timer, timer.currentTimer);
        var second = FramesOn(road, effect);

        Assert.Equal(first, second);
        // Whole frames can overshoot the set time, so up to two steps more are allowed, but never
        // less than the full time.
        Assert.InRange(first * road.Host.Step, timer.timer, timer.timer + 2f * road.Host.Step);
    }

    [Fact]
    public void AnEffectPlaysWhenSwitchedOnUnlessItIsStillPlaying()
    {
        var road = RoadWorld.Load(0);
        var effect = road.Effects.GetPooledObjects("Explosion")!;
        var particles = effect.Get<ParticleSystem>()!;
        Assert.True(particles.IsStopped);

        effect.SetActivated(true);
        Assert.True(particles.IsPlaying);
        road.Host.Run(10);
        var live = particles.ParticleCount;
        effect.SetActivated(false);
        effect.SetActivated(true);
        // Switching the effect off and on while particles are alive must leave their number alone;
        // a restart would have begun again without them.
        Assert.Equal(live, particles.ParticleCount);

        // The effect is left to switch itself off. By then its particles have stopped, so the next
        // activation has to start them anew.
        Assert.True(road.Host.RunUntil(() => !effect.ActivatedSelf, 600));
        Assert.True(particles.IsStopped);
        effect.SetActivated(true);
        Assert.True(particles.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheSelectedCarStartsAtItsPlace(int selected)
    {
        var road = RoadWorld.Load(3, selectedCar: selected);
        var players = SceneObject.FindAllByTag("Player");

        // Exactly one object may carry the Player tag, because the rest of the tests find the car
        // by that tag.
        var car = Assert.Single(players);
        Assert.Equal("PlayerCar" + selected, car.Name);
        Assert.Equal(new Vector3(-2.15f, 0f, -8f), car.Transform.Position);
        Assert.NotNull(car.Get<CarController>());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TrafficShowsHeadlightsOnNightWorlds(int worldIndex, bool night)
    {
        var road = RoadWorld.Load(worldIndex);
        road.Spawner.SpawnCar();
        Assert.Equal(night, road.Spawner.car!.Get<EnemyCars>()!.headlight!.ActivatedSelf);
    }

    /// <summary>
    /// Switches the effect on and counts the frames until it switches itself off. It ends inactive,
    /// so the same copy can be measured again. The limit of 1000 frames fails the test instead of
    /// looping forever when the effect stays on.
    /// </summary>
    private static int FramesOn(RoadWorld road, SceneObject effect)
    {
        effect.Transform.Position = road.Player.Transform.Position;
        effect.SetActivated(true);
        var frames = 0;
        while (effect.ActivatedSelf)
        {
            road.Host.Frame();
            frames++;
            Assert.True(frames < 1000);
        }

        return frames;
    }
}
