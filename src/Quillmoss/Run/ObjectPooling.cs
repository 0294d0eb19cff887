/*
 * Fills two separate lists from their item definitions on creation, then answers each lookup by
 * handing PoolLists the matching list, definitions and transform.
 */
using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>Pools of effects, markers and road-side pieces, handed out by name.</summary>
public sealed class ObjectPooling : Behaviour
{
    public static ObjectPooling? instance;

    public ObjectPoolItems[] objectsToPool = Array.Empty<ObjectPoolItems>();
    public ObjectPoolItems[] environmentToPool = Array.Empty<ObjectPoolItems>();
    public List<SceneObject> pooledObjects = new();
    public List<SceneObject> pooledEnvironment = new();

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }

        // Both item arrays must be set before this runs, as the up-front copies are made from them
        // only here.
        pooledObjects = new List<SceneObject>();
        pooledEnvironment = new List<SceneObject>();
        PoolLists.Fill(objectsToPool, pooledObjects, Transform);
        PoolLists.Fill(environmentToPool, pooledEnvironment, Transform);
    }

    /// <summary>
    /// The result can be null, so callers check it before use.
    /// </summary>
    public SceneObject? GetPooledObjects(string name) => PoolLists.ByName(pooledObjects, objectsToPool, name, Transform);

    public SceneObject? GetPooledEnvironment(string name) =>
        PoolLists.ByName(pooledEnvironment, environmentToPool, name, Transform);
}
