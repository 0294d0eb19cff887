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
        // The spawner's truck flag stays up while the player drives it; the mode's end clears it.
        GameUIManager.instance!.SpecialVehicleActivated();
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

    private void Collect(SceneObject item, PickUpType type)
    {
        var ui = GameUIManager.instance!;
        var spawner = TrafficCarSpawner.instance!;
        var at = item.transform.Position;
        switch (type)
        {
            case PickUpType.bolt:
                if (ui.BoltActive)
                {
                    return; // a full nitro takes no bolts; this one rides on past the car
                }

                MissionManager.instance?.CollisionEvent("Bolt");
                ui.UpdateBolt(1);
                boostEffect = ShowEffect("PickUp_Bolt", at);
                item.SetActive(false);
                spawner.currentBolt--;
                break;
            case PickUpType.coin:
                SoundManager.instance?.CarFX("Coin");
                ui.UpdateCoins();
                coinEffect = ShowEffect("PickUp_Coin", at);
                item.SetActive(false);
                break;
            case PickUpType.shield:
                CollectShield(item, ui, spawner, at);
                break;
            case PickUpType.magnet:
                CollectMagnet(item, ui, spawner, at);
                break;
        }
    }

    private void CollectShield(SceneObject item, GameUIManager ui, TrafficCarSpawner spawner, System.Numerics.Vector3 at)
    {
        SoundManager.instance?.CarFX("Shield");
        MissionManager.instance?.CollisionEvent("Shield");
        ui.PowerUpGotUsed();
        ui.ShieldActivated();
        coinEffect = ShowEffect("PickUp_Coin", at);
        item.SetActive(false);
        spawner.currentShield--;
        shield.SetActive(true);
    }

    private void CollectMagnet(SceneObject item, GameUIManager ui, TrafficCarSpawner spawner, System.Numerics.Vector3 at)
    {
        SoundManager.instance?.CarFX("Magnet");
        MissionManager.instance?.CollisionEvent("Magnet");
        ui.PowerUpGotUsed();
        ui.MagnetActivated();
        magnetPickUpEffect = ShowEffect("PickUp_Magnet", at);
        item.SetActive(false);
        spawner.currentMagnet--;
        magnetWaveEffect.SetActive(true);
        ui.MagnetActive = true;
    }

    // An effect the pool cannot supply is simply not shown; the contact itself still counts.
    private static SceneObject? ShowEffect(string name, System.Numerics.Vector3 at)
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
