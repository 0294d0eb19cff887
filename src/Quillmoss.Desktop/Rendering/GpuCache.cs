using Quillmoss.Platform.Controls;

namespace Quillmoss.Desktop;

/// <summary>What the mesh and texture caches share: letting go of uploads that no live object uses any more.</summary>
internal static class GpuCache
{
    /// <summary>Unloads and forgets every entry of <paramref name="uploaded"/> whose key is not in <paramref name="live"/>.</summary>
    public static void Retain<TKey, TValue>(Dictionary<TKey, TValue> uploaded, HashSet<TKey> live, Action<TValue> unload)
        where TKey : notnull
    {
        var gone = new List<TKey>();
        foreach (var pair in uploaded)
        {
            if (!live.Contains(pair.Key))
            {
                gone.Add(pair.Key);
                unload(pair.Value);
            }
        }

        foreach (var key in gone)
        {
            uploaded.Remove(key);
        }
    }
}
