using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>A world's traffic paint, one colour per kind of traffic car; <paramref name="Pickups"/> puts pickup trucks where the cab would be.</summary>
public sealed record TrafficPalette(Color[] Paints, bool Pickups);
