using Quillmoss.Platform.Objects;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>Everything the traffic spawner places: traffic cars, coin groups, the special truck and the power-ups.</summary>
/// <remarks>
/// The power-up pools are one per row of <see cref="PowerUpTable"/>, at the row's position; a row without a model
/// (the coin) keeps an empty one. <see cref="boltPool"/> and its kin name the standard rows' pools.
/// </remarks>
public sealed class CarPooling : Behaviour
{
    public ObjectPoolItems[] carsToPool = Array.Empty<ObjectPoolItems>();
    public ObjectPoolItems[] coinPickUpsToPool = Array.Empty<ObjectPoolItems>();
    public ObjectPoolItems specialTruckPool;
    public ObjectPoolItems[] powerUpsToPool = new ObjectPoolItems[PowerUpTable.Rows.Length];
    public List<SceneObject> carPooledObjects = new();
    public List<SceneObject> pickUpCoins = new();
    public List<SceneObject> specialTruckObject = new();
    public List<SceneObject>[] powerUpObjects = Array.Empty<List<SceneObject>>();

    #pragma warning disable IDE1006 // the game's design gives this name
    public ref ObjectPoolItems boltPool => ref powerUpsToPool[PowerUpTable.IndexOf(PickUpType.bolt)];

    public ref ObjectPoolItems magnetPool => ref powerUpsToPool[PowerUpTable.IndexOf(PickUpType.magnet)];

    public ref ObjectPoolItems shieldPool => ref powerUpsToPool[PowerUpTable.IndexOf(PickUpType.shield)];

    public List<SceneObject> boltObject => powerUpObjects[PowerUpTable.IndexOf(PickUpType.bolt)];

    public List<SceneObject> magnetObject => powerUpObjects[PowerUpTable.IndexOf(PickUpType.magnet)];

    public List<SceneObject> shieldObject => powerUpObjects[PowerUpTable.IndexOf(PickUpType.shield)];
    #pragma warning restore IDE1006

    protected override void OnCreated()
    {
        carPooledObjects = new List<SceneObject>();
        pickUpCoins = new List<SceneObject>();
        specialTruckObject = new List<SceneObject>();
        powerUpObjects = new List<SceneObject>[powerUpsToPool.Length];
        PoolLists.Fill(carsToPool, carPooledObjects, Transform);
        PoolLists.Fill(coinPickUpsToPool, pickUpCoins, Transform);
        PoolLists.Fill(specialTruckPool, specialTruckObject, Transform);
        for (var i = 0; i < powerUpsToPool.Length; i++)
        {
            powerUpObjects[i] = new List<SceneObject>();
            PoolLists.Fill(powerUpsToPool[i], powerUpObjects[i], Transform);
        }
    }

    public SceneObject? GetCarPooledObject(string name) => PoolLists.ByName(carPooledObjects, carsToPool, name, Transform);

    public SceneObject? GetCoinPooledObject(string name) => PoolLists.ByName(pickUpCoins, coinPickUpsToPool, name, Transform);

    public SceneObject? GetSpecialTruck() => PoolLists.FirstFree(specialTruckObject);

    /// <summary>A free copy of the pick-up of row <paramref name="row"/>, or none; these pools never grow.</summary>
    public SceneObject? GetPowerUp(int row) => PoolLists.FirstFree(powerUpObjects[row]);

    public SceneObject? GetBolt() => GetPowerUp(PowerUpTable.IndexOf(PickUpType.bolt));

    public SceneObject? GetMagnet() => GetPowerUp(PowerUpTable.IndexOf(PickUpType.magnet));

    public SceneObject? GetShield() => GetPowerUp(PowerUpTable.IndexOf(PickUpType.shield));
}
