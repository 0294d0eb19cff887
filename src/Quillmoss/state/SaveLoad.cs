namespace Quillmoss;

/// <summary>The outcome of reading the save at start-up: a record, nothing there, or a file that is not a save.</summary>
internal enum SaveLoad
{
    Loaded,
    Missing,
    Unreadable,
}
