namespace Quillmoss.Desktop;

/// <summary>
/// The maintainer's flags that used to run inside the game and now run from the tools program, so the release a
/// player downloads carries none of them; asked for one, the game says where it went.
/// </summary>
public static class MovedFlags
{
    public const string ToolsCommand = "dotnet run --project tools/Quillmoss.Tools -c Release --";

    private static readonly string[] Names = { "--bench", "--balance", "--balance-quick", "--fuzz-save", "--check-save", "--demo" };

    /// <summary>The line for a flag that moved, or null when <paramref name="flag"/> never was one of them.</summary>
    public static string? Where(string flag) =>
        Array.IndexOf(Names, flag) >= 0 ? $"{flag} moved out of the game into the tools program: {ToolsCommand} {flag}" : null;
}
