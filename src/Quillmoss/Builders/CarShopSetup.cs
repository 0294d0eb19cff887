using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>Builds the car selector's widgets inside its panel, the turning car display and the car shop behaviour.</summary>
public static class CarShopSetup
{
    /// <summary>The car turns in the middle of the screen; its name, arrows and select button gather round it.</summary>
    private const float ShowcaseX = 0f;
    private const float SelectY = -128f;

    // The arrows flank the select button, leaving the car itself uncovered.
    private const float ArrowOffset = 150f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color PanelColor = new(0.08f, 0.1f, 0.18f, 0.78f);
    private static readonly Color ButtonGreen = Color.Rgb(60, 190, 90);
    private static readonly Color ArrowColor = Color.Rgb(255, 255, 255, 210);
    private static readonly Color SpeedFill = Color.Rgb(80, 210, 255);
    private static readonly Color TurboFill = Color.Rgb(255, 120, 40);

    public static CarShop Build(SceneObject carSelectorPanel, SceneObject carHolder)
    {
        var stand = BuildStand(carHolder);
        // Filled while inactive, so that the shop's creation step finds every field set however it is built.
        var shopObject = new SceneObject("CarShop", carSelectorPanel.Transform);
        shopObject.SetActivated(false);
        var shop = shopObject.Attach<CarShop>();
        shop.carHolder = stand;
        shop.carShopDatas = ShopData();
        BuildShowcase(carSelectorPanel, shop);
        var stats = BuildStats(carSelectorPanel);
        shop.carSelector = BuildUpgrades(carSelectorPanel, shop, stats);
        shop.paints = BuildPaints(carSelectorPanel);
        shopObject.SetActivated(true);
        return shop;
    }

    /// <summary>The cars of every world from the tables, with their models from the road art.</summary>
    public static CarShopData[] ShopData()
    {
        var worlds = WorldTable.Worlds;
        var data = new CarShopData[worlds.Length];
        for (var w = 0; w < worlds.Length; w++)
        {
            var cars = CarTable.ForWorld(w);
            var details = new CarDetails[cars.Length];
            for (var c = 0; c < cars.Length; c++)
            {
                details[c] = Details(cars[c], c, worlds[w]);
            }

            data[w] = new CarShopData { worldName = worlds[w].worldName, carDetails = details };
        }

        return data;
    }

    private static CarDetails Details(CarDefinition car, int carIndex, WorldDefinition world) => new()
    {
        carName = car.carName,
        carModel = new Template(car.carName, () => WorldArt.PlayerCar(carIndex, world).Root),
        cost = car.cost,
        carSpeed = car.carSpeed,
        turboSpeed = car.turboSpeed,
        carSpeedIncreaser = car.carSpeedIncreaser,
        carTurboSpeedIncreaser = car.carTurboSpeedIncreaser,
        handling = car.Handling,
    };

    private static SceneObject BuildStand(SceneObject carHolder)
    {
        // The menu puts the holder on its turntable in view of the camera; the stand only turns what sits on it.
        var stand = new SceneObject("CarStand", carHolder.Transform);
        stand.Attach<CarStand>();
        return stand;
    }

    private static void BuildShowcase(SceneObject panel, CarShop shop)
    {
        var name = ShopUi.Box("NamePlate", panel, Centre, new Vector2(ShowcaseX, 150f), new Vector2(260f, 46f), PanelColor, 14f);
        shop.carSelector.carName = ShopUi.Label("CarName", name, Centre, Vector2.Zero, new Vector2(250f, 40f), "", 28f);

        var previous = Arrow("PreviousCarBtn", panel, -ArrowOffset, "<");
        previous.OnClick(shop.PreviousCarBtn);
        var next = Arrow("NextCarBtn", panel, ArrowOffset, ">");
        next.OnClick(shop.NextCarBtn);

        shop.selectBtn = ShopUi.Button("CarSelectBtn", panel, Centre, new Vector2(ShowcaseX, SelectY), new Vector2(200f, 52f), ButtonGreen);
        shop.selectBtn.OnClick(shop.CarSelectBtn);
        shop.coinImage = ShopUi.Coin("CoinImage", shop.selectBtn.Owner, Centre, new Vector2(-66f, 0f), 30f);
        shop.selectText = ShopUi.Label("SelectText", shop.selectBtn.Owner, Centre, new Vector2(6f, 0f), new Vector2(150f, 44f), "Select", 26f);
        PriceLook.On(shop.selectBtn, shop.selectText);
        shop.notice = ShopUi.Label("CarNotice", panel, Centre, new Vector2(ShowcaseX, SelectY + 48f), new Vector2(360f, 40f), "", 14f);
        shop.notice.color = ShopUi.CoinColor;
    }

    /// <summary>Under the name plate, over the car's roof: a swatch per paint, and the line that names the paint, its price and what to press.</summary>
    private static CarPaints BuildPaints(SceneObject panel)
    {
        var row = new SceneObject("PaintRow", panel.Transform);
        ShopUi.Rect(row, Centre, new Vector2(ShowcaseX, 100f), new Vector2(360f, 60f));
        var paints = row.Attach<CarPaints>();
        var n = PaintTable.Rows.Length;
        paints.swatches = new Button[n];
        paints.frames = new SceneObject[n];
        paints.locks = new SceneObject[n];
        for (var p = 0; p < n; p++)
        {
            var x = (p - (n - 1) * 0.5f) * SwatchSpacing;
            paints.frames[p] = ShopUi.Box("Frame" + p, row, Centre, new Vector2(x, 10f), new Vector2(40f, 40f), ShopUi.CoinColor, 20f);
            paints.swatches[p] = ShopUi.Button("Paint" + p, row, Centre, new Vector2(x, 10f), new Vector2(32f, 32f), Color.White);
            paints.swatches[p].Owner.Get<Image>()!.cornerRadius = 16f;
            paints.swatches[p].OnClick(paints.SwatchBtn, p.ToString(System.Globalization.CultureInfo.InvariantCulture));
            paints.locks[p] = ShopUi.Coin("Price" + p, paints.swatches[p].Owner, Centre, new Vector2(11f, -11f), 14f);
        }

        paints.caption = ShopUi.Label("PaintName", row, Centre, new Vector2(0f, -20f), new Vector2(440f, 20f), "", 15f);
        return paints;
    }

