using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The bodywork of the desert's, the city's and the pass's own line-ups: each takes after one of the highway's five
/// classes (hatch, coupe, muscle, sports, hyper) in size, so a car of a class drives alike in every world, but wears
/// the world's own build and paint.
/// </summary>
public static class WorldCarShapes
{
    // Desert Road: tall, sand-proof bodies, beds and roof racks.
    public static readonly CarShape Scarab =
        new("Scarab", 3.9f, 1.84f, 0.34f, 0.86f, 0.84f, 0.94f, 0.9f, 1.46f, 0.18f, 0.04f, 0.2f, 0.5f, 0.66f, 0.38f, 0.3f,
            Color.Rgb(214, 168, 92), Color.Rgb(70, 52, 36)) { Bed = true };

    public static readonly CarShape Mirage =
        new("Mirage", 4.5f, 1.88f, 0.24f, 0.74f, 0.66f, 0.8f, 0.84f, 1.3f, 0.22f, 0.12f, 0.36f, 0.56f, 0.7f, 0.37f, 0.28f,
            Color.Rgb(236, 226, 204), Color.Rgb(190, 90, 40)) { Stripes = true };

    public static readonly CarShape DustDevil =
        new("DustDevil", 4.85f, 2.08f, 0.34f, 0.96f, 0.94f, 1.0f, 0.98f, 1.5f, 0.2f, 0.16f, 0.28f, 0.5f, 0.6f, 0.44f, 0.38f,
            Color.Rgb(178, 70, 40), Color.Rgb(40, 36, 34)) { Bed = true };

    public static readonly CarShape Sidewinder =
        new("Sidewinder", 4.2f, 2.0f, 0.2f, 0.66f, 0.6f, 0.72f, 0.8f, 1.14f, 0.26f, 0.22f, 0.44f, 0.6f, 0.74f, 0.33f, 0.3f,
            Color.Rgb(62, 150, 140), Color.Rgb(240, 200, 120)) { Spoiler = true, Stripes = true };

    public static readonly CarShape Sirocco =
        new("Sirocco", 4.75f, 2.14f, 0.16f, 0.58f, 0.52f, 0.62f, 0.82f, 1.08f, 0.34f, 0.26f, 0.46f, 0.6f, 0.8f, 0.3f, 0.32f,
            Color.Rgb(232, 132, 30), Color.Rgb(255, 236, 160)) { Spoiler = true, Hub = Color.Rgb(255, 236, 160) };

    // Night City: dark, glossy bodies with lit sills and a cab's roof sign.
    public static readonly CarShape Neon =
        new("Neon", 3.75f, 1.8f, 0.24f, 0.8f, 0.78f, 0.9f, 0.96f, 1.48f, 0.2f, 0.06f, 0.16f, 0.58f, 0.74f, 0.34f, 0.26f,
            Color.Rgb(40, 40, 56), Color.Rgb(255, 60, 200)) { GlowSills = true };

    public static readonly CarShape Glider =
        new("Glider", 4.6f, 1.86f, 0.18f, 0.7f, 0.6f, 0.8f, 0.8f, 1.22f, 0.24f, 0.14f, 0.4f, 0.58f, 0.7f, 0.36f, 0.28f,
            Color.Rgb(210, 214, 224), Color.Rgb(60, 200, 255)) { GlowSills = true };

    public static readonly CarShape Bulldog =
        new("Bulldog", 4.8f, 2.08f, 0.26f, 0.94f, 0.92f, 0.98f, 1.0f, 1.4f, 0.22f, 0.2f, 0.3f, 0.54f, 0.63f, 0.42f, 0.36f,
            Color.Rgb(252, 200, 20), Color.Rgb(24, 24, 28)) { Stripes = true, RoofSign = true };

    public static readonly CarShape Phantom =
        new("Phantom", 4.2f, 2.02f, 0.16f, 0.62f, 0.58f, 0.68f, 0.8f, 1.1f, 0.28f, 0.22f, 0.44f, 0.6f, 0.76f, 0.32f, 0.3f,
            Color.Rgb(24, 24, 30), Color.Rgb(140, 255, 90)) { Spoiler = true, GlowSills = true, Hub = Color.Rgb(140, 255, 90) };

    public static readonly CarShape Eclipse =
        new("Eclipse", 4.7f, 2.12f, 0.14f, 0.56f, 0.5f, 0.6f, 0.8f, 1.04f, 0.34f, 0.26f, 0.48f, 0.58f, 0.82f, 0.29f, 0.32f,
            Color.Rgb(190, 20, 60), Color.Rgb(255, 170, 40)) { Spoiler = true, GlowSills = true, Hub = Color.Rgb(255, 170, 40) };

    // Snowy Pass: high, sturdy bodies in colours that stand out against the snow.
    public static readonly CarShape Husky =
        new("Husky", 3.8f, 1.84f, 0.36f, 0.86f, 0.82f, 0.94f, 0.98f, 1.56f, 0.18f, 0.05f, 0.14f, 0.6f, 0.74f, 0.38f, 0.28f,
            Color.Rgb(30, 120, 220), Color.Rgb(236, 240, 246)) { Stripes = true };

    public static readonly CarShape Frost =
        new("Frost", 4.55f, 1.88f, 0.26f, 0.74f, 0.64f, 0.82f, 0.84f, 1.3f, 0.22f, 0.1f, 0.36f, 0.56f, 0.68f, 0.37f, 0.28f,
            Color.Rgb(150, 220, 240), Color.Rgb(40, 60, 90));

    public static readonly CarShape Yeti =
        new("Yeti", 4.9f, 2.1f, 0.4f, 1.0f, 0.96f, 1.02f, 1.02f, 1.6f, 0.2f, 0.18f, 0.26f, 0.52f, 0.62f, 0.46f, 0.38f,
            Color.Rgb(236, 238, 242), Color.Rgb(200, 40, 40)) { Bed = true };

    public static readonly CarShape Blizzard =
        new("Blizzard", 4.2f, 2.0f, 0.2f, 0.66f, 0.6f, 0.72f, 0.8f, 1.14f, 0.26f, 0.22f, 0.44f, 0.6f, 0.74f, 0.33f, 0.3f,
            Color.Rgb(220, 36, 36), Color.Rgb(246, 246, 246)) { Spoiler = true, Stripes = true };

    public static readonly CarShape Aurora =
        new("Aurora", 4.7f, 2.12f, 0.16f, 0.58f, 0.52f, 0.62f, 0.8f, 1.06f, 0.34f, 0.26f, 0.46f, 0.58f, 0.8f, 0.3f, 0.32f,
            Color.Rgb(30, 170, 130), Color.Rgb(200, 120, 255)) { Spoiler = true, GlowSills = true, Hub = Color.Rgb(200, 120, 255) };
}
