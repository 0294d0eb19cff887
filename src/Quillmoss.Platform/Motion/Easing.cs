namespace Quillmoss.Platform.Motion;

/// <summary>Maps linear progress 0..1 to eased progress; every curve gives exactly 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => t * (2f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
            Ease.EaseInExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.EaseOutBack => EaseOutBack(t),
            Ease.Spring => Spring(t),
            _ => t,
        };
    }

    // Overshoots a little, swings back and settles: the panel "lands" with a bounce.
    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    private static float EaseOutBack(float t)
    {
        const float S = 1.70158f;
        var u = t - 1f;
        return u * u * ((S + 1f) * u + S) + 1f;
    }
}
