namespace Quillmoss.Platform;

/// <summary>One loaded scene; objects kept alive across loads belong to <see cref="SceneManager.KeepAliveScene"/>.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public override string ToString() => name;
}
