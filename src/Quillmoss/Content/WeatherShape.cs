namespace Quillmoss.Content;

/// <summary>What a weather drops: soft round flakes that drift, or thin streaks that fall straight and fast.</summary>
public enum WeatherShape
{
    Flakes = 0,
    Streaks = 1,
}
