using Quillmoss.Content;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tables;

/// <summary>
/// The paints every car can wear, in the order the car shop offers them: the first is the car's factory paint, owned
/// with the car; each other is bought once per car and kept.
/// </summary>
public static class PaintTable
{
    public static readonly PaintDefinition[] Rows =
    {
        new("Factory", null, 0),
        new("Arctic", Color.Rgb(238, 240, 244), 400),
        new("Midnight", Color.Rgb(28, 32, 52), 400),
        new("Racing Green", Color.Rgb(20, 110, 60), 600),
        new("Lime", Color.Rgb(150, 230, 40), 600),
        new("Candy Pink", Color.Rgb(250, 90, 170), 800),
        new("Gold Leaf", Color.Rgb(226, 176, 52), 1200),
    };

    /// <summary>The bodywork of <paramref name="car"/> in paint <paramref name="paint"/> (its own shape for the factory paint).</summary>
    public static CarShape Painted(CarDefinition car, int paint)
    {
        var shape = car.Shape!;
        return paint > 0 && paint < Rows.Length && Rows[paint].Colour is { } colour ? shape with { Paint = colour } : shape;
    }
}
