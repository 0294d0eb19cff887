using System.Globalization;
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The car selector of the menu scene: shows the chosen world's cars one at a time, buys, selects and upgrades
/// them, and hands the speeds of the car on display to the next run. Every change is saved at once.
/// </summary>
public sealed class CarShop : Behaviour
{
    /// <summary>Every displayed model faces this way in the world when the display is built.</summary>
    public static readonly Vector3 DisplayRotation = new(0f, 240f, 0f);

    public static CarShop? instance;

    public bool unlockAllCars;
    public SceneObject carHolder = null!;
    public SceneObject coinImage = null!;
    public Button selectBtn = null!;
    public Text selectText = null!;

    /// <summary>The line under the car that says why PLAY did not start.</summary>
    public Text notice = null!;
    public CarSelector carSelector = new();
    public CarPaints? paints;
    public CarShopData[] carShopDatas = Array.Empty<CarShopData>();
    public List<SceneObject> carHolderList = new();
    public List<SceneObject> carsList = new();
    public int k;
    public int carIndex;
    public int worldIndex;

    private static GameManager Manager => GameManager.instance!;

    private CarDetails Car => carShopDatas[worldIndex].carDetails[carIndex];

    private CarsUnlocked Owned => Manager.carsUnlocked[worldIndex];

    private bool IsOwned => Owned.unlocked[carIndex];

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }

        BuildDisplay();
    }

    private void BuildDisplay()
    {
        carsList.Clear();
        carHolderList.Clear();
        for (var i = 0; i < carShopDatas.Length; i++)
        {
            var holder = new SceneObject(carShopDatas[i].worldName, carHolder.Transform);
            holder.Transform.LocalPosition = Vector3.Zero;
            carHolderList.Add(holder);
        }

        for (var i = 0; i < carShopDatas.Length; i++)
        {
            var holder = carHolderList[k];
            var cars = carShopDatas[i].carDetails;
            for (var c = 0; c < cars.Length; c++)
            {
                var model = cars[c].carModel != null ? SceneObject.Clone(cars[c].carModel!, holder.Transform) : new SceneObject("", holder.Transform);
                model.Name = cars[c].carName;
                model.Transform.LocalPosition = Vector3.Zero;
                model.Transform.EulerAngles = DisplayRotation;
                model.SetActivated(false);
            }

            holder.SetActivated(false);
            k++;
        }
    }

    public void CarHolderActive(int worldIndex)
    {
        this.worldIndex = worldIndex;
        carsList.Clear();
        var holder = carHolderList[worldIndex];
        holder.SetActivated(true);
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            carsList.Add(holder.Transform.GetChild(i).Owner);
        }

        ShowOnly(carIndex);
        Manager.worldIndex = worldIndex;
        SelectAnOwnedCar();
        SetSpeedAndTurbo();
        CarSelectBtnStatus();
    }

    /// <summary>
    /// Readies the run: the car driven is the selected one, owned in this world, at its own speeds, whatever car is
    /// on display. The save keeps one selected car for every world, so ownership is checked here.
    /// </summary>
    public void PrepareRun()
    {
        notice.text = "";
        SelectAnOwnedCar();
        SetSpeedAndTurbo(Manager.selectedCar);
    }

    /// <summary>
    /// True when the car on show is one the run can drive. A car on show that is not owned is not swapped for
    /// another without a word: the shop says so, and the ring goes to the buy button.
    /// </summary>
    public bool ReadyToPlay()
    {
        if (unlockAllCars || IsOwned)
        {
            return true;
        }

        notice.text = Car.carName.ToUpperInvariant() + " IS NOT YOURS YET:\nBUY IT FOR "
            + Car.cost.ToString(CultureInfo.InvariantCulture) + " OR PICK A CAR YOU OWN";
        UIFocus.FocusOn(selectBtn);
        return false;
    }

    /// <summary>When the selected car is not owned in this world, the first owned one is selected instead.</summary>
    private void SelectAnOwnedCar()
    {
        var owned = Owned.unlocked;
        var selected = Manager.selectedCar;
        if (unlockAllCars || (selected >= 0 && selected < owned.Length && owned[selected]))
        {
            return;
        }

        var first = Array.IndexOf(owned, true);
        Manager.selectedCar = first < 0 ? 0 : first;
        Manager.Save();
    }

    public void CarHolderDeactive(int worldIndex)
    {
        carsList.Clear();
        carHolderList[worldIndex].SetActivated(false);
    }

    public void NextCarBtn()
    {
        if (carIndex >= carsList.Count - 1)
        {
            return;
        }

        carIndex++;
        PageTo(carIndex);
    }

    public void PreviousCarBtn()
    {
        if (carIndex <= 0)
        {
            return;
        }

        carIndex--;
        PageTo(carIndex);
    }

    private void PageTo(int index)
    {
        notice.text = "";
        ShowOnly(index);
        SoundManager.instance?.PlayFX("BtnClick");
        CarSelectBtnStatus();
    }

    private void ShowOnly(int index)
    {
        for (var i = 0; i < carsList.Count; i++)
        {
            carsList[i].SetActivated(i == index);
        }

        carSelector.carName.text = Car.carName;
        paints?.Show();
    }

    public void CarSelectBtn()
    {
        if (unlockAllCars || IsOwned)
        {
            if (Manager.selectedCar != carIndex)
            {
                selectText.text = "Selected";
                Manager.selectedCar = carIndex;
                Manager.Save();
            }

            if (!unlockAllCars)
            {
                SetSpeedAndTurbo();
            }

            return;
        }

        Buy();
        SetSpeedAndTurbo();
    }

    private void Buy()
    {
        if (!Wallet.Spend(Manager, CoinReason.car, Car.cost))
        {
            Log.Write("Buy Coins");
            return;
        }

        selectText.text = "Selected";
        Manager.selectedCar = carIndex;
        Owned.unlocked[carIndex] = true;
        Manager.Save();
        coinImage.SetActivated(false);
        GuiManager.instance?.SetCoin();
        paints?.Show();
    }

    public void UpgradeSpeed() => Upgrade(Owned.maxSpeed);

    public void UpgradeTurboSpeed() => Upgrade(Owned.turboSpeed);

    /// <summary>Raises one track of the car on display; <paramref name="levels"/> is that track's array in the save.</summary>
    private void Upgrade(int[] levels)
    {
        if (!IsOwned)
        {
            return;
        }

        var level = levels[carIndex];
        if (level > ShopTuning.MaxLevel - 1)
        {
            Log.Write("Maxxed");
            return;
        }

        if (!Wallet.Spend(Manager, CoinReason.upgrade, level * ShopTuning.UpgradeCostPerLevel))
        {
            Log.Write("Buy Coins");
            return;
        }

        levels[carIndex] = level + 1;
        Manager.Save();
        GuiManager.instance?.SetCoin();
        SetSpeedAndTurboDetails();
    }

    public void CarSelectBtnStatus()
    {
        if (unlockAllCars || IsOwned)
        {
            selectText.text = Manager.selectedCar == carIndex ? "Selected" : "Select";
            coinImage.SetActivated(false);
        }
        else
        {
            selectText.text = Car.cost.ToString(CultureInfo.InvariantCulture);
            coinImage.SetActivated(true);
        }

        SetSpeedAndTurboDetails();
    }

    public void SetSpeedAndTurboDetails()
    {
        var owned = IsOwned;
        carSelector.maxSpeedBtn.interactable = owned;
        carSelector.turboSpeedBtn.interactable = owned;
        var turbo = Owned.turboSpeed[carIndex];
        var speed = Owned.maxSpeed[carIndex];
        carSelector.turboSpeedCost.text = PriceText(turbo);
        carSelector.turboSlider.Value = turbo / (float)ShopTuning.MaxLevel;
        carSelector.maxSpeedCost.text = PriceText(speed);
        carSelector.speedSlider.Value = speed / (float)ShopTuning.MaxLevel;
        SetSpeedAndTurbo();
    }

    private static string PriceText(int level) =>
        level >= ShopTuning.MaxLevel ? "MAX" : (level * ShopTuning.UpgradeCostPerLevel).ToString(CultureInfo.InvariantCulture);

    public void SetSpeedAndTurbo() => SetSpeedAndTurbo(carIndex);

    private void SetSpeedAndTurbo(int index)
    {
        CarFigures.Of(carShopDatas[worldIndex].carDetails[index], Owned.maxSpeed[index], Owned.turboSpeed[index]).HandTo(Manager);
    }
}
