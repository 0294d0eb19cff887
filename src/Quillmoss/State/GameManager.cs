using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Tables;

namespace Quillmoss.State;

/// <summary>The one store of game state that outlives a scene: configuration, saved progress, values between scenes.</summary>
public sealed class GameManager : Behaviour
{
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

    /// <summary>The chosen car's handling at its upgrade levels, for the next run: not saved, set with the speeds.</summary>
    public RunHandling handling;

    /// <summary>
    /// Seconds the run's nitro lasts: the driven car's own. The bolt row's game-wide length stands in only for a
    /// handling set by hand without one, so the meter never divides by nothing.
    /// </summary>
    public float NitroSeconds => handling.nitroSeconds > 0f ? handling.nitroSeconds : boltTime;

    /// <summary>The score and figures of the run being driven or just ended; the results pay its coins.</summary>
    public RunAccount runAccount;
    public string worldSelected = "";
    public bool isGameStartedFirstTime;
    public bool canShowAds;
    public bool isMusicOn;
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

    /// <summary>The highest level a car's upgrade can reach, and the largest mission reward: a save past them is repaired.</summary>
    public int maxUpgradeLevel = int.MaxValue;
    public int largestMissionReward = int.MaxValue;

    /// <summary>Set by the daily calendar while a claim could not be written; shown where the save notice is.</summary>
    public string dailyNotice = "";

    /// <summary>The way the run in hand is played, from its world's start panel to its results (not in the save).</summary>
    public RunMode runMode;

    /// <summary>The run in hand is today's daily road (its world, car, mode and traffic fixed by the date); not saved.</summary>
    public bool dailyRoad;

    private readonly SaveFile saveFile = new();
    private readonly NrbfWriter writer = new();

    protected override void OnCreated()
    {
        if (MakeSingleton())
        {
            InitializeGameVariables();
        }
    }

    /// <summary>
    /// Writes the saved fields to the save file, off the frame thread; a failed write changes nothing and is retried
    /// by the next save. A Load that follows reads what this save wrote.
    /// </summary>
    public void Save()
    {
        data ??= new GameData();
        SetData();
        saveFile.Write(writer.Write(data));
    }

    /// <summary>Replaces <see cref="data"/> with the record in the save file; on any failure it keeps the one it had.</summary>
    public void Load() => ReadSave();

    /// <summary>A short line for the menu and the HUD while progress is not reaching the disk; "" while it is.</summary>
    public string SaveNotice => saveFile.Notice;

    public void ResetMissions()
    {
        missionID = -1;
        missionData = 0;
        missionDataString = "";
        Save();
    }

    public void ResetGameManager()
    {
        isGameStartedFirstTime = true;
        DefaultData();
        SetData();
        Save();

        // The mark has done its work once the defaults are on disk; kept, it would wipe later progress at the next start.
        isGameStartedFirstTime = false;
        Load();
        Log.Write("GameManager Reset");
    }

    /// <summary>True when this manager became the live one; a later copy removes its own scene object.</summary>
    private bool MakeSingleton() => KeptAlive.Claim(ref instance, this);

    private void InitializeGameVariables()
    {
        var status = ReadSave(previous: false, out var bytes);
        var fromPrevious = false;
        if (status == SaveLoad.Unreadable && ReadSave(previous: true, out var older) == SaveLoad.Loaded && !data!.getIsGameStartedFirstTime())
        {
            // The newest save was cut short or damaged; the one before it is whole and the player goes on from there.
            KeepAside("Unreadable save");
            Log.Write("The save before it (" + System.IO.Path.GetFileName(saveFile.Path) + SaveFile.PreviousSuffix + ") is played on");
            status = SaveLoad.Loaded;
            bytes = older;
            fromPrevious = true;
        }

        if (status == SaveLoad.Loaded && data != null && !data.getIsGameStartedFirstTime())
        {
            var repaired = SaveRanges.Repair(data, totalCars, maxUpgradeLevel, largestMissionReward);
            SaveDefaults.FillMissing(data, totalWorlds, totalCars);
            GetData();
            if (repaired)
            {
                KeepOriginal(bytes);
            }

            if (repaired || fromPrevious)
            {
                Save();
            }

            return;
        }

        var marked = status == SaveLoad.Loaded ? data : null;
        isGameStartedFirstTime = false;
        DefaultData();
        SetData();
        if (status == SaveLoad.Unreadable || (marked != null && SaveRebuild.HoldsProgress(marked, data!)))
        {
            KeepAside(status == SaveLoad.Unreadable ? "Unreadable save" : "Save marked for a rebuild");
        }
        else if (status == SaveLoad.NotAFile)
        {
            Log.Write("No save read: " + saveFile.Path + " is not a plain file; it is left as it is");
            saveFile.KeepInPlace(SaveProblem.NotAFile);
        }

        Save();
        Load();
    }

