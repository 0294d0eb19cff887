using Quillmoss.Platform.Loop;

namespace Quillmoss.Run;

/// <summary>
/// The road's own random streams, each seeded from the run's seed: traffic (where every car and pick-up goes, which
/// car, its pace, its lane change, the spacing, the coin group of a pick-up's turn), pick-ups (which power-up a
/// pick-up's turn offers; the player's own pick-ups decide whether it gives way to the coins) and scenery. What the
/// player does draws nothing from the traffic stream and moves nothing on it, so a player who drives otherwise meets
/// the same traffic in the same places.
/// </summary>
public static class RoadRandom
{
    public static readonly RandomStream Traffic = new(0);
    public static readonly RandomStream PickUps = new(0);
    public static readonly RandomStream Scenery = new(0);

    /// <summary>Starts all three streams afresh from <paramref name="runSeed"/>, each on a seed of its own.</summary>
    public static void Seed(int runSeed)
    {
        Traffic.Reset(Mix(runSeed, 1));
        PickUps.Reset(Mix(runSeed, 2));
        Scenery.Reset(Mix(runSeed, 3));
    }

    // A fixed integer mix, so one run seed gives three streams that share no stretch of numbers.
    private static int Mix(int seed, uint salt)
    {
        var h = (uint)seed ^ (salt * 0x9E3779B9U);
        h ^= h >> 16;
        h *= 0x7feb352dU;
        h ^= h >> 15;
        h *= 0x846ca68bU;
        h ^= h >> 16;
        return (int)h;
    }
}
