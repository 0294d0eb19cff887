namespace Quillmoss.Tests.State;

/// <summary>How a hand-built save stream is laid out; the default is the game's own layout.</summary>
internal sealed record StreamShape
{
    public const string FullLibraryName = "Quillmoss, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The platform's binary formatter: full library name and negative ids for the in-place car records. For the same
    /// record this shape gives the bytes the formatter itself writes, byte for byte.
    /// </summary>
    public static readonly StreamShape Formatter = new() { Library = FullLibraryName, NegativeElementIds = true };

    public string Library { get; init; } = "Quillmoss";

    public string RootClass { get; init; } = "Quillmoss.GameData";

    public string CarClass { get; init; } = "Quillmoss.CarsUnlocked";

    /// <summary>The string is a record of its own after the root, which the member refers to.</summary>
    public bool StringByReference { get; init; }

    /// <summary>The records after the root come last in, first out instead of first in, first out.</summary>
    public bool ReversedObjects { get; init; }

    public bool NegativeElementIds { get; init; }
}
