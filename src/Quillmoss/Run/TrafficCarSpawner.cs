using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// Decides what is placed on the road ahead and on which lane: traffic, the special truck, a power-up or a coin
/// group. It never decides when; each request places exactly one object at the spawner's own z.
/// </summary>
public sealed class TrafficCarSpawner : Behaviour
{
    public static TrafficCarSpawner? instance;

    public float[] spawnXPos = Array.Empty<float>();
    private bool specialVehicleActive;
    public bool spawnSpecialVehicle;
    public SceneObject? car;
    public SceneObject? pickUp;
    public int lastSpawnIndex;
    public CarPooling? carPooling;
    /// <summary>Pick-ups of each power-up row on the road now, at the row's position; the car lowers them on collection.</summary>
    public int[] onRoad = new int[PowerUpTable.Rows.Length];
    public int specialVehicleMilestone = RunTuning.FirstSpecialVehicle;

    public bool SpecialVehicleActive { get => specialVehicleActive; set => specialVehicleActive = value; }

    #pragma warning disable IDE1006 // the game's design gives this name
    public ref int currentBolt => ref onRoad[PowerUpTable.IndexOf(PickUpType.bolt)];

    public ref int currentShield => ref onRoad[PowerUpTable.IndexOf(PickUpType.shield)];

    public ref int currentMagnet => ref onRoad[PowerUpTable.IndexOf(PickUpType.magnet)];
    #pragma warning restore IDE1006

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
            specialVehicleMilestone += RunTuning.SpecialVehicleStep;
            spawnSpecialVehicle = true;
        }
    }

    /// <summary>
    /// The truck's turn is over: its special-vehicle mode ended, or it left the road untaken. The way is free for the
    /// next truck, which becomes due a full step of road from here, not at once.
    /// </summary>
    public void SpecialVehicleDone()
    {
        specialVehicleActive = false;
        spawnSpecialVehicle = false;
        specialVehicleMilestone = (int)MathF.Ceiling(GameManager.instance!.currentDistance) + RunTuning.SpecialVehicleStep;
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
        car.Get<LaneChanger>()?.Plan(lane);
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

    // A draw takes a row of the power-up table; a kind that is already on the road or running gives way to a coin group.
    private SceneObject? ChoosePickUp()
    {
        var rows = PowerUpTable.Rows;
        var k = GameRandom.Range(0, rows.Length);
        var row = rows[k];
        if (row.Model == null || GivesWay(k, row))
        {
            SpawnCoin();
            return pickUp;
        }

        return Counted(carPooling!.GetPowerUp(k), ref onRoad[k]);
    }

    // One of a kind at a time: a draw gives way while one is on the road or its effect runs.
    private bool GivesWay(int k, PowerUpDefinition row)
    {
        var effect = PowerUpEffects.Of(row);
        return onRoad[k] > 0 || (effect?.IsOn?.Invoke(GameUIManager.instance!) ?? false)
            || (effect?.AlsoGivesWay?.Invoke(this) ?? false);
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
