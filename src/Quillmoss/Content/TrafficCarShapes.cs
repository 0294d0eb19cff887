/*
 * Pairs a traffic kind with a world's palette to produce the CarShape for one car. The palettes
 * are fixed tables, and Shape reads two things from the one it is given: the paint at the kind's
 * index and the flag that decides between pickup and taxi for kind 3. Body dimensions live in
 * Shape alone, so a change there reaches every world, while a change to a palette affects just the
 * worlds that use it.
 */
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The kinds of traffic: shapes shared by all worlds, paint chosen per world.</summary>
public static class TrafficCarShapes
{
    /// <summary>
    /// Must match both the switch in Shape and the palettes: each Paints array needs at least this
    /// many entries, in the order sedan, compact, van, pickup or taxi, box truck, bus.
    /// </summary>
    public const int Kinds = 6;

    /// <summary>Sunny highway: bright family cars, a yellow cab, a green coach.</summary>
    public static readonly TrafficPalette Highway = new(
        new[]
        {
            Color.Rgb(60, 122, 204), Color.Rgb(232, 92, 70), Color.Rgb(236, 236, 230), Color.Rgb(252, 204, 30),
            Color.Rgb(200, 40, 40), Color.Rgb(46, 150, 92),
        },
        false);

    /// <summary>Desert road: dusty, sun-bleached paint.</summary>
    public static readonly TrafficPalette Desert = new(
        new[]
        {
            Color.Rgb(170, 72, 52), Color.Rgb(62, 150, 150), Color.Rgb(206, 186, 146), Color.Rgb(190, 104, 42),
            Color.Rgb(52, 92, 160), Color.Rgb(226, 214, 180),
        },
        true);

    /// <summary>Night city: dark saloons, a yellow cab, a blue bus.</summary>
    public static readonly TrafficPalette City = new(
        new[]
        {
            Color.Rgb(54, 56, 70), Color.Rgb(176, 40, 96), Color.Rgb(128, 134, 146), Color.Rgb(244, 192, 22),
            Color.Rgb(150, 30, 36), Color.Rgb(40, 84, 176),
        },
        false);

    /// <summary>Snowy pass: strong colours that stand out against the snow.</summary>
    public static readonly TrafficPalette Snow = new(
        new[]
        {
            Color.Rgb(40, 96, 74), Color.Rgb(196, 38, 40), Color.Rgb(232, 236, 240), Color.Rgb(42, 62, 124),
            Color.Rgb(240, 120, 20), Color.Rgb(204, 60, 42),
        },
        true);

    /// <summary>
    /// These two do not come from the palette, so they look the same in every world.
    /// </summary>
    private static readonly Color Chrome = Color.Rgb(210, 214, 222);
    private static readonly Color Black = Color.Rgb(28, 28, 32);

    /// <summary>Traffic kind <paramref name="kind"/> (taken round the kinds) in <paramref name="palette"/>'s paint.</summary>
    public static CarShape Shape(int kind, TrafficPalette palette)
    {
        // The double remainder keeps negative kinds in range, because % in C# takes the sign of
        // its left operand: -1 gives -1, then 5, the bus; 7 gives 1, the compact.
        var paint = palette.Paints[((kind % Kinds) + Kinds) % Kinds];
        var pickups = palette.Pickups;
        // The wrapped kind is 0 to 5, so the last arm means kind 5; a seventh kind would need its
        // own arm above it as well as a larger Kinds. The guarded 3 has to precede the plain 3,
        // which catches palettes without pickups. The taxi repeats the sedan's dimensions and
        // differs in its second colour and roof sign, so resize both together. The box truck's
        // cargo colour is fixed, and only its other colours follow the paint.
        return (((kind % Kinds) + Kinds) % Kinds) switch
        {
            0 => new CarShape("Sedan", 4.5f, 1.86f, 0.24f, 0.84f, 0.8f, 0.92f, 0.98f, 1.48f, 0.2f, 0.2f, 0.3f, 0.6f, 0.7f, 0.34f, 0.26f, paint, Chrome),
            1 => new CarShape("Compact", 3.8f, 1.76f, 0.24f, 0.82f, 0.78f, 0.9f, 0.96f, 1.52f, 0.18f, 0.05f, 0.12f, 0.6f, 0.74f, 0.32f, 0.24f, paint, Black),
            2 => new CarShape("Van", 5f, 2f, 0.28f, 1f, 0.95f, 1.05f, 1f, 2.2f, 0.12f, 0.02f, 0.05f, 0.8f, 0.9f, 0.36f, 0.28f, paint, Black) { Pillars = 3 },
            3 when pickups => new CarShape("Pickup", 5.2f, 1.96f, 0.34f, 0.96f, 0.96f, 1.02f, 1.02f, 1.76f, 0.18f, 0.48f, 0.52f, 0.74f, 0.8f, 0.4f, 0.3f, paint, Chrome) { Bed = true },
            3 => new CarShape("Taxi", 4.5f, 1.86f, 0.24f, 0.84f, 0.8f, 0.92f, 0.98f, 1.48f, 0.2f, 0.2f, 0.3f, 0.6f, 0.7f, 0.34f, 0.26f, paint, Black) { RoofSign = true },
            4 => new CarShape("BoxTruck", 7.6f, 2.4f, 0.4f, 1.4f, 1.4f, 1.5f, 1.6f, 2.6f, 0.16f, 0.02f, 0.05f, 0.6f, 0.85f, 0.48f, 0.36f, paint, paint * 0.8f)
            {
                CargoLength = 5.3f,
                CargoHeight = 3.2f,
                Cargo = Color.Rgb(232, 232, 228),
                AxleInset = 0.12f,
                Axles = 3,
                Pillars = 0,
            },
            _ => new CarShape("Bus", 10.5f, 2.5f, 0.35f, 1.15f, 1.1f, 1.2f, 1.2f, 3.0f, 0.1f, 0.01f, 0.02f, 0.92f, 0.94f, 0.48f, 0.36f, paint, Color.Rgb(240, 240, 236))
            {
                Pillars = 7,
                AxleInset = 0.16f,
            },
        };
    }
}
