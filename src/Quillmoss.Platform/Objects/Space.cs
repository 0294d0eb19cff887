namespace Quillmoss.Platform.Objects;

/// <summary>The frame of reference of a translation.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
