using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tables;

/// <summary>One paint of the paint shop: its name, its colour (none for the car's own factory paint) and price.</summary>
public sealed record PaintDefinition(string Name, Color? Colour, int Price);
