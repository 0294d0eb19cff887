/*
 * Turns the garage into indented UTF-8 JSON and back, for Garage to store after each change and
 * load again. Writing walks the data by index and uses the world names as keys; reading starts
 * from a garage of defaults sized by the caller and overwrites only the figures that pass their
 * checks. Both directions need the names in the same order as the data's worlds. Nothing is
 * remembered between calls, so the caller owns the result and decides what to do with a file
 * reported as not whole.
 */
using System.Text.Json;
using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// garage.json: each world under its scene name (its mode, per car in shop order the paints bought and the one worn,
/// and per mode the medals won and paid), each day's daily road, and the day's rewarded videos. A figure that is missing, of the wrong kind or out of range keeps its default
/// and the rest is kept; <see cref="Read"/> says whether the file was whole, so a damaged one can be kept aside.
/// </summary>
public static class GarageJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>
    /// Needs a name for each world index in the data. Worlds are found again by name, so reordering
    /// them keeps their progress, while cars are found by position alone.
    /// </summary>
    public static byte[] Write(GarageData g, IReadOnlyList<string> worldNames)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its block must close and flush into the stream before the bytes
        // are taken below.
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("worlds");
            for (var i = 0; i < g.Worlds; i++)
            {
                w.WriteStartObject(worldNames[i]);
                w.WriteString("mode", RunModeTable.Of(g.Mode[i]).Word);
                w.WriteStartArray("cars");
                for (var c = 0; c < g.Paint[i].Length; c++)
                {
                    w.WriteStartObject();
                    w.WriteNumber("paintsOwned", g.PaintsOwned[i][c]);
                    w.WriteNumber("paint", g.Paint[i][c]);
                    w.WriteEndObject();
                }

                w.WriteEndArray();
                WriteMedals(w, g, i);
                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteStartArray("daily");
            // The list's order is kept in the file, and reading appends in that same order.
            // DailyRoad relies on it, since it trims old days from the end.
            foreach (var day in g.Daily)
            {
                w.WriteStartObject();
                w.WriteString("day", day.Day);
                w.WriteNumber("result", day.Result);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartObject("videos");
            w.WriteString("day", g.VideoDay);
            w.WriteNumber("watched", g.VideosWatched);
            w.WriteEndObject();
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static void WriteMedals(Utf8JsonWriter w, GarageData g, int world)
    {
        w.WriteStartObject("medals");
        for (var m = 0; m < RunModeTable.Rows.Length; m++)
        {
            // A mode with no medals is left out; it reads back as zeros, which a new garage
            // already holds.
            if (g.MedalsWon[world][m] != 0 || g.MedalsPaid[world][m] != 0)
            {
                w.WriteStartObject(RunModeTable.Rows[m].Word);
                w.WriteNumber("won", g.MedalsWon[world][m]);
                w.WriteNumber("paid", g.MedalsPaid[world][m]);
                w.WriteEndObject();
            }
        }

        w.WriteEndObject();
    }

    private static void ReadMedals(GarageData g, int world, JsonElement element)
    {
        if (!element.TryGetProperty("medals", out var medals) || medals.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        // One bit per tier, all set: three tiers give 7, the highest mask accepted.
        var all = (1 << MedalTable.Tiers) - 1;
        for (var m = 0; m < RunModeTable.Rows.Length; m++)
        {
            if (medals.TryGetProperty(RunModeTable.Rows[m].Word, out var mode) && mode.ValueKind == JsonValueKind.Object)
            {
                // A mask out of range counts as 0 and is not cut down to its valid bits. With
                // three tiers, won 9 becomes 0, and paid then becomes 0 too; won 5 with paid 3
                // leaves paid 1.
                var won = Whole(mode, "won", all) ?? 0;
                g.MedalsWon[world][m] = won;
                // Nothing is paid that was not won.
                g.MedalsPaid[world][m] = (Whole(mode, "paid", all) ?? 0) & won;
            }
        }
    }

    /// <summary>The garage in <paramref name="bytes"/>; <paramref name="whole"/> is false when bytes were there but not a garage.</summary>
    public static GarageData Read(byte[]? bytes, IReadOnlyList<string> worldNames, int cars, int paints, out bool whole)
    {
        var g = new GarageData(worldNames.Count, cars);
        // No file at all counts as whole, so a first start leaves Garage nothing to move aside.
        whole = true;
        if (bytes == null)
        {
            return g;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                whole = false;
                return g;
            }

            if (root.TryGetProperty("worlds", out var worlds) && worlds.ValueKind == JsonValueKind.Object)
            {
                // Goes by the expected names, so a world the file lacks keeps its defaults and an
                // unknown one is ignored.
                for (var i = 0; i < worldNames.Count; i++)
                {
                    if (worlds.TryGetProperty(worldNames[i], out var world) && world.ValueKind == JsonValueKind.Object)
                    {
                        ReadWorld(g, i, world, paints);
                    }
                }
            }

            if (root.TryGetProperty("daily", out var daily) && daily.ValueKind == JsonValueKind.Array)
            {
                foreach (var day in daily.EnumerateArray())
                {
                    // An entry without a non-empty day or a valid result is skipped, and the file
                    // still counts as whole.
                    if (day.ValueKind == JsonValueKind.Object && day.TryGetProperty("day", out var d) && d.ValueKind == JsonValueKind.String
                        && d.GetString() is { Length: > 0 } text && Whole(day, "result", int.MaxValue) is int result)
                    {
                        g.Daily.Add(new DailyResult(text, result));
                    }
                }
            }

            if (root.TryGetProperty("videos", out var videos) && videos.ValueKind == JsonValueKind.Object)
            {
                g.VideoDay = videos.TryGetProperty("day", out var day) && day.ValueKind == JsonValueKind.String ? day.GetString() ?? "" : "";
                g.VideosWatched = Whole(videos, "watched", int.MaxValue) ?? 0;
            }
        }
        catch (JsonException)
        {
            // Parsing checks the entire text before any field is read, so a file cut short, or one
            // of zero bytes, gives plain defaults.
            whole = false;
        }

        return g;
    }

    private static void ReadWorld(GarageData g, int world, JsonElement element, int paints)
    {
        // Medals and mode come before the cars, because a world without a cars array returns
        // early.
        ReadMedals(g, world, element);
        if (element.TryGetProperty("mode", out var mode) && mode.ValueKind == JsonValueKind.String
            && RunModeTable.FromWord(mode.GetString()) is { } known)
        {
            g.Mode[world] = known;
        }

        if (!element.TryGetProperty("cars", out var cars) || cars.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        var c = 0;
        foreach (var car in cars.EnumerateArray())
        {
            if (c >= g.Paint[world].Length)
            {
                break;
            }

            // An entry that is no object still uses up its position, so the cars after it keep
            // their own places.
            if (car.ValueKind == JsonValueKind.Object)
            {
                // With four paints the highest mask is 15. Owned 6 means paints 1 and 2: worn 2
                // tests bit 4 and stays, worn 3 tests bit 8 and becomes 0.
                var owned = Whole(car, "paintsOwned", (1 << paints) - 1) ?? 0;
                g.PaintsOwned[world][c] = owned;
                var worn = Whole(car, "paint", paints - 1) ?? 0;
                // A paint worn but not bought (a hand edit) goes back to the factory's.
                g.Paint[world][c] = worn == 0 || (owned & (1 << worn)) != 0 ? worn : 0;
            }

            c++;
        }
    }

    /// <summary>
    /// Null for a missing, negative, fractional or too large number, so callers choose the
    /// fallback. The element must be an object, and the kind is tested first because TryGetInt32
    /// throws on anything but a number.
    /// </summary>
    private static int? Whole(JsonElement e, string name, int most) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= 0 && n <= most ? n : null;
}
