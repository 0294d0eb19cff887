using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The look of one traffic car: its model child (turned for oncoming cars), headlights and length.</summary>
public sealed record TrafficCarArt(SceneObject root, SceneObject mesh, SceneObject headlight, float length, float width);
