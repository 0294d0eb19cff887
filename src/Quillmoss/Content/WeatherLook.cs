using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// A world's weather over the road: what falls, how many pieces fill one block of air, their size and colour, how fast
/// they fall (units a second) and what share of the scenery's speed they ride toward the car. The block is
/// <see cref="HalfWidth"/> each side of the road, <see cref="Height"/> high and <see cref="Depth"/> deep; four copies of
/// it keep the space in front of the car full.
/// </summary>
public sealed record WeatherLook(string Name, WeatherShape Shape, int Pieces, float Size, Color Tint, float FallSpeed, float DriftShare)
{
    public float HalfWidth { get; init; } = 30f;

    public float Height { get; init; } = 14f;

    public float Depth { get; init; } = 60f;

    /// <summary>How far behind the camera the first block starts.</summary>
    public float BaseZ { get; init; } = -8f;

    /// <summary>A streak's length as a multiple of its width; flakes are round.</summary>
    public float Stretch { get; init; } = 1f;
}
