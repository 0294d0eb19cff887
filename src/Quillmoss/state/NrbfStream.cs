namespace Quillmoss;

/// <summary>A parsed stream: its root id, its objects by id and its libraries by id.</summary>
public sealed class NrbfStream
{
    public int RootId { get; set; }

    public Dictionary<int, NrbfObject> Objects { get; } = new();

    public Dictionary<int, string> Libraries { get; } = new();

    /// <summary>The object with <paramref name="id"/>, which must be a <typeparamref name="T"/>.</summary>
    public T Get<T>(int id) where T : NrbfObject
    {
        if (!Objects.TryGetValue(id, out var obj))
        {
            throw new NrbfFormatException("A reference names an id that no record defines.");
        }

        // A record of the wrong kind is also how a cycle shows itself: every level of a save has its own kind.
        return obj as T ?? throw new NrbfFormatException("A reference points at a record of the wrong kind.");
    }

    public bool IsGameLibrary(int libraryId) =>
        Libraries.TryGetValue(libraryId, out var name) && SaveLayout.IsGameLibrary(name);
}
