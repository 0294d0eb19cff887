using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The player's car after a crash: a copy of its model thrown by the road's physics, tumbling, bouncing on the road
/// and coming to rest on its wheels. The real car stays switched off until a revive, which puts the wreck away.
/// </summary>
public sealed class CarWreck : Behaviour
{
    private const float RestSpeed = 1.4f;

    public Rigidbody body = null!;
    public SceneObject normalVehicle = null!;
    public SceneObject specialTruck = null!;
    private bool resting;

    public bool Resting => resting;

    /// <summary>Places the wreck where the car was, looking as it did, and throws it.</summary>
    public void Throw(Vector3 carPosition, Quaternion carRotation, bool truck, Vector3 velocity, Vector3 spin)
    {
        normalVehicle.SetActivated(!truck);
        specialTruck.SetActivated(truck);
        Transform.Position = carPosition + new Vector3(0f, FeelTuning.WreckCentre, 0f);
        Transform.Rotation = carRotation;
        resting = false;
        body.IsKinematic = false;
        body.useGravity = true;
        body.velocity = velocity;
        body.angularVelocity = spin;
        Owner.SetActivated(true);
    }

    protected override void OnFrame()
    {
        var dt = Clock.Delta;
        if (dt <= 0f)
        {
            return;
        }

        if (resting)
        {
            Settle(dt);
            return;
        }

        var p = Transform.Position;
        if (p.Y >= FeelTuning.WreckCentre || body.velocity.Y >= 0f)
        {
            return;
        }

        Transform.Position = p with { Y = FeelTuning.WreckCentre };
        var v = body.velocity;
        if (-v.Y < RestSpeed * 4f && v.LengthSquared() < RestSpeed * RestSpeed * 9f)
        {
            resting = true;
            body.IsKinematic = true;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            return;
        }

        // Each landing gives back a little of the fall and scrubs off speed and spin.
        body.velocity = new Vector3(v.X * FeelTuning.WreckGrip, -v.Y * FeelTuning.WreckBounce, v.Z * FeelTuning.WreckGrip);
        body.angularVelocity *= FeelTuning.WreckGrip;
    }

    // At rest the wreck rolls back onto its wheels, keeping the way it faces.
    private void Settle(float dt)
    {
        var forward = Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, flat, 1f - MathF.Exp(-5f * dt));
    }
}
