/*
 * Sorts each contact of the player's car by tag and applies its result to the run. Traffic either
 * spends the shield, is smashed aside or ends the run, while pick-ups and milestones change the
 * HUD state and are switched off. The HUD, spawner and effect pool instances must exist where they
 * are used; missions, sounds and impact effects are skipped when absent. Names passed to
 * CollisionEvent must keep their exact spelling, since CollisionMission compares them with case.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The player car's contacts: what each tag it touches does to the run.</summary>
public sealed partial class CarController
{
    protected override void OnContact(BoxCollider other)
    {
        var obj = other.Owner;
        if (obj.HasTag("SpecialVehicle"))
        {
            TakeSpecialTruck(obj);
            return;
        }

        if (obj.HasTag("Enemy"))
        {
            HitTraffic(obj);
            return;
        }

        if (obj.HasTag("PickUp"))
        {
            // Whatever carries the PickUp tag must also have a PickUp component, because its type
            // picks the branch in Collect.
            Collect(obj, obj.Get<PickUp>()!.PickUp_Type);
        }

        if (obj.HasTag("MileStone"))
        {
            MissionManager.instance?.CollisionEvent("Checkpoint");
            GameUIManager.instance!.UpdateMilestone();
            GameUIManager.instance.ExtendTimer(15);
            obj.SetActivated(false);
        }
    }

    /// <summary>
    /// The truck from the road is only switched off; the one the player drives is the car's own
    /// specialTruck, shown in place of normalVehicle.
    /// </summary>
    private void TakeSpecialTruck(SceneObject truck)
    {
        truck.SetActivated(false);
        normalVehicle.SetActivated(false);
        specialTruck.SetActivated(true);
        GameUIManager.instance!.SpecialVehicleActivated();
        // The truck left the road in the player's hands, not behind the car: free the way for the next one.
        TrafficCarSpawner.instance!.SpecialVehicleActive = false;
    }

    private void HitTraffic(SceneObject other)
    {
        var ui = GameUIManager.instance!;
        // Reported before the outcome is known, so a hit that the shield or a bolt absorbs still
        // counts as touching a car.
        MissionManager.instance?.CollisionEvent("Car");
        // The shield is tested first, so one hit uses it up even while a bolt or the special truck
        // is active.
        if (ui.ShieldActive)
        {
            RunImpacts.instance?.ShieldHit(this, other);
            BlowAway(other);
            shield.SetActivated(false);
            ui.ShieldActive = false;
            return;
        }

        if (ui.SpecialVehicleMode || ui.BoltActive)
        {
            RunImpacts.instance?.Smash(other);
            BlowAway(other);
            return;
        }

        // Missions take whole metres; a half goes to the even neighbour, so 812.5 becomes 812 and
        // 813.5 becomes 814.
        MissionManager.instance?.CrashEvent((int)Math.Round(GameManager.instance!.currentDistance, MidpointRounding.ToEven));
        explosionEffect = ShowEffect("Explosion", Transform.Position);
        ui.GameOver();
        RunImpacts.instance?.Crash(this, other);
        BlowAway(other);
        Owner.SetActivated(false);
    }

    private static void BlowAway(SceneObject other)
    {
        // The blast point lies one Forward behind the vehicle: at z = 100 with Forward (0, 0, 1)
        // it is z = 99. The object must have an EnemyCars component.
        other.Get<EnemyCars>()!.CarExplode(other.Transform.Position - other.Transform.Forward);
    }

    private void Collect(SceneObject item, PickUpType type)
    {
        var ui = GameUIManager.instance!;
        var spawner = TrafficCarSpawner.instance!;
        var at = item.Transform.Position;
        switch (type)
        {
            case PickUpType.bolt:
                // Leaves before the mission event and the spawner's count, since the bolt stays
                // active on the road.
                if (ui.BoltActive)
                {
                    return; // a full nitro takes no bolts; this one rides on past the car
                }

                MissionManager.instance?.CollisionEvent("Bolt");
                ui.UpdateBolt(1);
                boostEffect = ShowEffect("PickUp_Bolt", at);
                item.SetActivated(false);
                // The spawner's count drops along with the item that was switched off; shield and
                // magnet do the same, while coins have no such count here.
                spawner.currentBolt--;
                break;
            case PickUpType.coin:
                SoundManager.instance?.CarFX("Coin");
                ui.UpdateCoins();
                coinEffect = ShowEffect("PickUp_Coin", at);
                item.SetActivated(false);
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
        // Shares the coin's effect and its field, so coinEffect holds whichever of the two was
        // shown last.
        coinEffect = ShowEffect("PickUp_Coin", at);
        item.SetActivated(false);
        spawner.currentShield--;
        shield.SetActivated(true);
    }

    private void CollectMagnet(SceneObject item, GameUIManager ui, TrafficCarSpawner spawner, System.Numerics.Vector3 at)
    {
        SoundManager.instance?.CarFX("Magnet");
        MissionManager.instance?.CollisionEvent("Magnet");
        ui.PowerUpGotUsed();
        ui.MagnetActivated();
        magnetPickUpEffect = ShowEffect("PickUp_Magnet", at);
        item.SetActivated(false);
        spawner.currentMagnet--;
        magnetWaveEffect.SetActivated(true);
        ui.MagnetActive = true;
    }

    // An effect the pool cannot supply is simply not shown; the contact itself still counts.
    private static SceneObject? ShowEffect(string name, System.Numerics.Vector3 at)
    {
        var effect = ObjectPooling.instance!.GetPooledObjects(name);
        if (effect != null)
        {
            effect.Transform.Position = at;
            effect.SetActivated(true);
        }

        return effect;
    }
}
