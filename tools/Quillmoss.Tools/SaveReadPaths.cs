using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>
/// The save reader's two paths held against each other: whatever the direct path accepts, the general parser must
/// read to the same record (compared as the bytes our writer makes of each).
/// </summary>
public static class SaveReadPaths
{
    public enum Verdict
    {
        /// <summary>The direct path declined; the general parser alone decided.</summary>
        Declined,

        /// <summary>The direct path read the record the parser reads.</summary>
        Agreed,

        /// <summary>The direct path accepted a stream the parser turns down or reads otherwise.</summary>
        Disagreed,
    }

    public static Verdict Compare(ReadOnlySpan<byte> bytes)
    {
        if (!NrbfDirectReader.TryRead(bytes, out var direct))
        {
            return Verdict.Declined;
        }

        var parsed = NrbfReader.ReadParsed(bytes);
        return parsed != null && new NrbfWriter().Write(direct!).SequenceEqual(new NrbfWriter().Write(parsed)) ? Verdict.Agreed : Verdict.Disagreed;
    }
}
