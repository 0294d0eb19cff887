using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// One road-side piece: its model and its length along the road. The piece is centred on x = 0 and z = 0 and
/// lines both sides of the road (|x| ≥ 11) over its length, so it is placed at the road's centre line.
/// </summary>
public sealed record SceneryArt(SceneObject root, float length);
