namespace Quillmoss.Content.Sound;

/// <summary>A two-pole filter whose cutoff may move every sample; gives low, band and high outputs at once.</summary>
internal sealed class StateVariableFilter
{
    private readonly float damping;
    private float low;
    private float band;

    /// <param name="resonance">Above 0.5; higher rings more around the cutoff.</param>
    public StateVariableFilter(float resonance) => damping = 1f / resonance;

    public float Low => low;

    public float Band => band;

    public float High { get; private set; }

    public void Step(float input, float cutoffHz)
    {
        // The simple form is stable well below a sixth of the sample rate; keep the cutoff there.
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, Synth.SampleRate / 6.5f) / Synth.SampleRate);
        low += f * band;
        High = input - low - damping * band;
        band += f * High;
    }
}
