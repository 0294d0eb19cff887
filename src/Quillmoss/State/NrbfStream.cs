namespace Quillmoss.State;

/// <summary>
/// A parsed stream: its root id, its libraries by id and its objects by id. Class records are
/// <see cref="NrbfClassObject"/> and <see cref="NrbfClassArray"/>; strings and primitive arrays are held as
/// themselves (string, bool[], int[]).
/// </summary>
public sealed class NrbfStream
{
    // Every object takes at least this many bytes of the stream, which bounds the ids worth a slot in the table.
    private const int BytesPerObject = 10;

    // A save names one library; a stream naming many is not one, and must not cost a long search.
    private const int MaxLibraries = 16;

    private readonly int maxDenseId;
    private object?[] dense = new object?[32];
    private Dictionary<int, object>? sparse;
    private (int Id, string Name)[] libraries = new (int, string)[1];
    private int libraryCount;

    public NrbfStream(int streamLength = 0) => maxDenseId = streamLength / BytesPerObject;

    public int RootId { get; set; }

    /// <summary>Adds <paramref name="obj"/> under <paramref name="id"/>; false when the id is taken.</summary>
    public bool TryAdd(int id, object obj)
    {
        if (id <= 0 || id > maxDenseId)
        {
            sparse ??= new Dictionary<int, object>();
            return sparse.TryAdd(id, obj);
        }

        if (id >= dense.Length)
        {
            Array.Resize(ref dense, (int)Math.Min(Math.Max(dense.Length * 2L, id + 1L), maxDenseId + 1L));
        }

        if (dense[id] != null)
        {
            return false;
        }

        dense[id] = obj;
        return true;
    }

    /// <summary>The object with <paramref name="id"/>, which must be a <typeparamref name="T"/>.</summary>
    public T Get<T>(int id) where T : class
    {
        var obj = id > 0 && id < dense.Length ? dense[id] : null;
        if (obj == null && sparse != null)
        {
            sparse.TryGetValue(id, out obj);
        }

        if (obj == null)
        {
            throw new NrbfFormatException("A reference names an id that no record defines.");
        }

        // A record of the wrong kind is also how a cycle shows itself: every level of a save has its own kind.
        return obj as T ?? throw new NrbfFormatException("A reference points at a record of the wrong kind.");
    }

    /// <summary>Adds a library; false when the id is taken or the stream names too many.</summary>
    public bool TryAddLibrary(int id, string name)
    {
        for (var i = 0; i < libraryCount; i++)
        {
            if (libraries[i].Id == id)
            {
                return false;
            }
        }

        if (libraryCount == MaxLibraries)
        {
            return false;
        }

        if (libraryCount == libraries.Length)
        {
            Array.Resize(ref libraries, libraryCount * 2);
        }

        libraries[libraryCount++] = (id, name);
        return true;
    }

    public bool IsGameLibrary(int libraryId)
    {
        for (var i = 0; i < libraryCount; i++)
        {
            if (libraries[i].Id == libraryId)
            {
                return SaveLayout.IsGameLibrary(libraries[i].Name);
            }
        }

        return false;
    }
}
