using Quillmoss.Desktop;

namespace Quillmoss.Tools;

/// <summary>One row of the tools' flag table: its name, the value it takes (null for a switch), help, and how it applies.</summary>
public sealed record ToolFlag(string Name, string? ValueName, string Help, Action<ToolOptions, string> Apply) : IFlag<ToolOptions>
{
    string IFlag<ToolOptions>.FlagName => Name;

    void IFlag<ToolOptions>.Set(ToolOptions options, string value) => Apply(options, value);
}
