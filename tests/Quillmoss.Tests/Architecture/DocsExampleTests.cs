/*
 * Checks the docs against the working tree by reading both as text from the solution folder. Three
 * generated patterns pull out marked code blocks, file names in backticks and the rows of the
 * folder table. The first two tests run once per doc in Docs; the third compares the table with
 * FolderDirectionTests.GameLayers, so a change of folder order has to be made in both places.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Quillmoss.Tests.Architecture;

/// <summary>
/// The maintainer's docs show code the suite itself builds and plays, and name files that are there: a block marked
/// with the file it comes from must stand in that file letter for letter, and the folder table must be the order the
/// folder test holds.
/// </summary>
public sealed partial class DocsExampleTests
{
    public static TheoryData<string> Docs => new() { "docs/architecture.md", "docs/screens.md" };

    [Theory]
    [MemberData(nameof(Docs))]
    public void Every_marked_example_stands_in_the_file_it_names(string doc)
    {
        var text = Read(doc);
        var blocks = MarkedBlock().Matches(text);
        // Without this, a doc whose markers no longer match the pattern would pass with nothing
        // checked.
        Assert.NotEmpty(blocks);
        foreach (Match block in blocks)
        {
            var source = block.Groups["file"].Value;
            var code = block.Groups["code"].Value;
            Assert.True(File.Exists(Path.Combine(Root, source)), doc + " names " + source + ", which is not there");
            Assert.True(Read(source).Contains(code, StringComparison.Ordinal),
                doc + ": this example no longer stands in " + source + "; copy the file's lines into the doc again:\n" + code);
        }
    }

    [Theory]
    [MemberData(nameof(Docs))]
    public void Every_source_file_the_doc_names_is_there(string doc)
    {
        var missing = new List<string>();
        foreach (Match m in NamedFile().Matches(Read(doc)))
        {
            var path = m.Groups["path"].Value;
            // A doc may shorten a path: "Platform/X.cs" is also looked for as
            // "src/Quillmoss/Platform/X.cs", "src/Platform/X.cs" and
            // "src/Quillmoss.Platform/X.cs".
            if (!File.Exists(Path.Combine(Root, path)) && !File.Exists(Path.Combine(Root, "src", "Quillmoss", path))
                && !File.Exists(Path.Combine(Root, "src", path)) && !File.Exists(Path.Combine(Root, "src", "Quillmoss." + path)))
            {
                missing.Add(path);
            }
        }

        Assert.True(missing.Count == 0, doc + " names files that are not there: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_folder_table_is_the_order_the_folder_test_holds()
    {
        var text = Read("docs/architecture.md");
        var start = text.IndexOf("## Folders of the game", StringComparison.Ordinal);
        // The section runs to the next second-level heading. If either heading is missing, IndexOf
        // gives -1 and the slice below throws, which fails the test.
        var end = text.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var listed = new List<string>();
        foreach (Match m in TableNamespace().Matches(text[start..end]))
        {
            listed.Add(m.Groups["ns"].Value);
        }

        Assert.Equal(FolderDirectionTests.GameLayers, listed);
    }

    private static string Root { get; } = FindRoot();

    /// <summary>
    /// Line endings are reduced to \n because the patterns spell out \n and the example comparison
    /// is ordinal.
    /// </summary>
    private static string Read(string relative) => File.ReadAllText(Path.Combine(Root, relative)).Replace("\r\n", "\n", StringComparison.Ordinal);

    private static string FindRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file, so the
        // tests don't depend on the current directory.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillmoss.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("the solution folder is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The lazy match ends at the first closing fence, and the captured code keeps its last line
    /// break, which the source file must contain too.
    /// </summary>
    [GeneratedRegex(@"<!-- from (?<file>\S+) -->\n```csharp\n(?<code>.*?)```", RegexOptions.Singleline)]
    private static partial Regex MarkedBlock();

    [GeneratedRegex(@"`(?<path>(?:src/|tests/|tools/|bench/|[A-Z][A-Za-z]+/)[A-Za-z0-9_./]+\.cs)`")]
    private static partial Regex NamedFile();

    [GeneratedRegex(@"^\| [^|]+ \| `(?<ns>Quillmoss[A-Za-z.]*)` \|", RegexOptions.Multiline)]
    private static partial Regex TableNamespace();
}
