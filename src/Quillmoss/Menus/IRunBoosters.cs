namespace Quillmoss.Menus;

/// <summary>
/// The run a booster button switches things on in. The menus sit below the run, so the run's manager hands itself
/// over here when it takes its place, and the buttons reach it through this alone.
/// </summary>
public interface IRunBoosters
{
    /// <summary>The run the buttons act on: the live run manager, once one has been created.</summary>
    static IRunBoosters? Current { get; set; }

    /// <summary>True when the booster named by <paramref name="command"/> is on already, so buying it would waste coins.</summary>
    bool IsOn(string command);

    /// <summary>Switches on the booster named by <paramref name="command"/>.</summary>
    void Apply(string command);
}
