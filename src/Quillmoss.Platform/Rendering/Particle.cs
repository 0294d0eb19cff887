using System.Numerics;

namespace Quillmoss.Platform.Rendering;

/// <summary>One live billboard of a particle system, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;

    public readonly float LifeFraction => lifetime > 0f ? age / lifetime : 1f;
}
