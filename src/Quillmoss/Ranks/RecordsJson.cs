using System.Text.Json;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

namespace Quillmoss.Ranks;

/// <summary>
/// records.json: each world's runs under the world's scene name, so the table survives worlds being added or
/// reordered. A run that is damaged (a missing or negative figure, no car, broken text) is left out and the rest are
/// kept; a file cut short keeps every run before the cut; a run written before runs had a score and a top speed reads
/// with 0 for both.
/// </summary>
public static class RecordsJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static byte[] Write(RecordTable table, IReadOnlyList<string> worldNames)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("worlds");
            for (var i = 0; i < table.WorldCount; i++)
            {
                w.WriteStartArray(worldNames[i]);
                foreach (var run in table.Of(i))
                {
                    w.WriteStartObject();
                    w.WriteNumber("distance", run.distance);
                    w.WriteNumber("coins", run.coins);
                    w.WriteString("car", run.car);
                    w.WriteString("date", run.Date);
                    w.WriteNumber("score", run.score);
                    w.WriteNumber("topSpeed", run.topKmh);
                    w.WriteEndObject();
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    public static RecordTable Read(byte[]? bytes, IReadOnlyList<string> worldNames) => Read(bytes, worldNames, out _);

    /// <summary>
    /// The runs in <paramref name="bytes"/>, every whole one kept; <paramref name="damaged"/> is true when any part of
    /// the file could not be read, so the caller can keep the file aside. No bytes make it throw.
    /// </summary>
    public static RecordTable Read(byte[]? bytes, IReadOnlyList<string> worldNames, out bool damaged)
    {
        var table = new RecordTable(worldNames.Count);
        damaged = false;
        if (bytes == null)
        {
            return table;
        }

        using var doc = JsonSalvage.Parse(bytes, out damaged);
        try
        {
            if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("worlds", out var worlds) || worlds.ValueKind != JsonValueKind.Object)
            {
                damaged = true;
                return table;
            }

            for (var i = 0; i < worldNames.Count; i++)
            {
                if (!worlds.TryGetProperty(worldNames[i], out var runs))
                {
                    continue;
                }

                if (runs.ValueKind == JsonValueKind.Array)
                {
                    AddRuns(table, i, runs, ref damaged);
                }
                else
                {
                    damaged = true;
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A name with broken text, or whatever else the bytes can do, stops the reading here; the runs read before it are kept.
            damaged = true;
        }

        return table;
    }

    private static void AddRuns(RecordTable table, int world, JsonElement runs, ref bool damaged)
    {
        foreach (var run in runs.EnumerateArray())
        {
            if (run.ValueKind == JsonValueKind.Object
                && Whole(run, "distance") is int distance && Whole(run, "coins") is int coins
                && Word(run, "car") is string car && Word(run, "date") is string date)
            {
                // Runs kept before scores were have none: they rank by distance under every scored run.
                table.Add(world, new RecordEntry(distance, coins, car, date, Whole(run, "score") ?? 0, Whole(run, "topSpeed") ?? 0));
            }
            else
            {
                damaged = true;
            }
        }
    }

    private static int? Whole(JsonElement run, string name) =>
        run.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= 0 ? n : null;

    private static string? Word(JsonElement run, string name)
    {
        if (!run.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return v.GetString() is { Length: > 0 } s ? s : null;
        }
        catch (InvalidOperationException)
        {
            // Bytes that are no UTF-8, or an escaped half of a surrogate pair: the run is left out.
            return null;
        }
    }
}
