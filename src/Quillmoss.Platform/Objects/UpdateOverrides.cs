using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmoss.Platform.Objects;

/// <summary>Which behaviour types have an OnFrame of their own; asked once per type when a behaviour first wakes.</summary>
internal static class UpdateOverrides
{
    private static readonly Dictionary<Type, bool> Known = new();

    public static bool Has([DynamicallyAccessedMembers(Behaviour.Looked)] Type type)
    {
        if (!Known.TryGetValue(type, out var has))
        {
#pragma warning disable RS0030 // asked once per behaviour type, when its first object wakes: never in a steady frame
            var update = type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
#pragma warning restore RS0030
            has = update != null && update.DeclaringType != typeof(Behaviour);
            Known[type] = has;
        }

        return has;
    }
}
