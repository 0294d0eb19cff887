using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// Decides what is placed on the road ahead and on which lane: traffic, the special truck, a power-up or a coin
/// group. It never decides when; each request places exactly one object at the spawner's own z.
/// </summary>
public sealed class TrafficCarSpawner : Behaviour
{
    /// <summary>Metres between two special trucks becoming due.</summary>
    public const int SpecialVehicleStep = 150;

    public static TrafficCarSpawner? instance;

    public float[] spawnXPos = Array.Empty<float>();
    private bool specialVehicleActive;
    public bool spawnSpecialVehicle;
    public SceneObject? car;
    public SceneObject? pickUp;
    public int lastSpawnIndex;
    public CarPooling? carPooling;
    public int currentBolt;
    public int currentShield;
    public int currentMagnet;
    public int specialVehicleMilestone = SpecialVehicleStep;

    public bool SpecialVehicleActive { get => specialVehicleActive; set => specialVehicleActive = value; }

    protected override void OnFirstFrame()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }

        carPooling = Get<CarPooling>();
    }

    protected override void OnFrame()
    {
        if (GameManager.instance!.currentDistance >= specialVehicleMilestone)
        {
            specialVehicleMilestone += SpecialVehicleStep;
            spawnSpecialVehicle = true;
        }
    }

    public void SpawnCar()
    {
        var records = carPooling!.carsToPool;
        var c = GameRandom.Range(0, records.Length);
        var lane = ChooseLane();
        car = carPooling.GetCarPooledObject(records[c].name);
        if (car == null)
        {
            return; // nothing to place: this request is skipped, the rest of the road keeps the chain going
        }

        Place(car, lane);
        SetDirection(car, lane);
        car.Get<EnemyCars>()!.ResetSettings();
        lastSpawnIndex = lane;
    }

    public void SpawnVehicle()
    {
        if (!specialVehicleActive && spawnSpecialVehicle && !GameUIManager.instance!.ShieldActive)
        {
            spawnSpecialVehicle = false;
            SpawnSpecialVehicle();
        }
        else
        {
            SpawnCar();
        }
    }

    public void SpawnSpecialVehicle()
    {
        specialVehicleActive = true;
        spawnSpecialVehicle = false;
        var lane = ChooseLane();
        var truck = carPooling!.GetSpecialTruck();
        if (truck == null)
        {
            specialVehicleActive = false; // no truck went out, so none may block the next one
            return;
        }

        Place(truck, lane);
        SetDirection(truck, lane);
        lastSpawnIndex = lane;
    }

    public void SpawnPickUp()
    {
        var lane = ChooseLane();
        pickUp = ChoosePickUp();
        if (pickUp == null)
        {
            return;
        }

        Place(pickUp, lane);
        pickUp.Get<MoveObject>()!.DefaultSettings(true);
        pickUp.Get<CoinHolder>()?.ResetCoins();
        lastSpawnIndex = lane;
    }

    public void SpawnCoin()
    {
        var records = carPooling!.coinPickUpsToPool;
        var c = GameRandom.Range(0, records.Length);
        pickUp = carPooling.GetCoinPooledObject(records[c].name);
    }

    // A power-up kind that is already on the road or running gives way to a coin group.
    private SceneObject? ChoosePickUp()
    {
        var ui = GameUIManager.instance!;
        switch (GameRandom.Range(0, 4))
        {
            case 2 when currentShield > 0 || ui.ShieldActive || specialVehicleActive:
            case 1 when currentMagnet > 0 || ui.MagnetActive:
            case 0 when currentBolt > 0 || ui.BoltActive:
            case 3:
                SpawnCoin();
                return pickUp;
            case 2:
                return Counted(carPooling!.GetShield(), ref currentShield);
            case 1:
                return Counted(carPooling!.GetMagnet(), ref currentMagnet);
            default:
                return Counted(carPooling!.GetBolt(), ref currentBolt);
        }
    }

    // Only a power-up that actually goes out is counted, or its kind would be capped for the rest of the scene.
    private static SceneObject? Counted(SceneObject? obj, ref int count)
    {
        if (obj != null)
        {
            count++;
        }

        return obj;
    }

    private int ChooseLane()
    {
        int lane;
        do
        {
            lane = GameRandom.Range(0, spawnXPos.Length);
        }
        while (lane == lastSpawnIndex);

        return lane;
    }

    private void Place(SceneObject obj, int lane)
    {
        obj.Transform.Position = new Vector3(spawnXPos[lane], 0f, Transform.Position.Z);
        obj.Transform.Rotation = Quaternion.Identity;
        obj.SetActivated(true);
    }

    // On two-way roads the lanes left of the centre line bring traffic toward the player; the centre keeps its last set-up.
    private void SetDirection(SceneObject vehicle, int lane)
    {
        var mover = vehicle.Get<MoveObject>()!;
        var x = spawnXPos[lane];
        if (!GameManager.instance!.twoWay)
        {
            mover.DefaultSettings(true);
        }
        else if (x < 0f)
        {
            mover.DefaultSettings(false);
        }
        else if (x > 0f)
        {
            mover.DefaultSettings(true);
        }
    }
}
