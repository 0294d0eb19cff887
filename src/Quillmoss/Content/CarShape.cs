using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The few numbers a car model is made from. Heights in world units above the road; the cabin stations are
/// fractions of the body length measured from the rear: rear glass foot, roof rear, roof front, windscreen foot.
/// </summary>
public sealed record CarShape(
    #pragma warning disable IDE1006 // the game's design gives this name
    string name,
    #pragma warning restore IDE1006
    float Length,
    float Width,
    float Clearance,
    float Belt,
    float Nose,
    float Hood,
    float Tail,
    float Roof,
    float RoofInset,
    float RearGlass,
    float RoofRear,
    float RoofFront,
    float Screen,
    float WheelRadius,
    float WheelWidth,
    Color Paint,
    Color Trim)
{
    public int Axles { get; init; } = 2;

    /// <summary>Distance of the outer axles from the body's ends, as a fraction of its length.</summary>
    public float AxleInset { get; init; } = 0.18f;

    /// <summary>Window posts along the roof: 1 for a car's centre post, more for a bus.</summary>
    public int Pillars { get; init; } = 1;

    public bool Spoiler { get; init; }

    /// <summary>Two racing stripes over hood, roof and boot, in the trim colour.</summary>
    public bool Stripes { get; init; }

    /// <summary>A roof sign in the trim colour.</summary>
    public bool RoofSign { get; init; }

    /// <summary>Glowing strips along the sills, in the trim colour (night and day).</summary>
    public bool GlowSills { get; init; }

    /// <summary>An open load bed behind the cabin.</summary>
    public bool Bed { get; init; }

    /// <summary>A cargo box behind a short cab: its length (0 for none), height and colour.</summary>
    public float CargoLength { get; init; }

    public float CargoHeight { get; init; }

    public Color Cargo { get; init; } = Color.White;

    public Color Glass { get; init; } = Color.Rgb(38, 52, 72);

    public Color Hub { get; init; } = Color.Rgb(190, 195, 205);
}
