using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// A soft dark patch on the road under a car or a pick-up, so nothing looks pasted on: a disc darkest in its middle
/// and fading to nothing at its rim, lit and fogged like the road so it melts into the distance with it.
/// </summary>
public static class BlobShadow
{
    private const int Rim = 20;
    private const float Lift = 0.03f;
    private const float Darkness = 0.5f;

    public static Mesh Disc => ArtCache.Mesh("BlobShadow", static () =>
    {
        var vertices = new Vector3[Rim * 2 + 1];
        var colors = new Color[vertices.Length];
        vertices[0] = Vector3.Zero;
        colors[0] = new Color(0f, 0f, 0f, Darkness);
        for (var i = 0; i < Rim; i++)
        {
            var a = MathF.PI * 2f * i / Rim;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            vertices[1 + i] = dir * 0.62f;
            colors[1 + i] = new Color(0f, 0f, 0f, Darkness * 0.75f);
            vertices[1 + Rim + i] = dir;
            colors[1 + Rim + i] = new Color(0f, 0f, 0f, 0f);
        }

        var triangles = new List<int>(Rim * 9);
        for (var i = 0; i < Rim; i++)
        {
            var n = (i + 1) % Rim;
            triangles.AddRange(new[] { 0, 1 + n, 1 + i });
            triangles.AddRange(new[] { 1 + i, 1 + n, 1 + Rim + n, 1 + i, 1 + Rim + n, 1 + Rim + i });
        }

        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh("BlobShadow", vertices, normals, new Vector2[vertices.Length], triangles.ToArray(), colors);
    });

    public static Material Material => ArtCache.Material("BlobShadow", static () => new Material("BlobShadow", Color.White) { transparent = true, groundShadow = true });

    /// <summary>Lays a shadow <paramref name="width"/> by <paramref name="length"/> on the road under <paramref name="parent"/>, whose origin is <paramref name="height"/> above it.</summary>
    public static SceneObject Under(SceneObject parent, float width, float length, float height = 0f)
    {
        var shadow = ArtCache.Part("Shadow", parent, Disc, Material);
        shadow.Transform.LocalPosition = new Vector3(0f, Lift - height, 0f);
        shadow.Transform.LocalScale = new Vector3(width * 0.5f + 0.3f, 1f, length * 0.5f + 0.35f);
        return shadow;
    }
}
