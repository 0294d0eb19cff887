using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>The fill and lookup steps shared by the scene's pools.</summary>
public static class PoolLists
{
    /// <summary>Copies made after the pools were filled, in this process: a benchmark figure for sizing the pools.</summary>
    public static int Grown { get; private set; }

    /// <summary>Clones <paramref name="record"/>'s template <c>poolAmount</c> times into <paramref name="list"/>, inactive.</summary>
    public static void Fill(in ObjectPoolItems record, List<SceneObject> list, Transform owner)
    {
        for (var i = 0; i < record.poolAmount; i++)
        {
            list.Add(Clone(record, owner));
        }
    }

    public static void Fill(ObjectPoolItems[] records, List<SceneObject> list, Transform owner)
    {
        for (var i = 0; i < records.Length; i++)
        {
            Fill(records[i], list, owner);
        }
    }

    /// <summary>The first free copy named <paramref name="name"/>; else one more copy of the record whose template bears the name; else none.</summary>
    public static SceneObject? ByName(List<SceneObject> list, ObjectPoolItems[] records, string name, Transform owner)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var obj = list[i];
            if (!obj.ActivatedSelf && string.Equals(obj.Name, name, StringComparison.Ordinal))
            {
                return obj;
            }
        }

        for (var i = 0; i < records.Length; i++)
        {
            if (records[i].poolObject != null && string.Equals(records[i].poolObject.Name, name, StringComparison.Ordinal))
            {
                var grown = Clone(records[i], owner);
                Grown++;
                list.Add(grown);
                return grown;
            }
        }

        return null;
    }

    /// <summary>The first free copy of a single-kind pool, or none; such pools never grow.</summary>
    public static SceneObject? FirstFree(List<SceneObject> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].ActivatedSelf)
            {
                return list[i];
            }
        }

        return null;
    }

    private static SceneObject Clone(in ObjectPoolItems record, Transform owner)
    {
        var copy = SceneObject.Clone(record.poolObject);
        copy.Name = record.name;
        copy.Transform.SetParent(owner);
        copy.SetActivated(false);
        return copy;
    }
}
