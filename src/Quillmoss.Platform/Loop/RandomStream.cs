namespace Quillmoss.Platform.Loop;

/// <summary>
/// A seeded random stream of its own, apart from <see cref="GameRandom"/>: what draws from it is decided only by its
/// seed and the order of its own draws, whatever else the game draws meanwhile.
/// </summary>
public sealed class RandomStream
{
    private ulong state;

    public RandomStream(int seed) => Reset(seed);

    public void Reset(int seed) => state = (ulong)(uint)seed;

    /// <summary>A uniform integer from <paramref name="min"/> up to but never including <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    /// <summary>A uniform float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value => (Next() >> 40) * (1f / (1 << 24));

    // splitmix64: a fixed integer mix, the same on every machine and runtime.
    private ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
