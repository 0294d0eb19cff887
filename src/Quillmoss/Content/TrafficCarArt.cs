using Quillmoss.Platform.Objects;

namespace Quillmoss.Content;

/// <summary>The look of one traffic car: its model child (turned for oncoming cars), headlights and length.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record TrafficCarArt(SceneObject Root, SceneObject mesh, SceneObject headlight, float Length, float Width);
#pragma warning restore IDE1006
