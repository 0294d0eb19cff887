/*
 * Keeps one list of registered systems, which Advance steps and CollectVisible filters. Destroyed
 * systems stay listed until the next Advance, so both loops test for them.
 */
namespace Quillmoss.Platform.Rendering;

/// <summary>Advances every particle system of active objects once a frame, in scaled time.</summary>
public static class ParticleSystems
{
    private static readonly List<ParticleSystem> All = new(64);

    internal static void Register(ParticleSystem system) => All.Add(system);

    internal static void Advance(float dt)
    {
        var removeDead = false;
        for (var i = 0; i < All.Count; i++)
        {
            var s = All[i];
            if (s.IsDestroyed)
            {
                removeDead = true;
                continue;
            }

            // Systems on inactive objects are not stepped, so their particles freeze until the
            // object is active again.
            if (s.Owner.IsActivated && s.IsPlaying)
            {
                s.Simulate(dt);
            }
        }

        // Removal waits until the loop ends, so the indices do not shift under it.
        if (removeDead)
        {
            All.RemoveAll(static s => s.IsDestroyed);
        }
    }

    public static void CollectVisible(List<ParticleSystem> results)
    {
        results.Clear();
        for (var i = 0; i < All.Count; i++)
        {
            var s = All[i];
            if (!s.IsDestroyed && s.Owner.IsActivated && s.ParticleCount > 0)
            {
                results.Add(s);
            }
        }
    }

    internal static void Clear() => All.Clear();
}
