namespace Quillmoss.Platform.Objects;

/// <summary>
/// The process-wide managers: the first one created serves the whole process and survives every scene load; a copy
/// that a later scene brings removes its own scene object.
/// </summary>
public static class KeptAlive
{
    /// <summary>True when <paramref name="candidate"/> became (or already was) the live one in <paramref name="instance"/>.</summary>
    public static bool Claim<T>(ref T? instance, T candidate)
        where T : Behaviour
    {
        if (instance != null && instance != candidate && !instance.IsDestroyed)
        {
            SceneObject.Destroy(candidate.Owner);
            return false;
        }

        instance = candidate;
        SceneObject.KeepAcrossLoads(candidate.Owner);
        return true;
    }
}
