using System.Numerics;

namespace Quillmoss.Desktop;

/// <summary>
/// The game's world is left-handed (+x right on screen, +z into it); Raylib's is right-handed. Flipping x turns
/// one into the other, so every position, direction and model matrix handed to Raylib goes through here.
/// </summary>
public static class Mirror
{
    private static readonly Matrix4x4 FlipX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 world) => new(-world.X, world.Y, world.Z);

    /// <summary>A model matrix in Raylib's layout: the object's world matrix, then the mirror, transposed.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * FlipX);
}
