namespace Quillmoss.Desktop;

/// <summary>One row of the flag table: its name, the value it takes (null for a switch), help, and how it applies.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record Flag(string name, string? ValueName, string Help, Action<Options, string> Apply) : IFlag<Options>
{
    string IFlag<Options>.FlagName => name;

    void IFlag<Options>.Set(Options options, string value) => Apply(options, value);
}
#pragma warning restore IDE1006
