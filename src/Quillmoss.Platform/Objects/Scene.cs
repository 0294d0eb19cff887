namespace Quillmoss.Platform.Objects;

/// <summary>One loaded scene; objects kept alive across loads belong to <see cref="Scenes.KeepAliveScene"/>.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        this.Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
