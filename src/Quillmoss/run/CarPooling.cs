/*
 * Builds the pools of road objects once on creation and hands out objects from them on request.
 * Each kind pairs its pool settings with a list that PoolLists.Fill stocks under this object's
 * transform, and the getters search those lists. Cars and coin groups come in several sorts and
 * are asked for by name; the other kinds take the first free object. A new kind needs settings, a
 * list, a Fill call and a getter.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Everything the traffic spawner places: traffic cars, coin groups, the special truck and the power-ups.</summary>
public sealed class CarPooling : Behaviour
{
    public ObjectPoolItems[] carsToPool = Array.Empty<ObjectPoolItems>();
    public ObjectPoolItems[] coinPickUpsToPool = Array.Empty<ObjectPoolItems>();
    public ObjectPoolItems specialTruckPool;
    public ObjectPoolItems boltPool;
    public ObjectPoolItems magnetPool;
    public ObjectPoolItems shieldPool;
    public List<SceneObject> carPooledObjects = new();
    public List<SceneObject> pickUpCoins = new();
    public List<SceneObject> specialTruckObject = new();
    public List<SceneObject> boltObject = new();
    public List<SceneObject> magnetObject = new();
    public List<SceneObject> shieldObject = new();

    protected override void OnCreated()
    {
        // Fresh lists replace the earlier ones, so a reference taken before creation no longer
        // sees the pool.
        carPooledObjects = new List<SceneObject>();
        pickUpCoins = new List<SceneObject>();
        specialTruckObject = new List<SceneObject>();
        boltObject = new List<SceneObject>();
        magnetObject = new List<SceneObject>();
        shieldObject = new List<SceneObject>();
        PoolLists.Fill(carsToPool, carPooledObjects, Transform);
        PoolLists.Fill(coinPickUpsToPool, pickUpCoins, Transform);
        PoolLists.Fill(specialTruckPool, specialTruckObject, Transform);
        PoolLists.Fill(boltPool, boltObject, Transform);
        PoolLists.Fill(magnetPool, magnetObject, Transform);
        PoolLists.Fill(shieldPool, shieldObject, Transform);
    }

    /// <summary>
    /// The settings passed must be those that filled the list; the result can be null, so callers
    /// have to check it.
    /// </summary>
    public SceneObject? GetCarPooledObject(string name) => PoolLists.ByName(carPooledObjects, carsToPool, name, Transform);

    public SceneObject? GetCoinPooledObject(string name) => PoolLists.ByName(pickUpCoins, coinPickUpsToPool, name, Transform);

    public SceneObject? GetSpecialTruck() => PoolLists.FirstFree(specialTruckObject);

    public SceneObject? GetBolt() => PoolLists.FirstFree(boltObject);

    public SceneObject? GetMagnet() => PoolLists.FirstFree(magnetObject);

    public SceneObject? GetShield() => PoolLists.FirstFree(shieldObject);
}
