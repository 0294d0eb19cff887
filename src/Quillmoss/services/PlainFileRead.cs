using System.Text;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Reads a small text file of the data folder whole, only when it is a plain file of a sensible size.</summary>
public static class PlainFileRead
{
    /// <summary>The file's text; null when it is missing, not a plain file, larger than <paramref name="maxBytes"/> or unreadable.</summary>
    public static string? Text(string path, int maxBytes)
    {
        try
        {
            if (RegularFile.OpenRead(path, out var handle) != FileKind.Regular || handle == null)
            {
                return null;
            }

            using (handle)
            {
                var size = RandomAccess.GetLength(handle);
                if (size > maxBytes)
                {
                    return null;
                }

                var bytes = new byte[size];
                var total = 0;
                for (int n; total < bytes.Length && (n = RandomAccess.Read(handle, bytes.AsSpan(total), total)) > 0;)
                {
                    total += n;
                }

                return Encoding.UTF8.GetString(bytes, 0, total);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }
}
