using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The weathers a world row can name; a row without one has clear air.</summary>
public static class Weathers
{
    /// <summary>Light flakes drifting down and riding the wind toward the car.</summary>
    public static readonly WeatherLook Snow = new("Snow", WeatherShape.Flakes, 420, 0.08f, new Color(1f, 1f, 1f, 0.75f), 2.6f, 0.35f);

    /// <summary>Thin grey streaks falling fast, barely carried by the wind.</summary>
    public static readonly WeatherLook Rain =
        new("Rain", WeatherShape.Streaks, 700, 0.025f, new Color(0.78f, 0.84f, 0.95f, 0.45f), 26f, 0.1f) { Stretch = 28f };
}
