using System.Reflection;

namespace Quillmoss.Platform;

/// <summary>Which behaviour types have an OnFrame of their own; asked once per type when a behaviour first wakes.</summary>
internal static class UpdateOverrides
{
    private static readonly Dictionary<Type, bool> known = new();

    public static bool Has(Type type)
    {
        if (!known.TryGetValue(type, out var has))
        {
            var update = type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            has = update != null && update.DeclaringType != typeof(Behaviour);
            known[type] = has;
        }

        return has;
    }
}
