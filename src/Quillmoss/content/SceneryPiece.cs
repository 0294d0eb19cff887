namespace Quillmoss;

/// <summary>One kind of road-side stretch: its name, its length along the road and how it is built (both sides of the road).</summary>
public sealed record SceneryPiece(string name, float length, Action<SceneryMeshes> build);
