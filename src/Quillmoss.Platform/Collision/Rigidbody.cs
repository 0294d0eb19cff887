using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Collision;

/// <summary>A body the physics step moves when not kinematic: velocity, spin and optional gravity.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;
    public bool useGravity;
    public float mass = 1f;
    public Vector3 velocity;

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity;

    public void Push(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
        {
            return;
        }

        velocity += mode switch
        {
            ForceMode.VelocityChange => force,
            ForceMode.Impulse => force / mass,
            ForceMode.Acceleration => force * Clock.Delta,
            _ => force * Clock.Delta / mass,
        };
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/> that falls off linearly to nothing at
    /// <paramref name="radius"/>; the direction is taken from a point <paramref name="upwardsModifier"/> below it.
    /// </summary>
    public void Blast(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var bodyPosition = Transform.Position;
        var distance = Vector3.Distance(bodyPosition, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var direction = bodyPosition - from;
        direction = direction.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(direction);
        Push(direction * (explosionForce * falloff), mode);
    }
}
