using Quillmoss.Platform.Objects;

namespace Quillmoss.Content;

/// <summary>
/// One road-side piece: its model and its length along the road. It is made for one side of the road and stands
/// <see cref="SideOffset"/> left or right of the centre line, unturned.
/// </summary>
public sealed record SceneryArt(SceneObject Root, float Length)
{
    /// <summary>How far from the road's centre line the piece is made to stand, on either side.</summary>
    public float SideOffset { get; init; } = SceneryPieces.SideOffset;
}
