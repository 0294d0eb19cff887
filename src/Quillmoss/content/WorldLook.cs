using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>How a world looks: road surface, ground, sky, fog and light.</summary>
public sealed record WorldLook(
    Texture2D roadTexture,
    Color groundColor,
    Color skyColor,
    Color fogColor,
    float fogStart,
    float fogEnd,
    Color lightColor,
    Vector3 lightEuler,
    Color ambient);
