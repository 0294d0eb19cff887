using System.Text.Json;
using Quillmoss.Services;
using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// records.json: each world's runs under the world's scene name, so the table survives worlds being added or
/// reordered. A run that is damaged (a missing or negative figure, no car, broken text) is left out and the rest are
/// kept, and a file cut short keeps every run before the cut; no bytes make the reading throw. A run written before
/// runs had a score and a top speed reads with 0 for both. The time trial's worlds are the file's
/// "worlds", as in every file before there were modes; each other mode that keeps records has an object of the same
/// shape under its word ("endless").
/// </summary>
public static class RecordsJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>One empty table per mode.</summary>
    public static RecordTable[] Empty(int worlds)
    {
        var tables = new RecordTable[RunModeTable.Rows.Length];
        for (var m = 0; m < tables.Length; m++)
        {
            tables[m] = new RecordTable(worlds);
        }

        return tables;
    }

    /// <summary>The time trial's table alone, as files before the modes held it.</summary>
    public static byte[] Write(RecordTable table, IReadOnlyList<string> worldNames)
    {
        var tables = Empty(table.WorldCount);
        tables[(int)RunMode.TimeTrial] = table;
        return WriteModes(tables, worldNames);
    }

    public static byte[] WriteModes(RecordTable[] tables, IReadOnlyList<string> worldNames)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            for (var m = 0; m < tables.Length; m++)
            {
                var mode = RunModeTable.Rows[m];
                if (mode.KeepsRecords)
                {
                    WriteWorlds(w, mode.Mode == RunMode.TimeTrial ? "worlds" : mode.Word, tables[m], worldNames);
                }
            }

            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static void WriteWorlds(Utf8JsonWriter w, string key, RecordTable table, IReadOnlyList<string> worldNames)
    {
        w.WriteStartObject(key);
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
    }

    /// <summary>The time trial's table alone.</summary>
    public static RecordTable Read(byte[]? bytes, IReadOnlyList<string> worldNames) => ReadModes(bytes, worldNames, out _)[(int)RunMode.TimeTrial];

    /// <summary>The time trial's table alone; <paramref name="damaged"/> as <see cref="ReadModes(byte[], IReadOnlyList{string}, out bool)"/> says.</summary>
    public static RecordTable Read(byte[]? bytes, IReadOnlyList<string> worldNames, out bool damaged) =>
        ReadModes(bytes, worldNames, out damaged)[(int)RunMode.TimeTrial];

    public static RecordTable[] ReadModes(byte[]? bytes, IReadOnlyList<string> worldNames) => ReadModes(bytes, worldNames, out _);

    /// <summary>
    /// Every mode's table, each whole run kept; <paramref name="damaged"/> is true when any part of the file could not be
    /// read, so the caller can keep the file aside.
    /// </summary>
    public static RecordTable[] ReadModes(byte[]? bytes, IReadOnlyList<string> worldNames, out bool damaged)
    {
        var tables = Empty(worldNames.Count);
        damaged = false;
        if (bytes == null)
        {
            return tables;
        }

        using var doc = JsonSalvage.Parse(bytes, out damaged);
        try
        {
            if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                damaged = true;
                return tables;
            }

            for (var m = 0; m < tables.Length; m++)
            {
                var mode = RunModeTable.Rows[m];
                if (!mode.KeepsRecords || !doc.RootElement.TryGetProperty(mode.Mode == RunMode.TimeTrial ? "worlds" : mode.Word, out var worlds))
                {
                    continue;
                }

                if (worlds.ValueKind == JsonValueKind.Object)
                {
                    ReadWorlds(tables[m], worlds, worldNames, ref damaged);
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

        return tables;
    }

    private static void ReadWorlds(RecordTable table, JsonElement worlds, IReadOnlyList<string> worldNames, ref bool damaged)
    {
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
