namespace Quillmoss.State;

/// <summary>What reading the save file found.</summary>
public enum SaveFileStatus
{
    /// <summary>No file: nothing was ever saved there.</summary>
    Missing,

    /// <summary>The file's bytes were read.</summary>
    Read,

    /// <summary>The file exists but could not be read, is empty (cut short), or is far larger than any save.</summary>
    Unreadable,

    /// <summary>A folder, pipe or device stands where the save belongs; it is not opened.</summary>
    NotAFile,
}
