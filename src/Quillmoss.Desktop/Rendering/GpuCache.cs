namespace Quillmoss.Desktop;

/// <summary>
/// What the mesh and texture caches share: letting go of uploads that no recent scene used. The game's art is
/// made once and shared between scenes, so what the menu and the world just played both use stays up across the
/// switch, and what belongs to a world left behind goes after <see cref="KeptScenes"/> switches.
/// </summary>
public static class GpuCache
{
    public const int KeptScenes = 2;

    /// <summary>
    /// Marks everything in <paramref name="live"/> as used by scene number <paramref name="scene"/>, then unloads
    /// and forgets each entry of <paramref name="uploaded"/> last used <see cref="KeptScenes"/> scenes ago or more.
    /// An entry first uploaded after its scene loaded counts as used by the scene before.
    /// </summary>
    public static void Retain<TKey, TValue>(Dictionary<TKey, TValue> uploaded, Dictionary<TKey, int> lastUsed, HashSet<TKey> live, int scene, Action<TValue> unload)
        where TKey : notnull
    {
        foreach (var key in live)
        {
            lastUsed[key] = scene;
        }

        var gone = new List<TKey>();
        foreach (var pair in uploaded)
        {
            var used = lastUsed.TryGetValue(pair.Key, out var s) ? s : scene - 1;
            lastUsed[pair.Key] = used;
            if (scene - used >= KeptScenes)
            {
                gone.Add(pair.Key);
                unload(pair.Value);
            }
        }

        foreach (var key in gone)
        {
            uploaded.Remove(key);
            lastUsed.Remove(key);
        }
    }
}
