using Mono.Cecil;
using Xunit;

namespace Quillmoss.Tests.Architecture;

/// <summary>
/// The direction between the folders of the game and of the engine, as docs/architecture.md draws it: a folder uses
/// only the folders listed before it, so no two folders can ever lean on each other.
/// </summary>
public class FolderDirectionTests
{
    /// <summary>The game's folders, lowest first.</summary>
    public static readonly string[] GameLayers =
    {
        "Quillmoss.Content.Sound",
        "Quillmoss.Content",
        "Quillmoss.Widgets",
        "Quillmoss.Tables",
        "Quillmoss.Art",
        "Quillmoss.State",
        "Quillmoss.Services",
        "Quillmoss.Ranks",
        "Quillmoss.Preferences",
        "Quillmoss.Missions",
        "Quillmoss.Menus",
        "Quillmoss.Run",
        "Quillmoss.Replay",
        "Quillmoss.Builders",
        "Quillmoss",
    };

    [Fact]
    public void No_folder_of_the_game_uses_a_folder_above_it()
    {
        var against = Against(typeof(Quillmoss.QuillmossGame).Assembly.Location, GameLayers);
        Assert.True(against.Count == 0, "uses against the folder order of docs/architecture.md:\n" + string.Join("\n", against));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        using var module = ModuleDefinition.ReadModule(typeof(Quillmoss.Platform.Loop.GameLoop).Assembly.Location);
        var refs = new List<string>();
        foreach (var r in module.AssemblyReferences)
        {
            if (r.Name.StartsWith("Quillmoss", StringComparison.Ordinal))
            {
                refs.Add(r.Name);
            }
        }

        Assert.Empty(refs);
    }

    /// <summary>Each use that runs against the order, named as "from type → used type (from folder → folder)".</summary>
    public static List<string> Against(string assemblyPath, string[] layers)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, to) in TypeUses.Of(module))
        {
            var fromLayer = Array.IndexOf(layers, from.Namespace);
            var toLayer = Array.IndexOf(layers, TypeUses.NamespaceOf(to));
            if (fromLayer >= 0 && toLayer > fromLayer)
            {
                found.Add($"{from.FullName} uses {to.GetElementType().FullName} ({from.Namespace} may not use {TypeUses.NamespaceOf(to)})");
            }
        }

        return found.ToList();
    }
}