    private const float SwatchSpacing = 46f;

    private static Button Arrow(string name, SceneObject panel, float offset, string glyph)
    {
        var arrow = ShopUi.Button(name, panel, Centre, new Vector2(ShowcaseX + offset, SelectY), new Vector2(52f, 52f), ArrowColor);
        var label = ShopUi.Label("Glyph", arrow.Owner, Centre, new Vector2(0f, 2f), new Vector2(52f, 52f), glyph, 34f);
        label.color = Color.Rgb(30, 40, 70);
        label.outline = false;
        return arrow;
    }

    private static CarSelector BuildUpgrades(SceneObject panel, CarShop shop, CarStatsPanel stats)
    {
        // Left of the turntable, below the back button and above the bottom bar.
        var card = ShopUi.Box("UpgradeCard", panel, new Vector2(0f, 0.5f), new Vector2(102f, -15f), new Vector2(184f, 290f), PanelColor, 16f);
        ShopUi.Label("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(170f, 28f), "Upgrades", 22f);
        var selector = shop.carSelector;
        // Each track's name line says what its next level does, read before paying for it.
        stats.speedPreview = Track(card, "Top Speed", 40f, SpeedFill, out selector.speedSlider, out selector.maxSpeedBtn, out selector.maxSpeedCost);
        stats.turboPreview = Track(card, "Turbo", -88f, TurboFill, out selector.turboSlider, out selector.turboSpeedBtn, out selector.turboSpeedCost);
        selector.maxSpeedBtn.OnClick(shop.UpgradeSpeed);
        selector.turboSpeedBtn.OnClick(shop.UpgradeTurboSpeed);
        return selector;
    }

    /// <summary>Right of the turntable, above the play button: what the car on display does at its levels.</summary>
    private static CarStatsPanel BuildStats(SceneObject panel)
    {
        var card = ShopUi.Box("StatsCard", panel, new Vector2(1f, 0.5f), new Vector2(-102f, 39f), new Vector2(184f, 250f), PanelColor, 16f);
        ShopUi.Label("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(170f, 28f), "Stats", 22f);
        var stats = card.Attach<CarStatsPanel>();
        stats.topSpeed = Stat(card, "Top Speed", 59f, SpeedFill, out stats.topSpeedBar);
        stats.turbo = Stat(card, "Nitro", -5f, TurboFill, out stats.turboBar);
        stats.climb = Line(card, "Cruise to top", -45f);
        stats.brake = Line(card, "Brake to cruise", -66f);
        stats.laneChange = Line(card, "Lane change", -87f);
        stats.nitroLength = Line(card, "Nitro lasts", -108f);
        return stats;
    }

    /// <summary>A time of the car: its name left, the seconds right, on one line.</summary>
    private static Text Line(SceneObject card, string title, float y)
    {
        ShopUi.Label(title + "Caption", card, Centre, new Vector2(-22f, y), new Vector2(106f, 20f), title, 13f).alignment = TextAnchor.MiddleLeft;
        var value = ShopUi.Label(title + "Value", card, Centre, new Vector2(53f, y), new Vector2(44f, 20f), "", 15f);
        value.alignment = TextAnchor.MiddleRight;
        return value;
    }

    private static Text Stat(SceneObject card, string title, float y, Color fill, out Slider bar)
    {
        ShopUi.Label(title + "Caption", card, Centre, new Vector2(0f, y + 24f), new Vector2(150f, 18f), title, 14f).alignment = TextAnchor.MiddleLeft;
        var value = ShopUi.Label(title + "Value", card, Centre, new Vector2(0f, y + 3f), new Vector2(150f, 26f), "", 22f);
        value.alignment = TextAnchor.MiddleLeft;
        value.color = fill;
        bar = ShopUi.Track(title + "Bar", card, Centre, new Vector2(0f, y - 18f), new Vector2(150f, 10f), fill);
        return value;
    }

    /// <summary>One upgrade track: its name, the level bar, and below them the button that shows the next level's price.</summary>
    private static Text Track(SceneObject card, string title, float y, Color fill, out Slider slider, out Button button, out Text cost)
    {
        var label = ShopUi.Label(title + "Label", card, Centre, new Vector2(0f, y + 46f), new Vector2(166f, 30f), title, 12f);
        label.alignment = TextAnchor.MiddleLeft;
        slider = ShopUi.Track(title + "Slider", card, Centre, new Vector2(0f, y + 20f), new Vector2(150f, 14f), fill);
        button = ShopUi.Button(title + "Btn", card, Centre, new Vector2(0f, y - 14f), new Vector2(150f, 40f), ButtonGreen);
        ShopUi.Coin("Coin", button.Owner, Centre, new Vector2(-40f, 0f), 22f);
        cost = ShopUi.Label("Cost", button.Owner, Centre, new Vector2(12f, 0f), new Vector2(90f, 36f), "", 20f);
        PriceLook.On(button, cost);
        return label;
    }
}
