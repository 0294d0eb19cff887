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
/// <remarks>
/// Every car's and pick-up's place, every car's kind, pace and lane change, and each pick-up turn's coin group come
/// from <see cref="RoadRandom.Traffic"/>,
/// the same number of draws for every request whatever the road holds: a truck taking a car's turn, or a coin group
/// standing in for a power-up, draws as the car or the power-up would have and keeps its room on the road, so the
/// traffic after them stays the same. Only whether the truck takes a turn follows the player (it waits while the
/// shield is up or the last truck is driven).
/// </remarks>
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

    // The request being answered: where on the road (road units scrolled this run) it fell due, and how far past it
    // the frame came. NaN while no road object asks: the run controller's first car starts at the meter.
    private float requestAt = float.NaN;
    private float lateBy;

    private int drawnKind;
    private int drawnLane;
    private float drawnSpeed;
    private float drawnChangeRoll;
    private int drawnChangeSide;
    private int drawnCoinGroup;

    public bool SpecialVehicleActive { get => specialVehicleActive; set => specialVehicleActive = value; }

    #pragma warning disable IDE1006 // the game's design gives this name
    public ref int currentBolt => ref onRoad[PowerUpTable.IndexOf(PickUpType.bolt)];

    public ref int currentShield => ref onRoad[PowerUpTable.IndexOf(PickUpType.shield)];

    public ref int currentMagnet => ref onRoad[PowerUpTable.IndexOf(PickUpType.magnet)];
    #pragma warning restore IDE1006

    // A scene's road starts on a seed of its own drawn from the game's; the daily road reseeds it from the date.
    protected override void OnCreated() => RoadRandom.Seed(GameRandom.Range(0, int.MaxValue));

    protected override void OnFirstFrame()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }

        carPooling = Get<CarPooling>();
    }

    /// <summary>The next request comes from the road object that fell due at road unit <paramref name="at"/>, <paramref name="late"/> units ago.</summary>
    public void Chain(float at, float late)
    {
        requestAt = at;
        lateBy = late;
    }

    /// <summary>Metres on the meter at road unit <paramref name="road"/>.</summary>
    private static float Metres(float road) =>
        road * (GameUIManager.instance is { } ui && !ui.IsDestroyed ? ui.distanceMultipliers : RoadTuning.DistancePerSpeed);

    // Where the request being answered sits on the road: the chain's own mark, or the meter for the run controller's.
    private float RequestRoad => float.IsNaN(requestAt) ? GameManager.instance!.currentDistance / Metres(1f) : requestAt;

    // The truck falls due at a vehicle request at or past its milestone, measured where the request fell due, so
    // it takes the same turn of the road however fast the frames came.
    private void TruckDue()
    {
        if (Metres(RequestRoad) >= specialVehicleMilestone)
        {
            specialVehicleMilestone += RunTuning.SpecialVehicleStep;
            spawnSpecialVehicle = true;
        }
    }

    /// <summary>
    /// The truck's turn is over: its special-vehicle mode ended, or it left the road untaken. The way is free for the
    /// next truck, which becomes due a full step of road from here, not at once.
    /// </summary>
    public void SpecialVehicleDone() => SpecialVehicleDone(GameManager.instance!.currentDistance / Metres(1f));

    /// <summary>As <see cref="SpecialVehicleDone()"/>, from road unit <paramref name="road"/>.</summary>
    public void SpecialVehicleDone(float road)
    {
        specialVehicleActive = false;
        spawnSpecialVehicle = false;
        specialVehicleMilestone = (int)MathF.Ceiling(Metres(road)) + RunTuning.SpecialVehicleStep;
    }

    public void SpawnCar()
    {
        DrawVehicle();
        var records = carPooling!.carsToPool;
        var lane = drawnLane;
        car = carPooling.GetCarPooledObject(records[drawnKind].name);
        if (car == null)
        {
            return; // nothing to place: this request is skipped, the rest of the road keeps the chain going
        }

        Place(car, lane);
        SetDirection(car, lane);
        car.Get<EnemyCars>()!.ResetSettings();
        car.Get<LaneChanger>()?.Plan(lane, drawnChangeRoll, drawnChangeSide);
        Launched(car);
        lastSpawnIndex = lane;
    }

    // A car's turn draws its kind, lane, pace and lane change, all of them even when the truck takes the turn.
    private void DrawVehicle()
    {
        var traffic = RoadRandom.Traffic;
        drawnKind = traffic.Range(0, carPooling!.carsToPool.Length);
        drawnLane = ChooseLane();
        drawnSpeed = traffic.Range(RunTuning.TrafficSpeedFrom, RunTuning.TrafficSpeedBelow);
        drawnChangeRoll = traffic.Value;
        drawnChangeSide = traffic.Range(0, 2) == 0 ? -1 : 1;
    }

    // Its pace set, it starts where the request fell due and catches up what the frame came late by.
    private void Launched(SceneObject obj)
    {
        var mover = obj.Get<MoveObject>();
        if (mover != null)
        {
            mover.placedAt = RequestRoad;
            mover.scrolled = lateBy;
            mover.CatchUp(lateBy);
        }
    }

    public void SpawnVehicle()
    {
        TruckDue();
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
        DrawVehicle();
        var lane = drawnLane;
        var truck = carPooling!.GetSpecialTruck();
        if (truck == null)
        {
            specialVehicleActive = false; // no truck went out, so none may block the next one
            return;
        }

        Place(truck, lane);
        SetDirection(truck, lane);
        // The turn keeps the room of the car it stands in for: whether the truck comes now or waits (for the player's
        // shield, or the truck the player drives) moves nothing after it.
        var mover = truck.Get<MoveObject>()!;
        mover.spacing = LengthOf(carPooling.carPooledObjects, carPooling.carsToPool[drawnKind].name, mover.objectLength);
        Launched(truck);
        lastSpawnIndex = lane;
    }

    public void SpawnPickUp()
    {
        var lane = ChooseLane();
        drawnSpeed = RoadRandom.Traffic.Range(RunTuning.TrafficSpeedFrom, RunTuning.TrafficSpeedBelow);
        drawnCoinGroup = RoadRandom.Traffic.Range(0, carPooling!.coinPickUpsToPool.Length);
        pickUp = ChoosePickUp();
        if (pickUp == null)
        {
            return;
        }

        Place(pickUp, lane);
        var mover = pickUp.Get<MoveObject>()!;
        mover.DefaultSettings(true);
        // The turn keeps the drawn coin group's room whatever fills it, so a power-up given way to coins (which the
        // player's pick-ups decide) moves nothing after it.
        mover.spacing = LengthOf(carPooling.pickUpCoins, carPooling.coinPickUpsToPool[drawnCoinGroup].name, mover.objectLength);
        pickUp.Get<CoinHolder>()?.ResetCoins();
        Launched(pickUp);
        lastSpawnIndex = lane;
    }

    public void SpawnCoin()
    {
        var records = carPooling!.coinPickUpsToPool;
        pickUp = carPooling.GetCoinPooledObject(records[drawnCoinGroup].name);
    }

    // The length of the pool's copies named so: every copy of a template has its template's.
    private static float LengthOf(List<SceneObject> pool, string name, float otherwise)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            if (string.Equals(pool[i].Name, name, StringComparison.Ordinal) && pool[i].Get<MoveObject>() is { } mover)
            {
                return mover.objectLength;
            }
        }

        return otherwise;
    }

    // A draw takes a row of the power-up table; a kind that is already on the road or running gives way to a coin group.
    private SceneObject? ChoosePickUp()
    {
        var rows = PowerUpTable.Rows;
        var k = RoadRandom.PickUps.Range(0, rows.Length);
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
        // A pick-up that only adds time would be a lie on a road without a clock.
        return onRoad[k] > 0 || (row.NeedsClock && !GameUIManager.Mode.HasClock) || (effect?.IsOn?.Invoke(GameUIManager.instance!) ?? false)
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
            lane = RoadRandom.Traffic.Range(0, spawnXPos.Length);
        }
        while (lane == lastSpawnIndex);

        return lane;
    }

    private void Place(SceneObject obj, int lane)
    {
        obj.Transform.Position = new Vector3(spawnXPos[lane], 0f, Transform.Position.Z);
        obj.Transform.Rotation = Quaternion.Identity;
        if (obj.Get<MoveObject>() is { } mover)
        {
            mover.randomSpeed = drawnSpeed;
        }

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
