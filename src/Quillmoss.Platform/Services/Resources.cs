namespace Quillmoss.Platform.Services;

/// <summary>Named resources registered in code (configuration assets, clips) and loaded by name.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);

    public static void Register(string name, Func<object> factory)
    {
        Factories[name] = factory;
        Loaded.Remove(name);
    }

    /// <summary>The resource of that name and type, made once and shared; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (Loaded.TryGetValue(name, out var existing))
        {
            return existing as T;
        }

        if (!Factories.TryGetValue(name, out var factory))
        {
            return null;
        }

        var made = factory();
        Loaded[name] = made;
        return made as T;
    }

    public static void Clear()
    {
        Factories.Clear();
        Loaded.Clear();
    }
}
