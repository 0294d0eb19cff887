/*
 * Checks contacts, ray casts and body motion on small scenes of boxes with easily worked
 * distances. Box builds one object with a collider and, if asked, a Rigidbody; a Probe attached to
 * it lists the names of what it touches. Contacts and gravity need a host frame to show, while
 * rays and blasts are tested without running one.
 */
using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class PhysicsTests
{
    private static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = true, bool body = false, List<string>? journal = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var collider = obj.Attach<BoxCollider>();
        collider.size = size;
        collider.isTrigger = trigger;
        if (body)
        {
            obj.Attach<Rigidbody>();
        }

        if (journal != null)
        {
            // Swapped in after Attach, so what the probe logs during Attach goes to its own list
            // and not to this one.
            obj.Attach<Probe>().journal = journal;
        }

        return collider;
    }

    [Fact]
    public void ContactBeginsOnceForBothSidesAndAgainAfterSeparation()
    {
        var host = new HeadlessHost();
        var car = Box("car", Vector3.Zero, Vector3.One, body: true).Owner.Attach<Probe>();
        var coin = Box("coin", new Vector3(0, 0, 5), Vector3.One).Owner.Attach<Probe>();

        host.Frame();
        // Unit boxes touch while their centres are less than 1 apart, so 0.5 overlaps; three
        // frames of overlap must still give one contact.
        coin.Transform.Position = new Vector3(0, 0, 0.5f);
        host.Run(3);
        Assert.Equal(new[] { "coin" }, car.contacts);
        Assert.Equal(new[] { "car" }, coin.contacts);

        coin.Transform.Position = new Vector3(0, 0, 3);
        // A frame has to run while they are apart, or the return would look like the same contact
        // going on.
        host.Frame();
        coin.Transform.Position = Vector3.Zero;
        host.Frame();

        Assert.Equal(new[] { "coin", "coin" }, car.contacts);
    }

    [Fact]
    public void NoContactWithoutABodyOrWithoutATriggerOrWithADisabledCollider()
    {
        var host = new HeadlessHost();
        // Three overlapping pairs, 10 apart so that they cannot meet, each lacking one condition:
        // the first a body, the second a trigger, the third an enabled collider.
        var a = Box("a", Vector3.Zero, Vector3.One).Owner.Attach<Probe>();
        Box("b", Vector3.Zero, Vector3.One);
        var solid = Box("solid", new Vector3(10, 0, 0), Vector3.One, trigger: false, body: true).Owner.Attach<Probe>();
        Box("solid2", new Vector3(10, 0, 0), Vector3.One, trigger: false);
        var off = Box("off", new Vector3(20, 0, 0), Vector3.One, body: true);
        off.enabled = false;
        var offProbe = off.Owner.Attach<Probe>();
        Box("near off", new Vector3(20, 0, 0), Vector3.One);

        host.Run(2);

        Assert.Empty(a.contacts);
        Assert.Empty(solid.contacts);
        Assert.Empty(offProbe.contacts);
    }

    [Fact]
    public void RayCastReturnsTheNearestLiveColliderWithinReach()
    {
        _ = new HeadlessHost();
        Box("far", new Vector3(0, 0, -20), Vector3.One);
        Box("near", new Vector3(0, 0, -10), Vector3.One);
        var disabled = Box("disabled", new Vector3(0, 0, -5), Vector3.One);
        disabled.enabled = false;
        // This box and the disabled one lie nearer on the ray than "near", so a cast that did not
        // skip them would report the wrong hit.
        var inactive = Box("inactive", new Vector3(0, 0, -3), Vector3.One);
        inactive.Owner.SetActivated(false);
        // The ray starts inside this box, which must not count as a hit.
        Box("self", Vector3.Zero, new Vector3(1, 1, 1));

        Assert.True(Physics.CastRay(Vector3.Zero, -Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("near", hit.collider.Owner.Name);
        // The box is 1 deep and centred 10 away, so its near face is at 9.5; the reach of 9 below
        // falls just short.
        Assert.Equal(9.5f, hit.distance, 3);
        Assert.False(Physics.CastRay(Vector3.Zero, -Vector3.UnitZ, out _, 9f));
        Assert.False(Physics.CastRay(Vector3.Zero, Vector3.UnitX, out _, 100f));
    }

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(1f, 15f)]
    [InlineData(1.5f, 7.5f)]
    [InlineData(2.5f, 0f)]
    public void ExplosionFallsOffLinearlyWithDistance(float distance, float expectedSpeed)
    {
        _ = new HeadlessHost();
        var body = new SceneObject("car").Attach<Rigidbody>();
        body.IsKinematic = false;
        // The speed is 30 * (1 - distance / 2), not below 0: at 1.5 it is 30 * 0.25 = 7.5, and 2.5
        // is outside the radius.
        body.Blast(30f, new Vector3(0, 0, -distance), 2f, 0f, ForceMode.VelocityChange);

        Assert.Equal(expectedSpeed, body.velocity.Length(), 3);
        // A blast at the body's own position has no set direction, and normalizing a zero velocity
        // gives NaN.
        if (distance > 0 && expectedSpeed > 0)
        {
            Assert.Equal(Vector3.UnitZ, Vector3.Normalize(body.velocity));
        }
    }

    [Fact]
    public void UpwardModifierTiltsThePushUpAndGravityAndVelocityMoveTheBody()
    {
        var host = new HeadlessHost(step: 0.1f);
        var body = new SceneObject("car").Attach<Rigidbody>();
        body.Owner.Attach<BoxCollider>();
        body.IsKinematic = false;
        body.useGravity = true;
        body.Blast(30f, new Vector3(0, 0, -1), 2f, 3f, ForceMode.VelocityChange);
        var push = body.velocity;
        body.Push(new Vector3(0, 0, -60), ForceMode.VelocityChange);

        // The falloff uses the true distance of 1, giving 15; the modifier of 3 only tilts the
        // push.
        Assert.Equal(15f, push.Length(), 3);
        Assert.Equal(3f, push.Y / push.Z, 3);
        host.Frame();
        // One step of 0.1 s under gravity of 9.81 takes 0.981 off the upward speed.
        Assert.Equal(push.Y - 0.981f, body.velocity.Y, 3);
        // The push has a Z of about 4.74, so with -60 added the body moves about -5.5 in one step.
        Assert.True(body.Transform.Position.Z < -5f);
    }
}
