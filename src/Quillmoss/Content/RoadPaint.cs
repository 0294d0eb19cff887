using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>How a world's road is painted: asphalt, lane lines, the two-way centre line, the shoulder, and snow drifting onto the edges.</summary>
public sealed record RoadPaint(Color Asphalt, Color Line, Color Centre, Color Shoulder, bool SnowyEdges);
