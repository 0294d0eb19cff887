namespace Quillmoss.Platform.Services;

/// <summary>What stands at a path, following links: nothing, a plain file, or something that is not one.</summary>
public enum FileKind
{
    Missing,
    Regular,

    /// <summary>A directory, a named pipe, a device or a socket: nothing a file of ours can be.</summary>
    Other,
}
