namespace Quillmoss.Tools;

/// <summary>What the tools program's command line asked for: one tool and its settings.</summary>
public sealed class ToolOptions
{
    public string? Tool { get; set; }
    public int? Seed { get; set; }
    public int? Runs { get; set; }
    public bool BalanceQuick { get; set; }
    public int FuzzInputs { get; set; }
    public string? CheckDir { get; set; }
    public bool Help { get; set; }
}
