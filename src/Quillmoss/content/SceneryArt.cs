using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// One road-side piece: its model and its length along the road. It is made for one side of the road and stands
/// <see cref="sideOffset"/> left or right of the centre line, unturned.
/// </summary>
public sealed record SceneryArt(SceneObject root, float length)
{
    /// <summary>How far from the road's centre line the piece is made to stand, on either side.</summary>
    public float sideOffset { get; init; } = SceneryPieces.SideOffset;
}
