namespace Quillmoss.Content.Sound;

/// <summary>White noise from a fixed seed, so a clip sounds the same on every start.</summary>
internal sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A uniform value in [−1, 1).</summary>
    public float Next() => Chance() * 2f - 1f;

    /// <summary>A uniform value in [0, 1).</summary>
    public float Chance()
    {
        // xorshift32: tiny, fast and good enough for noise.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
