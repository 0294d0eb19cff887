using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The player car's contacts: what each tag it touches does to the run.</summary>
public sealed partial class CarController
{
    protected override void OnTriggerEnter(BoxCollider other)
    {
        var obj = other.gameObject;
        if (obj.CompareTag("SpecialVehicle"))
        {
            TakeSpecialTruck(obj);
            return;
        }

        if (obj.CompareTag("Enemy"))
        {
            HitTraffic(obj);
            return;
        }

        if (obj.CompareTag("PickUp"))
        {
            Collect(obj, obj.GetComponent<PickUp>()!.PickUp_Type);
        }

        if (obj.CompareTag("MileStone"))
        {
            MissionManager.instance?.CollisionEvent("Checkpoint");
            GameUIManager.instance!.UpdateMilestone();
            GameUIManager.instance.ExtendTimer(15);
            obj.SetActive(false);
        }
    }

    private void TakeSpecialTruck(SceneObject truck)
    {
        truck.SetActive(false);
        normalVehicle.SetActive(false);
        specialTruck.SetActive(true);
        GameUIManager.instance!.SpecialVehicleActivated();
        // The truck left the road in the player's hands, not behind the car: free the way for the next one.
        TrafficCarSpawner.instance!.SpecialVehicleActive = false;
    }

    private void HitTraffic(SceneObject other)
    {
        var ui = GameUIManager.instance!;
        MissionManager.instance?.CollisionEvent("Car");
        if (ui.ShieldActive)
        {
            BlowAway(other);
            shield.SetActive(false);
            ui.ShieldActive = false;
            return;
        }

        if (ui.SpecialVehicleMode || ui.BoltActive)
        {
            BlowAway(other);
            return;
        }

        MissionManager.instance?.CrashEvent((int)Math.Round(GameManager.instance!.currentDistance, MidpointRounding.ToEven));
        explosionEffect = ShowEffect("Explosion", transform.Position);
        ui.GameOver();
        BlowAway(other);
        gameObject.SetActive(false);
    }

    private static void BlowAway(SceneObject other)
    {
        other.GetComponent<EnemyCars>()!.CarExplode(other.transform.Position - other.transform.Forward);
    }

    // What a pick-up does is its power-up row's effect function; a kind without a row is left on the road.
    private void Collect(SceneObject item, PickUpType type)
    {
        var row = PowerUpTable.IndexOf(type);
        if (row >= 0)
        {
            PowerUpTable.Rows[row].collect!(this, item);
        }
    }

    internal void CollectBolt(SceneObject item)
    {
        var ui = GameUIManager.instance!;
        if (ui.BoltActive)
        {
            return; // a full nitro takes no bolts; this one rides on past the car
        }

        MissionManager.instance?.CollisionEvent("Bolt");
        ui.UpdateBolt(1);
        boostEffect = ShowEffect("PickUp_Bolt", item.transform.Position);
        item.SetActive(false);
        TrafficCarSpawner.instance!.currentBolt--;
    }

    internal void CollectCoin(SceneObject item)
    {
        SoundManager.instance?.CarFX("Coin");
        GameUIManager.instance!.UpdateCoins();
        coinEffect = ShowEffect("PickUp_Coin", item.transform.Position);
        item.SetActive(false);
    }

    internal void CollectShield(SceneObject item)
    {
        var ui = GameUIManager.instance!;
        SoundManager.instance?.CarFX("Shield");
        MissionManager.instance?.CollisionEvent("Shield");
        ui.PowerUpGotUsed();
        ui.ShieldActivated();
        coinEffect = ShowEffect("PickUp_Coin", item.transform.Position);
        item.SetActive(false);
        TrafficCarSpawner.instance!.currentShield--;
        shield.SetActive(true);
    }

    internal void CollectMagnet(SceneObject item)
    {
        var ui = GameUIManager.instance!;
        SoundManager.instance?.CarFX("Magnet");
        MissionManager.instance?.CollisionEvent("Magnet");
        ui.PowerUpGotUsed();
        ui.MagnetActivated();
        magnetPickUpEffect = ShowEffect("PickUp_Magnet", item.transform.Position);
        item.SetActive(false);
        TrafficCarSpawner.instance!.currentMagnet--;
        magnetWaveEffect.SetActive(true);
        ui.MagnetActive = true;
    }

    // An effect the pool cannot supply is simply not shown; the contact itself still counts.
    internal static SceneObject? ShowEffect(string name, System.Numerics.Vector3 at)
    {
        var effect = ObjectPooling.instance!.GetPooledObjects(name);
        if (effect != null)
        {
            effect.transform.Position = at;
            effect.SetActive(true);
        }

        return effect;
    }
}
