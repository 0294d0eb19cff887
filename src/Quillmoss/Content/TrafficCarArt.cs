using Quillmoss.Platform.Objects;

namespace Quillmoss.Content;

/// <summary>
/// The look of one traffic car: its model child (turned for oncoming cars), headlights, length, and its indicator
/// lamps on the world's left and right sides (children of the root, so they stay on their side whichever way it faces).
/// </summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record TrafficCarArt(SceneObject Root, SceneObject mesh, SceneObject headlight, float Length, float Width)
#pragma warning restore IDE1006
{
    public SceneObject? LeftIndicator { get; init; }

    public SceneObject? RightIndicator { get; init; }
}
