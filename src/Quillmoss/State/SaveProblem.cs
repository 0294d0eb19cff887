namespace Quillmoss.State;

/// <summary>Why the last save did not reach the disk; <see cref="None"/> once one did.</summary>
public enum SaveProblem
{
    None,
    ReadOnly,
    Full,

    /// <summary>An unreadable save could not be moved aside, and nothing is written over it.</summary>
    KeptInPlace,

    /// <summary>A folder, pipe or device stands where the save belongs, and is left as it is.</summary>
    NotAFile,

    /// <summary>Any other refusal of the disk.</summary>
    Refused,
}
