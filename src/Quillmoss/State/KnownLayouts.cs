namespace Quillmoss.State;

/// <summary>The layouts of the save's two classes, shared by every read of a stream that describes them as we do.</summary>
internal static class KnownLayouts
{
    public static readonly NrbfClassLayout Root =
        new(SaveLayout.GameDataClass, SaveLayout.LibraryId, (NrbfMember[])SaveLayout.RootMembers.Clone());

    public static readonly NrbfClassLayout Car =
        new(SaveLayout.CarsUnlockedClass, SaveLayout.LibraryId, (NrbfMember[])SaveLayout.CarMembers.Clone());
}
