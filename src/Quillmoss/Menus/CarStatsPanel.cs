using System.Globalization;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The car selector's stats: the top speed the throttle reaches and the nitro of the car on display at its upgrade
/// levels, in the speedometer's unit, each with a bar against the fastest the line-up can be. It follows paging and upgrades by itself.
/// </summary>
public sealed class CarStatsPanel : Behaviour
{
    public Text topSpeed = null!;
    public Text turbo = null!;
    public Slider topSpeedBar = null!;
    public Slider turboBar = null!;

    private int shownWorld = -1;
    private int shownCar = -1;
    private int shownSpeedLevel;
    private int shownTurboLevel;
    private SpeedUnit shownUnit;

    protected override void OnFrame()
    {
        var shop = CarShop.instance;
        var game = GameManager.instance;
        if (shop == null || shop.IsDestroyed || game == null || shop.worldIndex >= game.carsUnlocked.Length)
        {
            return;
        }

        var levels = game.carsUnlocked[shop.worldIndex];
        var car = shop.carIndex;
        if (shop.worldIndex == shownWorld && car == shownCar && levels.maxSpeed[car] == shownSpeedLevel
            && levels.turboSpeed[car] == shownTurboLevel && Speeds.Unit == shownUnit)
        {
            return;
        }

        shownWorld = shop.worldIndex;
        shownCar = car;
        shownSpeedLevel = levels.maxSpeed[car];
        shownTurboLevel = levels.turboSpeed[car];
        shownUnit = Speeds.Unit;
        Show(shop.carShopDatas[shownWorld].carDetails);
    }

    private void Show(CarDetails[] cars)
    {
        var details = cars[shownCar];
        // The top speed is what the throttle reaches; a car without handling (a test's) shows its cruise.
        var normal = details.handling != null ? details.handling.TopAt(shownSpeedLevel) : CarSpeeds.Normal(details, shownSpeedLevel);
        // The nitro runs at the turbo, and never under its margin over the top speed (as the run drives it).
        var fast = MathF.Max(CarSpeeds.Turbo(details, shownTurboLevel), normal * PaceTuning.NitroOverTop);
        topSpeed.text = InUnit(normal);
        turbo.text = InUnit(fast);
        var best = Fastest(cars);
        topSpeedBar.Value = normal / best;
        turboBar.Value = fast / best;
    }

    /// <summary>A road speed as the speedometer would read it, with its unit, as "72 km/h".</summary>
    public static string InUnit(float roadSpeed) =>
        Speeds.Shown(roadSpeed, Speeds.Unit).ToString(CultureInfo.InvariantCulture) + " " + Speeds.UnitLabel(Speeds.Unit);

    /// <summary>The highest turbo of the line-up fully upgraded: both bars share it, so turbo reads as the faster.</summary>
    private static float Fastest(CarDetails[] cars)
    {
        var best = 1e-3f;
        for (var i = 0; i < cars.Length; i++)
        {
            var top = cars[i].handling != null ? cars[i].handling.TopAt(ShopTuning.MaxLevel) : 0f;
            best = MathF.Max(best, MathF.Max(CarSpeeds.Turbo(cars[i], ShopTuning.MaxLevel), top * PaceTuning.NitroOverTop));
        }

        return best;
    }
}
