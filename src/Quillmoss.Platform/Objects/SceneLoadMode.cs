namespace Quillmoss.Platform.Objects;

/// <summary>How a loaded scene relates to those already open; the game only ever replaces them.</summary>
public enum SceneLoadMode
{
    Single = 0,
    Additive = 1,
}
