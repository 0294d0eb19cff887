using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Platform.UI;

/// <summary>A bar showing a value from 0 to 1: a background with a fill drawn from the left.</summary>
public sealed class Slider : Component
{
    private float value;

    public float minValue;
    public float maxValue = 1f;
    public Color backgroundColor = new(0f, 0f, 0f, 0.45f);
    public Color fillColor = new(0.2f, 0.8f, 0.3f);
    public float cornerRadius = 4f;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, minValue, maxValue);
    }

    /// <summary>The filled fraction of the bar.</summary>
    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
}
