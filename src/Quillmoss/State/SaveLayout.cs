namespace Quillmoss.State;

/// <summary>The class records of the save file: names, member order and member types, shared by writer and reader.</summary>
public static class SaveLayout
{
    /// <summary>The simple name of the game's module, which the save file names as its library.</summary>
    public const string LibraryName = "Quillmoss";
    public const string GameDataClass = "Quillmoss.GameData";
    public const string CarsUnlockedClass = "Quillmoss.CarsUnlocked";
    public const string CarsUnlockedArrayClass = "Quillmoss.CarsUnlocked[]";

    public const int RootId = 1;
    public const int LibraryId = 2;

    // Indices into RootMembers of the members that are not written inline.
    public const int MissionDataStringMember = 7;
    public const int CarsUnlockedsMember = 8;
    public const int WorldUnlockedMember = 19;

    public static readonly NrbfMember[] RootMembers =
    {
        NrbfMember.Of("isGameStartedFirstTime", NrbfPrimitiveType.Boolean),
        NrbfMember.Of("canShowAds", NrbfPrimitiveType.Boolean),
        NrbfMember.Of("isMusicOn", NrbfPrimitiveType.Boolean),
        NrbfMember.Of("bestDistance", NrbfPrimitiveType.Int32),
        NrbfMember.Of("playerLevel", NrbfPrimitiveType.Int32),
        NrbfMember.Of("missionID", NrbfPrimitiveType.Int32),
        NrbfMember.Of("missionData", NrbfPrimitiveType.Int32),
        new("missionDataString", NrbfBinaryType.String, NrbfPrimitiveType.None, null, 0),
        new("carsUnlockeds", NrbfBinaryType.Class, NrbfPrimitiveType.None, CarsUnlockedArrayClass, LibraryId),
        NrbfMember.Of("shieldUpgrade", NrbfPrimitiveType.Int32),
        NrbfMember.Of("magnetUpgrade", NrbfPrimitiveType.Int32),
        NrbfMember.Of("doubleCoinUpgrade", NrbfPrimitiveType.Int32),
        NrbfMember.Of("selectedCar", NrbfPrimitiveType.Int32),
        NrbfMember.Of("missionsCompleted", NrbfPrimitiveType.Int32),
        NrbfMember.Of("missionReward", NrbfPrimitiveType.Int32),
        NrbfMember.Of("fillBarInt", NrbfPrimitiveType.Single),
        NrbfMember.Of("coins", NrbfPrimitiveType.Int32),
        NrbfMember.Of("totalCoinsSpend", NrbfPrimitiveType.Int32),
        NrbfMember.Of("totalCarCollisions", NrbfPrimitiveType.Int32),
        NrbfMember.ArrayOf("worldUnlocked", NrbfPrimitiveType.Boolean),
    };

    public static readonly NrbfMember[] CarMembers =
    {
        NrbfMember.ArrayOf("unlocked", NrbfPrimitiveType.Boolean),
        NrbfMember.ArrayOf("turboSpeed", NrbfPrimitiveType.Int32),
        NrbfMember.ArrayOf("maxSpeed", NrbfPrimitiveType.Int32),
    };

    /// <summary>True for "Quillmoss" alone or with version, culture and key parts after a comma.</summary>
    public static bool IsGameLibrary(string fullName) =>
        fullName.StartsWith(LibraryName, StringComparison.Ordinal)
        && (fullName.Length == LibraryName.Length || fullName[LibraryName.Length] == ',');
}
