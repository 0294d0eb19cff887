namespace Quillmoss.Desktop;

/// <summary>One row of the flag table: its name, the value it takes (null for a switch), help, and how it applies.</summary>
public sealed record Flag(string name, string? valueName, string help, Action<Options, string> apply);
