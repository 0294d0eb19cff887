namespace Quillmoss.State;

/// <summary>A class record's metadata: its name, its library and its members; later records reuse it by id.</summary>
public sealed class NrbfClassLayout
{
    public NrbfClassLayout(string name, int libraryId, NrbfMember[] members)
    {
        Name = name;
        LibraryId = libraryId;
        Members = members;
    }

    public string Name { get; }

    public int LibraryId { get; }

    public NrbfMember[] Members { get; }

    /// <summary>The place of the member named <paramref name="name"/>, trying <paramref name="expected"/> first; −1 if absent.</summary>
    public int IndexOf(string name, int expected)
    {
        if ((uint)expected < (uint)Members.Length && string.Equals(Members[expected].Name, name, StringComparison.Ordinal))
        {
            return expected;
        }

        for (var i = 0; i < Members.Length; i++)
        {
            if (string.Equals(Members[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
