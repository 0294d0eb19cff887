using System.Text.Json;

namespace Quillmoss.Services;

/// <summary>
/// Reads a JSON file of the data folder as far as it is whole. A byte-order mark is skipped; a file that breaks off
/// or turns to garbage partway is read up to its last whole value, with the objects and arrays still open there
/// closed, so every field before the damage is kept. Nothing in the bytes can make it throw.
/// </summary>
public static class JsonSalvage
{
    private static readonly JsonReaderOptions ReaderOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The document in <paramref name="bytes"/>, or what can be read of it; null when nothing can.
    /// <paramref name="damaged"/> is true when any part of the file was lost.
    /// </summary>
    public static JsonDocument? Parse(byte[] bytes, out bool damaged)
    {
        var text = bytes.AsMemory();
        if (text.Span.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }

        damaged = false;
        try
        {
            return JsonDocument.Parse(text, DocumentOptions);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            damaged = true;
        }

        var whole = WholePart(text.Span);
        if (whole == null)
        {
            return null;
        }

        try
        {
            return JsonDocument.Parse(whole, DocumentOptions);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The bytes up to the last whole value, closed; null when not even the first value opened.</summary>
    private static byte[]? WholePart(ReadOnlySpan<byte> text)
    {
        var closers = new List<byte>();
        var goodEnd = 0L;
        var goodDepth = -1;
        var reader = new Utf8JsonReader(text, ReaderOptions);
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        closers.Add((byte)'}');
                        break;
                    case JsonTokenType.StartArray:
                        closers.Add((byte)']');
                        break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        closers.RemoveAt(closers.Count - 1);
                        break;
                    case JsonTokenType.PropertyName:
                    case JsonTokenType.Comment:
                        // A name is whole only with its value.
                        continue;
                }

                // Every change of the open containers is a whole point, so those below it stand as they were then.
                goodEnd = reader.BytesConsumed;
                goodDepth = closers.Count;
                if (goodDepth == 0)
                {
                    // The root value is whole; whatever follows it is not the file's.
                    break;
                }
            }
        }
        catch (JsonException)
        {
            // Damage from here on: what was whole before it is kept.
        }

        if (goodDepth < 0)
        {
            return null;
        }

        var whole = new byte[goodEnd + goodDepth];
        text[..(int)goodEnd].CopyTo(whole);
        for (var i = 0; i < goodDepth; i++)
        {
            whole[goodEnd + i] = closers[goodDepth - 1 - i];
        }

        return whole;
    }
}
