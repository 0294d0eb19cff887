using Quillmoss.Platform;

namespace Quillmoss.Tests.Engine;

/// <summary>A behaviour that writes each lifecycle step it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    // Set before AddComponent so that Awake, which runs inside it, already writes to the shared journal.
    [ThreadStatic]
    private static List<string>? nextJournal;

    public List<string> journal = nextJournal ?? new();
    public Action<Probe>? onStart;
    public Action<Probe>? onUpdate;
    public int updates;
    public List<string> contacts = new();

    private string Id => gameObject.name;

    protected override void Awake() => journal.Add("Awake " + Id);

    protected override void OnEnable() => journal.Add("OnEnable " + Id);

    protected override void Start()
    {
        journal.Add("Start " + Id);
        onStart?.Invoke(this);
    }

    protected override void Update()
    {
        updates++;
        journal.Add("Update " + Id);
        onUpdate?.Invoke(this);
    }

    protected override void OnDisable() => journal.Add("OnDisable " + Id);

    protected override void OnDestroy() => journal.Add("OnDestroy " + Id);

    protected override void OnTriggerEnter(BoxCollider other) => contacts.Add(other.gameObject.name);

    public static Probe On(string name, List<string> journal, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        nextJournal = journal;
        try
        {
            return obj.AddComponent<Probe>();
        }
        finally
        {
            nextJournal = null;
        }
    }
}
