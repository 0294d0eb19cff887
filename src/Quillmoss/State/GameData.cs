/*
 * Carries progress between GameManager's live fields and the save file. Before a save,
 * GameManager.SetData copies its fields in through the setters and the whole record is written. At
 * start-up a loaded record is repaired and filled in, then GetData copies it out through the
 * getters. A later Load replaces only the record, so the live fields keep their values and the
 * next Save writes those. The setters store what they are given without a range check.
 */
namespace Quillmoss.State;

/// <summary>The save record: the player's progress as the save file holds it, fields in file order.</summary>
[Serializable]
public sealed class GameData
{
    /// <summary>
    /// When a loaded record has this true, start-up rebuilds the defaults instead of playing on
    /// from it.
    /// </summary>
    private bool isGameStartedFirstTime;
    private bool canShowAds;
    private bool isMusicOn;
    private int bestDistance;
    private int playerLevel;
    /// <summary>
    /// Defaults and a mission reset store -1; a new record holds 0 until SetData fills it.
    /// </summary>
    private int missionID;
    private int missionData;
    public string? missionDataString = "";
    /// <summary>
    /// Null in a new record; GetData turns a null that remains into an empty array.
    /// </summary>
    private CarsUnlocked[]? carsUnlockeds;
    private int shieldUpgrade;
    private int magnetUpgrade;
    private int doubleCoinUpgrade;
    private int selectedCar;
    private int missionsCompleted;
    private int missionReward;
    /// <summary>
    /// A float despite its name, so fractions survive a save.
    /// </summary>
    private float fillBarInt;
    private int coins;
    private int totalCoinsSpend;
    private int totalCarCollisions;
    private bool[]? worldUnlocked;

    #pragma warning disable IDE1006 // the game's design gives this name
    public void setIsGameStartedFirstTime(bool value) => isGameStartedFirstTime = value;

    public bool getIsGameStartedFirstTime() => isGameStartedFirstTime;

    public void setCanShowAds(bool value) => canShowAds = value;

    public bool getCanShowAds() => canShowAds;

    public void setIsMusicOn(bool value) => isMusicOn = value;

    public bool getIsMusicOn() => isMusicOn;

    public void setBestDistance(int value) => bestDistance = value;

    // The doubled "e" is the name the rest of the game calls.
    public int getBestDistancee() => bestDistance;

    /// <summary>
    /// Keeps the caller's array, not a copy, so later changes to its elements show here too.
    /// </summary>
    public void setWorldUnlocked(bool[]? value) => worldUnlocked = value;

    public bool[]? getWorldUnlocked() => worldUnlocked;

    public void setPlayerLevel(int value) => playerLevel = value;

    public int getPlayerLevel() => playerLevel;

    public void setCoins(int value) => coins = value;

    public int getCoins() => coins;

    public void setTotalCoinsSpend(int value) => totalCoinsSpend = value;

    public int getTotalCoinsSpend() => totalCoinsSpend;

    public void setTotalCarCollisions(int value) => totalCarCollisions = value;

    public int getTotalCarCollisions() => totalCarCollisions;

    /// <summary>
    /// Shares the array with the caller, including the inner arrays of each entry.
    /// </summary>
    public void setCarsUnlocked(CarsUnlocked[]? value) => carsUnlockeds = value;

    public CarsUnlocked[]? getCarsUnlocked() => carsUnlockeds;

    public void setSelectedCar(int value) => selectedCar = value;

    public int getSelectedCar() => selectedCar;

    public void setMissionsCompleted(int value) => missionsCompleted = value;

    public int getMissionsCompleted() => missionsCompleted;

    public void setFillBarInt(float value) => fillBarInt = value;

    public float getFillBarInt() => fillBarInt;

    public void setMissionID(int value) => missionID = value;

    public int getMissionID() => missionID;

    public void setMissionData(int value) => missionData = value;

    public int getMissionData() => missionData;

    public void setMissionDataString(string? value) => missionDataString = value;

    /// <summary>
    /// Can be null; GetData reads that as an empty string.
    /// </summary>
    public string? getMissionDataString() => missionDataString;

    public void setMissionReward(int value) => missionReward = value;

    public int getMissionReward() => missionReward;

    public void setShieldUpgrade(int value) => shieldUpgrade = value;

    public int getShieldUpgrade() => shieldUpgrade;

    public void setMagnetUpgrade(int value) => magnetUpgrade = value;

    public int getMagnetUpgrade() => magnetUpgrade;

    public void setDoubleCoinUpgrade(int value) => doubleCoinUpgrade = value;

    public int getDoubleCoinUpgrade() => doubleCoinUpgrade;
    #pragma warning restore IDE1006
}
