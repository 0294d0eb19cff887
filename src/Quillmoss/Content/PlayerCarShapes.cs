using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The shapes of the player cars; each car row of <see cref="CarTable"/> names its own.</summary>
public static class PlayerCarShapes
{
    // A short, tall hatch with a near-upright tailgate.
    public static readonly CarShape Hatch =
        new("Hatch", 3.7f, 1.8f, 0.26f, 0.82f, 0.8f, 0.92f, 0.98f, 1.5f, 0.2f, 0.05f, 0.14f, 0.58f, 0.74f, 0.34f, 0.26f,
            Color.Rgb(252, 196, 38), Color.Rgb(35, 35, 40));

    // A long-bonnet coupe with a fastback roof.
    public static readonly CarShape Coupe =
        new("Coupe", 4.55f, 1.86f, 0.2f, 0.72f, 0.62f, 0.82f, 0.82f, 1.26f, 0.24f, 0.1f, 0.38f, 0.56f, 0.68f, 0.36f, 0.28f,
            Color.Rgb(34, 108, 228), Color.Rgb(210, 215, 225));

    // A wide, square muscle car with twin stripes and big rear tyres.
    public static readonly CarShape Muscle =
        new("Muscle", 4.8f, 2.06f, 0.26f, 0.94f, 0.92f, 0.98f, 1.0f, 1.42f, 0.22f, 0.2f, 0.3f, 0.54f, 0.63f, 0.42f, 0.36f,
            Color.Rgb(196, 26, 32), Color.Rgb(246, 246, 240)) { Stripes = true };

    // A low mid-engined sports car with a rear wing.
    public static readonly CarShape Sports =
        new("Sports", 4.15f, 2.0f, 0.18f, 0.64f, 0.6f, 0.7f, 0.8f, 1.12f, 0.26f, 0.22f, 0.44f, 0.6f, 0.74f, 0.32f, 0.3f,
            Color.Rgb(255, 112, 16), Color.Rgb(26, 26, 30)) { Spoiler = true };

    // A flat, wide hypercar with the cabin pushed forward and lit sills.
    public static readonly CarShape Hyper =
        new("Hyper", 4.7f, 2.12f, 0.14f, 0.56f, 0.52f, 0.62f, 0.8f, 1.06f, 0.34f, 0.26f, 0.46f, 0.58f, 0.8f, 0.29f, 0.32f,
            Color.Rgb(128, 52, 220), Color.Rgb(60, 240, 255)) { Spoiler = true, GlowSills = true, Hub = Color.Rgb(60, 240, 255) };
}
