using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>One road-side piece: its model and its length along the road.</summary>
public sealed record SceneryArt(SceneObject root, float length);
