/*
 * Builds the special truck as one mesh, centred on z = 0 with its nose toward +z. The Mesh
 * property hands ArtCache a builder function that lays down the car body from Cab first, then adds
 * armour, bull bar and beacons to the same ArtBuilder. The add-ons take their positions from
 * Length, Width and Cab's cargo length, but many heights are plain numbers that must be adjusted
 * by hand if the body changes. Lights is a separate mesh that shares only the length and width.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The armoured special truck: a yellow cab and a plated box on six wheels, with a bull bar and beacons.</summary>
public static class TruckModel
{
    public const float Length = 7f;
    public const float Width = 2.7f;

    private static readonly Color Yellow = Color.Rgb(246, 182, 24);
    private static readonly Color Steel = Color.Rgb(64, 70, 80);
    private static readonly Color Black = Color.Rgb(24, 24, 28);

    /// <summary>
    /// Must stay below the colour fields: static initializers run in textual order, so Cab would
    /// otherwise pick up unset colours.
    /// </summary>
    private static readonly CarShape Cab = new("ArmouredCab", Length, Width, 0.62f, 1.75f, 1.75f, 1.82f, 1.9f, 3.05f, 0.18f,
        0.02f, 0.05f, 0.68f, 0.86f, 0.6f, 0.5f, Yellow, Steel)
    {
        Axles = 3,
        AxleInset = 0.15f,
        CargoLength = 4.6f,
        CargoHeight = 3.1f,
        Cargo = Yellow,
        Hub = Yellow,
        Pillars = 0,
    };

    public static Mesh Mesh => ArtCache.Mesh("SpecialTruck", static () =>
    {
        var b = new ArtBuilder();
        CarBody.Add(b, Cab, -Length * 0.5f, Length * 0.5f);
        Armour(b);
        BullBar(b);
        Beacons(b);
        return b.Build("SpecialTruck");
    });

    /// <summary>The same truck seen at night: beams ahead, tail glows, and its two beacons lit.</summary>
    public static Mesh Lights => CarGlow.Lights(Length, Width, 1.2f, 1.0f, 14f);

    private static void Armour(ArtBuilder b)
    {
        var hw = Width * 0.5f + 0.06f;
        var rear = -Length * 0.5f;
        // With the present sizes, rear is -3.5 and front is 1.02, so the loop places five ribs,
        // from z = -3.15 to 0.05.
        var front = rear + Cab.CargoLength - 0.08f;
        // Ribs along the box, then a black and yellow band across the back.
        for (var z = rear + 0.35f; z < front - 0.2f; z += 0.8f)
        {
            b.Box(new Vector3(-hw - 0.05f, 0.95f, z), new Vector3(hw + 0.05f, 3.16f, z + 0.18f), Steel);
        }

        const int Bands = 8;
        for (var i = 0; i < Bands; i++)
        {
            // Each band is 2.82 / 8 = 0.3525 wide at its lower edge; the upper edge is shifted 0.3
            // along x, which slants the stripes.
            var x0 = -hw + 2f * hw * i / Bands;
            var x1 = -hw + 2f * hw * (i + 1) / Bands;
            var c = i % 2 == 0 ? Yellow : Black;
            b.Quad(new Vector3(x0, 1.0f, rear - 0.02f), new Vector3(x1, 1.0f, rear - 0.02f), new Vector3(x1 + 0.3f, 1.45f, rear - 0.02f),
                new Vector3(x0 + 0.3f, 1.45f, rear - 0.02f), c, -Vector3.UnitZ);
        }

        b.Block(new Vector3(-hw + 0.2f, 3.1f, rear + 0.4f), new Vector3(hw - 0.2f, 3.22f, front - 0.4f), Steel * 1.2f, Steel, Steel);
    }

    private static void BullBar(ArtBuilder b)
    {
        var z = Length * 0.5f + 0.12f;
        b.Box(new Vector3(-1.3f, 0.55f, z - 0.1f), new Vector3(1.3f, 0.75f, z + 0.15f), Black);
        b.Box(new Vector3(-1.1f, 1.25f, z - 0.1f), new Vector3(1.1f, 1.38f, z + 0.1f), Black);
        // Five uprights at x = -1 to 1, half a unit apart. They run from 0.6 to 1.35 high, so
        // their ends sink into both rails and leave no gap.
        for (var i = -2; i <= 2; i++)
        {
            var x = i * 0.5f;
            b.Box(new Vector3(x - 0.06f, 0.6f, z - 0.05f), new Vector3(x + 0.06f, 1.35f, z + 0.1f), Black);
        }
    }

    private static void Beacons(ArtBuilder b)
    {
        var z = Length * 0.5f - 1.3f;
        // Stepping by 2 visits just -1 and 1, giving one beacon each side at x = ±0.75. At z = 2.2
        // they stand ahead of the cargo box, which is 4.6 long from the rear.
        for (var side = -1; side <= 1; side += 2)
        {
            b.Prism(new Vector3(side * 0.75f, 3.05f, z), 6, 0.18f, 0.14f, 0f, 0.26f, Color.Rgb(255, 120, 20), Color.Rgb(255, 170, 60));
        }
    }
}
