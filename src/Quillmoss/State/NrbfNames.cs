using System.Text;

namespace Quillmoss.State;

/// <summary>The names a save is made of, so that reading one allocates no string for them.</summary>
internal static class NrbfNames
{
    private static readonly string[] Known = BuildKnown();
    private static readonly byte[][] KnownUtf8 = Array.ConvertAll(Known, Encoding.UTF8.GetBytes);

    /// <summary>The string for <paramref name="utf8"/>: a shared one when it is a known name, else a new one.</summary>
    public static string Intern(ReadOnlySpan<byte> utf8)
    {
        for (var i = 0; i < KnownUtf8.Length; i++)
        {
            if (utf8.SequenceEqual(KnownUtf8[i]))
            {
                return Known[i];
            }
        }

        return NrbfCursor.DecodeUtf8(utf8);
    }

    private static string[] BuildKnown()
    {
        var names = new List<string>
        {
            SaveLayout.GameDataClass,
            SaveLayout.CarsUnlockedClass,
            SaveLayout.CarsUnlockedArrayClass,
            SaveLayout.LibraryName,
        };
        foreach (var m in SaveLayout.RootMembers)
        {
            names.Add(m.Name);
        }

        foreach (var m in SaveLayout.CarMembers)
        {
            names.Add(m.Name);
        }

        return names.ToArray();
    }
}
