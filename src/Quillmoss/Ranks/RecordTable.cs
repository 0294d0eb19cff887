namespace Quillmoss.Ranks;

/// <summary>
/// The ten best runs of each world, best first: the higher score ranks higher, then the longer run, then the one with
/// more coins; a run that only ties an older one ranks below it, so a place is never taken by a run that did no better.
/// </summary>
public sealed class RecordTable
{
    public const int Places = 10;

    private readonly List<RecordEntry>[] worlds;

    public RecordTable(int worldCount)
    {
        worlds = new List<RecordEntry>[worldCount];
        for (var i = 0; i < worldCount; i++)
        {
            worlds[i] = new List<RecordEntry>(Places + 1);
        }
    }

    public int WorldCount => worlds.Length;

    public IReadOnlyList<RecordEntry> Of(int world) => world >= 0 && world < worlds.Length ? worlds[world] : Array.Empty<RecordEntry>();

    /// <summary>Puts the run in its place; its rank from 1, or 0 when it did not make the table (or the world is unknown).</summary>
    public int Add(int world, RecordEntry entry)
    {
        if (world < 0 || world >= worlds.Length)
        {
            return 0;
        }

        var list = worlds[world];
        var place = 0;
        while (place < list.Count && !Beats(entry, list[place]))
        {
            place++;
        }

        if (place >= Places)
        {
            return 0;
        }

        list.Insert(place, entry);
        if (list.Count > Places)
        {
            list.RemoveAt(list.Count - 1);
        }

        return place + 1;
    }

    private static bool Beats(RecordEntry a, RecordEntry b) =>
        a.score != b.score ? a.score > b.score
        : a.distance > b.distance || (a.distance == b.distance && a.coins > b.coins);
}
