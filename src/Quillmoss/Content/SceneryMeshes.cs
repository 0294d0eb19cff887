namespace Quillmoss.Content;

/// <summary>The three meshes one scenery piece is built into: lit solids, unlit glowing parts and see-through haze.</summary>
public sealed class SceneryMeshes
{
    public readonly ArtBuilder solid = new();
    public readonly ArtBuilder glow = new();
    public readonly ArtBuilder haze = new();
}
