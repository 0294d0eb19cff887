using System.Globalization;
using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The car shop's paint row: one swatch per paint of the car on display. A press shows the paint on the car; a paint
/// owned is worn at once, one not owned is bought by a second press on it (its price on the line below), once, and kept
/// in garage.json. A car not owned yet can be looked at in every paint but painted only once bought.
/// </summary>
public sealed class CarPaints : Behaviour
{
    public Button[] swatches = Array.Empty<Button>();

    /// <summary>The gold frame behind each swatch, lit behind the paint the car wears.</summary>
    public SceneObject[] frames = Array.Empty<SceneObject>();

    /// <summary>The coin mark on each paint not yet bought.</summary>
    public SceneObject[] locks = Array.Empty<SceneObject>();

    public Text caption = null!;

    /// <summary>The paint on show that is not worn: pressed once and not bought yet (-1 for none).</summary>
    public int previewed = -1;

    private static GameManager Manager => GameManager.instance!;

    private static CarShop Shop => CarShop.instance!;

    /// <summary>The swatches and the car on display, for the car now in the shop.</summary>
    public void Show()
    {
        previewed = -1;
        var shop = Shop;
        var car = CarTable.ForWorld(shop.worldIndex)[shop.carIndex];
        var worn = Garage.PaintOf(shop.worldIndex, shop.carIndex);
        for (var p = 0; p < swatches.Length; p++)
        {
            swatches[p].Owner.Get<Image>()!.color = PaintTable.Rows[p].Colour ?? car.Shape!.Paint;
            frames[p].SetActivated(p == worn);
            locks[p].SetActivated(!Garage.OwnsPaint(shop.worldIndex, shop.carIndex, p));
        }

        PaintDisplay(worn);
        caption.text = PaintTable.Rows[worn].Name.ToUpperInvariant();
    }

    public void SwatchBtn(string word)
    {
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var paint) || paint >= PaintTable.Rows.Length)
        {
            return;
        }

        SoundManager.instance?.PlayFX("BtnClick");
        var shop = Shop;
        var world = shop.worldIndex;
        var car = shop.carIndex;
        var row = PaintTable.Rows[paint];
        var owned = Garage.OwnsPaint(world, car, paint);
        var carOwned = Manager.carsUnlocked[world].unlocked[car];
        if (!carOwned || (!owned && previewed != paint))
        {
            previewed = paint;
            PaintDisplay(paint);
            caption.text = !carOwned ? row.Name.ToUpperInvariant() + ": BUY THE CAR FIRST"
                : owned ? row.Name.ToUpperInvariant()
                : row.Name.ToUpperInvariant() + " " + row.Price.ToString(CultureInfo.InvariantCulture) + ": PRESS AGAIN TO BUY";
            return;
        }

        if (!Garage.BuyOrWear(Manager, world, car, paint))
        {
            Log.Write("Buy Coins");
            caption.text = row.Name.ToUpperInvariant() + " " + row.Price.ToString(CultureInfo.InvariantCulture) + ": NOT ENOUGH COINS";
            return;
        }

        GuiManager.instance?.SetCoin();
        Show();
    }

    /// <summary>Repaints the car on display; the body's mesh is the only part that carries the paint.</summary>
    private void PaintDisplay(int paint)
    {
        var shop = Shop;
        if (shop.carIndex >= shop.carsList.Count)
        {
            return;
        }

        var body = FindBody(shop.carsList[shop.carIndex]);
        if (body?.Get<MeshRenderer>() is { } renderer)
        {
            renderer.mesh = CarBody.Build(PaintTable.Painted(CarTable.ForWorld(shop.worldIndex)[shop.carIndex], paint));
        }
    }

    private static SceneObject? FindBody(SceneObject car)
    {
        var normal = Child(car, "NormalVehicle");
        return normal == null ? null : Child(normal, "Body");
    }

    private static SceneObject? Child(SceneObject parent, string name)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).Owner;
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }
}
