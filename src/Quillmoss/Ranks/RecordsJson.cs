using System.Text.Json;
using Quillmoss.Platform.UI;

namespace Quillmoss.Ranks;

/// <summary>
/// records.json: each world's runs under the world's scene name, so the table survives worlds being added or
/// reordered. A run that is damaged (a missing or negative figure, no car) is left out and the rest are kept; a run
/// written before runs had a score and a top speed reads with 0 for both.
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

    public static RecordTable Read(byte[]? bytes, IReadOnlyList<string> worldNames)
    {
        var table = new RecordTable(worldNames.Count);
        if (bytes == null)
        {
            return table;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("worlds", out var worlds) && worlds.ValueKind == JsonValueKind.Object)
            {
                for (var i = 0; i < worldNames.Count; i++)
                {
                    if (worlds.TryGetProperty(worldNames[i], out var runs) && runs.ValueKind == JsonValueKind.Array)
                    {
                        AddRuns(table, i, runs);
                    }
                }
            }
        }
        catch (JsonException)
        {
            // Not JSON: the table starts empty and the next record written replaces the file.
        }

        return table;
    }

    private static void AddRuns(RecordTable table, int world, JsonElement runs)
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
        }
    }

    private static int? Whole(JsonElement run, string name) =>
        run.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= 0 ? n : null;

    private static string? Word(JsonElement run, string name) =>
        run.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;
}
