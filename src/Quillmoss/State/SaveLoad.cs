namespace Quillmoss.State;

/// <summary>The outcome of reading the save at start-up: a record, nothing there, a file that is not a save, or no file.</summary>
internal enum SaveLoad
{
    Loaded,
    Missing,
    Unreadable,

    /// <summary>A folder, pipe or device at the save's place.</summary>
    NotAFile,
}
