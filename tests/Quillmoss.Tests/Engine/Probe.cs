/*
 * Records lifecycle calls for the tests as text lines and lets them hook in code through onStart
 * and onUpdate. On hands the journal over in a static field, because Attach creates the behaviour
 * and runs OnCreated before the caller can set anything on it.
 */
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Tests.Engine;

/// <summary>A behaviour that writes each lifecycle step it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    // Set before Attach so that OnCreated, which runs inside it, already writes to the shared journal.
    [ThreadStatic]
    private static List<string>? nextJournal;

    /// <summary>
    /// Read during construction; a probe attached without On gets a list of its own.
    /// </summary>
    public List<string> journal = nextJournal ?? new();
    public Action<Probe>? onStart;
    public Action<Probe>? onUpdate;
    public int updates;
    public List<string> contacts = new();

    private string Id => Owner.Name;

    protected override void OnCreated() => journal.Add("OnCreated " + Id);

    protected override void OnActivated() => journal.Add("OnActivated " + Id);

    protected override void OnFirstFrame()
    {
        journal.Add("OnFirstFrame " + Id);
        onStart?.Invoke(this);
    }

    protected override void OnFrame()
    {
        // Raised before onUpdate is called, so the callback sees 1 on the first frame.
        updates++;
        journal.Add("OnFrame " + Id);
        onUpdate?.Invoke(this);
    }

    protected override void OnDeactivated() => journal.Add("OnDeactivated " + Id);

    protected override void OnRemoved() => journal.Add("OnRemoved " + Id);

    protected override void OnContact(BoxCollider other) => contacts.Add(other.Owner.Name);

    public static Probe On(string name, List<string> journal, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        nextJournal = journal;
        try
        {
            return obj.Attach<Probe>();
        }
        finally
        {
            // Cleared even if Attach throws, so a later probe does not write into this journal.
            nextJournal = null;
        }
    }
}
