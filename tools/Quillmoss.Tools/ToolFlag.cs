namespace Quillmoss.Tools;

/// <summary>One row of the tools' flag table: its name, the value it takes (null for a switch), help, and how it applies.</summary>
public sealed record ToolFlag(string Name, string? ValueName, string Help, Action<ToolOptions, string> Apply);
