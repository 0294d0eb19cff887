namespace Quillmoss.Desktop;

/// <summary>One row of a flag table as the command-line reader sees it, whichever program's options it fills.</summary>
public interface IFlag<in T>
{
    string FlagName { get; }

    /// <summary>The value it takes, as help names it; null for a switch.</summary>
    string? ValueName { get; }

    string Help { get; }

    void Set(T options, string value);
}
