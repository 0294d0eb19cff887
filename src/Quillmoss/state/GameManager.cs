/*
 * Holds shared state as plain public fields reached through the static instance, with no checks on
 * what is assigned. Save, Load and the two resets have empty bodies, so calling them changes no
 * field.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The one store of game state that outlives a scene: configuration, saved progress, values between scenes.</summary>
public sealed class GameManager : Behaviour
{
    /// <summary>
    /// May be null, so readers need a fallback: ShareScreenShot shares a distance of 0 when there
    /// is no instance.
    /// </summary>
    public static GameManager? instance;

    public GameData? data;
    public bool gameStarted;
    public bool gameOver;
    public bool twoWay;
    public bool upgradeLevel;
    public bool nightTime;
    public int totalCars;
    public int totalCoins;
    public int boltTime;
    public int specialVehicleTime;
    public int magnetTime;
    public int totalWorlds;
    public int gamesPlayed;
    public int lastDistance;
    public float normalSpeed;
    public float turboSpeed;
    public string worldSelected = "";
    public bool isGameStartedFirstTime;
    public bool canShowAds;
    public bool isMusicOn;
    /// <summary>
    /// Starts empty rather than null, so a loop over it runs zero times. A default element still
    /// has three null arrays; SaveDefaults.Cars builds one with all three set.
    /// </summary>
    public CarsUnlocked[] carsUnlocked = Array.Empty<CarsUnlocked>();
    public int selectedCar;
    public int missionsCompleted;
    public int missionReward;
    public int playerLevel;
    public int shieldUpgrade;
    public int magnetUpgrade;
    public int doubleCoinUpgrade;
    public int currentCoinsEarned;
    public float currentDistance;
    public float fillBarInt;
    public int coinAmount;
    public int totalCoinsSpend;
    public int totalCarCollisions;
    public int bestDistance;
    public int worldIndex;
    public bool[] worldUnlocked = Array.Empty<bool>();
    public int missionID;
    public int missionData;
    public string missionDataString = "";

    // STUB: the save-file work fills these in.
    public void Save() { }

    public void Load() { }

    public void ResetMissions() { }

    public void ResetGameManager() { }
}
