/*
 * Maps booster command names to run state: Apply switches an effect on through the run's event
 * methods, IsOn reads flags back.
 */
using Quillmoss.Menus;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>What each booster of the start panel and the free spin switches on in the run.</summary>
public sealed partial class GameUIManager : IRunBoosters
{
    /// <summary>
    /// False also covers the other boosters, even after Apply.
    /// </summary>
    public bool IsOn(string command) => command switch
    {
        "ShieldBtn" => ShieldActive,
        "DoubleCoinsBtn" => DoubleCoinActive,
        _ => false,
    };

    public void Apply(string command)
    {
        switch (command)
        {
            case "SpecialVehicleBtn":
                SpecialVehicleActivated();
                break;
            case "BoltBtn":
                UpdateBolt(3);
                break;
            case "DoubleCoinsBtn":
                DoubleCoinActive = true;
                break;
            // Also zeroes checkpoint progress and makes the new total the time bar's full mark.
            case "ExtraTimeBtn":
                ExtendTimer(ShopTuning.ExtraSeconds);
                break;
            // Sets only the flag; EndStartCountdown puts the shield on the car.
            case "ShieldBtn":
                ShieldActivated();
                break;
        }
    }
}
