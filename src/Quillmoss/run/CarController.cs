using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The player's car: steering, leaning and every contact of the run. STUB.</summary>
public sealed class CarController : Behaviour
{
    public void ShieldActive() => GameUIManager.instance?.PowerUpGotUsed();

    public void MagnetActive() => GameUIManager.instance?.PowerUpGotUsed();

    public void SpecialVehicleActive() => GameUIManager.instance?.PowerUpGotUsed();

    public void BackToNormal() { }

    public void DeactivateShieldMagnet(string value) { }
}
