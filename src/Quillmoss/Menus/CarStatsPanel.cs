using System.Globalization;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The car selector's stats: every figure of the car on display at its upgrade levels, as the run drives it, speeds
/// in the speedometer's unit and times in seconds, each speed with a bar against the fastest the line-up can be; and
/// under each upgrade button what its next level changes. It follows paging, upgrades and the unit by itself.
/// </summary>
public sealed class CarStatsPanel : Behaviour
{
    public Text topSpeed = null!;
    public Text turbo = null!;
    public Slider topSpeedBar = null!;
    public Slider turboBar = null!;
    public Text climb = null!;
    public Text brake = null!;
    public Text laneChange = null!;
    public Text nitroLength = null!;

    /// <summary>Under the upgrade buttons: the next level's change, as "TOP SPEED 216 → 229 km/h".</summary>
    public Text speedPreview = null!;
    public Text turboPreview = null!;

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
        var now = CarFigures.Of(details, shownSpeedLevel, shownTurboLevel);
        topSpeed.text = InUnit(now.Top);
        turbo.text = InUnit(now.Nitro);
        climb.text = Seconds(now.ClimbSeconds);
        brake.text = Seconds(now.BrakeSeconds);
        laneChange.text = Seconds(now.LaneSeconds);
        nitroLength.text = Seconds(now.handling.nitroSeconds);
        var best = Fastest(cars);
        topSpeedBar.Value = now.Top / best;
        turboBar.Value = now.Nitro / best;
        speedPreview.text = shownSpeedLevel >= ShopTuning.MaxLevel
            ? "TOP SPEED " + InUnit(now.Top) + " MAX"
            : "TOP SPEED " + Change(now.Top, CarFigures.Of(details, shownSpeedLevel + 1, shownTurboLevel).Top);
        if (shownTurboLevel >= ShopTuning.MaxLevel)
        {
            turboPreview.text = "TURBO MAX  NITRO " + InUnit(now.Nitro);
            return;
        }

        var next = CarFigures.Of(details, shownSpeedLevel, shownTurboLevel + 1);
        // The turbo track always quickens the climb; its nitro gain shows only where it passes the nitro's floor over the top speed.
        var quicker = "TURBO  TO TOP " + Tenths(now.ClimbSeconds) + " → " + Seconds(next.ClimbSeconds);
        var nitroNow = Speeds.Shown(now.Nitro, Speeds.Unit);
        turboPreview.text = Speeds.Shown(next.Nitro, Speeds.Unit) == nitroNow ? quicker : quicker + "\nNITRO " + Change(now.Nitro, next.Nitro);
    }

    /// <summary>A speed before and after, in the unit, as "216 → 229 km/h".</summary>
    private static string Change(float before, float after) =>
        Speeds.Shown(before, Speeds.Unit).ToString(CultureInfo.InvariantCulture) + " → " + InUnit(after);

    /// <summary>A time to a tenth of a second, as "2.5 s".</summary>
    public static string Seconds(float seconds) => Tenths(seconds) + " s";

    private static string Tenths(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>A road speed as the speedometer would read it, with its unit, as "72 km/h".</summary>
    public static string InUnit(float roadSpeed) =>
        Speeds.Shown(roadSpeed, Speeds.Unit).ToString(CultureInfo.InvariantCulture) + " " + Speeds.UnitLabel(Speeds.Unit);

    /// <summary>The highest turbo of the line-up fully upgraded: both bars share it, so turbo reads as the faster.</summary>
    private static float Fastest(CarDetails[] cars)
    {
        var best = 1e-3f;
        for (var i = 0; i < cars.Length; i++)
        {
            best = MathF.Max(best, CarFigures.Of(cars[i], ShopTuning.MaxLevel, ShopTuning.MaxLevel).Nitro);
        }

        return best;
    }
}