    /// <summary>
    /// Keeps the file at the save's place before the defaults replace it: moved to a copy of its own, or, when it
    /// cannot be moved, left where it is with nothing written over it while the game plays on in memory.
    /// </summary>
    private void KeepAside(string what)
    {
        var copy = saveFile.KeepAside(out var failure);
        if (copy != null)
        {
            Log.Write(what + " moved to " + copy);
            return;
        }

        Log.Write(what + " could not be moved aside (" + failure + "); it stays in place and nothing is saved over it");
        saveFile.KeepInPlace(SaveProblem.KeptInPlace);
    }

    /// <summary>A save whose values were out of range is repaired; what the file held is kept under a copy name first.</summary>
    private void KeepOriginal(ReadOnlySpan<byte> bytes)
    {
        var copy = saveFile.CopyAside(bytes, out var failure);
        Log.Write(copy != null
            ? "Save values out of range were repaired; the original is kept as " + copy
            : "Save values out of range were repaired; the original could not be kept (" + failure + ")");
    }

    private SaveLoad ReadSave() => ReadSave(previous: false, out _);

    private SaveLoad ReadSave(bool previous, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        try
        {
            var status = previous ? saveFile.TryReadPrevious(out bytes) : saveFile.TryRead(out bytes);
            if (status != SaveFileStatus.Read)
            {
                return status switch
                {
                    SaveFileStatus.Missing => SaveLoad.Missing,
                    SaveFileStatus.NotAFile => SaveLoad.NotAFile,
                    _ => SaveLoad.Unreadable,
                };
            }

            var record = NrbfReader.Read(bytes);
            if (record == null)
            {
                return SaveLoad.Unreadable;
            }

            data = record;
            return SaveLoad.Loaded;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A save that cannot be read is never worth a crash; the caller falls back to what it has.
            return SaveLoad.Unreadable;
        }
    }

    private void DefaultData()
    {
        totalCarCollisions = 0;
        bestDistance = 0;
        totalCoinsSpend = 0;
        missionsCompleted = 0;
        fillBarInt = 0f;
        coinAmount = totalCoins;
        isMusicOn = true;
        canShowAds = true;
        playerLevel = 1;
        worldUnlocked = SaveDefaults.WorldUnlocked(totalWorlds);
        carsUnlocked = SaveDefaults.CarsUnlocked(totalWorlds, totalCars);
        selectedCar = 0;
        shieldUpgrade = 0;
        magnetUpgrade = 0;
        missionData = 0;
        doubleCoinUpgrade = 0;
        missionID = -1;
        data = new GameData();
    }

    private void SetData()
    {
        var d = data!;
        d.setIsGameStartedFirstTime(isGameStartedFirstTime);
        d.setCanShowAds(canShowAds);
        d.setIsMusicOn(isMusicOn);
        d.setBestDistance(bestDistance);
        d.setPlayerLevel(playerLevel);
        d.setMissionID(missionID);
        d.setMissionData(missionData);
        d.setMissionDataString(missionDataString);
        d.setCarsUnlocked(carsUnlocked);
        d.setShieldUpgrade(shieldUpgrade);
        d.setMagnetUpgrade(magnetUpgrade);
        d.setDoubleCoinUpgrade(doubleCoinUpgrade);
        d.setSelectedCar(selectedCar);
        d.setMissionsCompleted(missionsCompleted);
        d.setMissionReward(missionReward);
        d.setFillBarInt(fillBarInt);
        d.setCoins(coinAmount);
        d.setTotalCoinsSpend(totalCoinsSpend);
        d.setTotalCarCollisions(totalCarCollisions);
        d.setWorldUnlocked(worldUnlocked);
    }

    private void GetData()
    {
        var d = data!;
        isGameStartedFirstTime = d.getIsGameStartedFirstTime();
        canShowAds = d.getCanShowAds();
        isMusicOn = d.getIsMusicOn();
        bestDistance = d.getBestDistancee();
        playerLevel = d.getPlayerLevel();
        missionID = d.getMissionID();
        missionData = d.getMissionData();
        missionDataString = d.getMissionDataString() ?? "";
        carsUnlocked = d.getCarsUnlocked() ?? Array.Empty<CarsUnlocked>();
        shieldUpgrade = d.getShieldUpgrade();
        magnetUpgrade = d.getMagnetUpgrade();
        doubleCoinUpgrade = d.getDoubleCoinUpgrade();
        selectedCar = d.getSelectedCar();
        missionsCompleted = d.getMissionsCompleted();
        missionReward = d.getMissionReward();
        fillBarInt = d.getFillBarInt();
        coinAmount = d.getCoins();
        totalCoinsSpend = d.getTotalCoinsSpend();
        totalCarCollisions = d.getTotalCarCollisions();
        worldUnlocked = d.getWorldUnlocked() ?? Array.Empty<bool>();
    }
}
