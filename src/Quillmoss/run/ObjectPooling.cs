using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Pools of effects, markers and road-side pieces, handed out by name. STUB.</summary>
public sealed class ObjectPooling : Behaviour
{
    public static ObjectPooling? instance;

    public SceneObject? GetPooledObjects(string name) => null;

    public SceneObject? GetPooledEnvironment(string name) => null;
}
