namespace Quillmoss.Content;

/// <summary>One kind of road-side stretch: its name, its length along the road and how it is built (both sides of the road).</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record SceneryPiece(string name, float Length, Action<SceneryMeshes> Build);
#pragma warning restore IDE1006
