using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The few numbers a car model is made from. Heights in world units above the road; the cabin stations are
/// fractions of the body length measured from the rear: rear glass foot, roof rear, roof front, windscreen foot.
/// </summary>
public sealed record CarShape(
    string name,
    float length,
    float width,
    float clearance,
    float belt,
    float nose,
    float hood,
    float tail,
    float roof,
    float roofInset,
    float rearGlass,
    float roofRear,
    float roofFront,
    float screen,
    float wheelRadius,
    float wheelWidth,
    Color paint,
    Color trim)
{
    public int axles { get; init; } = 2;

    /// <summary>Distance of the outer axles from the body's ends, as a fraction of its length.</summary>
    public float axleInset { get; init; } = 0.18f;

    /// <summary>Window posts along the roof: 1 for a car's centre post, more for a bus.</summary>
    public int pillars { get; init; } = 1;

    public bool spoiler { get; init; }

    /// <summary>Two racing stripes over hood, roof and boot, in the trim colour.</summary>
    public bool stripes { get; init; }

    /// <summary>A roof sign in the trim colour.</summary>
    public bool roofSign { get; init; }

    /// <summary>Glowing strips along the sills, in the trim colour (night and day).</summary>
    public bool glowSills { get; init; }

    /// <summary>An open load bed behind the cabin.</summary>
    public bool bed { get; init; }

    /// <summary>A cargo box behind a short cab: its length (0 for none), height and colour.</summary>
    public float cargoLength { get; init; }

    public float cargoHeight { get; init; }

    public Color cargo { get; init; } = Color.White;

    public Color glass { get; init; } = Color.Rgb(38, 52, 72);

    public Color hub { get; init; } = Color.Rgb(190, 195, 205);
}
