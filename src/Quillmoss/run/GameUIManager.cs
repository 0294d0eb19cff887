/*
 * Keeps the state of one run that other code reads and changes: the power-up flags, the coin count
 * and whether a power-up was used. The traffic spawner reads the flags when it picks between a
 * power-up and a coin group, and a coin reads the magnet flag and the player reference when it is
 * pulled.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The run controller of a world scene and its HUD. STUB: the run work fills it in.</summary>
public sealed class GameUIManager : Behaviour
{
    public static GameUIManager? instance;

    private bool boltActive;
    private bool magnetActive;
    private bool shieldActive;
    private bool doubleCoinActive;
    private bool specialVehicleActive;
    private SceneObject? playerCarReference = null;
    private int collectedCoins;
    private bool powerupUsed;

    public bool BoltActive => boltActive;

    public bool MagnetActive { get => magnetActive; set => magnetActive = value; }

    public bool ShieldActive { get => shieldActive; set => shieldActive = value; }

    public bool DoubleCoinActive { get => doubleCoinActive; set => doubleCoinActive = value; }

    public bool SpecialVehicleMode { get => specialVehicleActive; set => specialVehicleActive = value; }

    public SceneObject? PlayerRef => playerCarReference;

    public int CollectedCoins() => collectedCoins;

    public bool PowerupUsed() => powerupUsed;

    public void PowerUpGotUsed() => powerupUsed = true;

    /// <summary>
    /// Latches on at 3 and ignores smaller values afterwards: the calls 2, 3, 1 leave the flag
    /// false, true, true.
    /// </summary>
    public void UpdateBolt(int value) => boltActive = boltActive || value >= 3;

    public void UpdateCoins() => collectedCoins++;

    public void ShieldActivated() => shieldActive = true;

    public void MagnetActivated() => magnetActive = true;

    public void SpecialVehicleActivated() => specialVehicleActive = true;

    public void UpdateMilestone() { }

    public void ExtendTimer(int _time) { }

    public void GameOver() { }

    /// <summary>
    /// Passes the name on unchanged; without a mission manager the hit is dropped silently.
    /// </summary>
    public void CollidedWith(string name) => MissionManager.instance?.CollisionEvent(name);
}
