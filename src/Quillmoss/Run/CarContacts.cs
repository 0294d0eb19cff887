using Quillmoss.Menus;
using Quillmoss.Missions;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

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

    private void TakeSpecialTruck(SceneObject truck)
    {
        truck.SetActivated(false);
        normalVehicle.SetActivated(false);
        specialTruck.SetActivated(true);
        // The spawner's truck flag stays up while the player drives it; the mode's end clears it.
        GameUIManager.instance!.SpecialVehicleActivated();
    }

    private void HitTraffic(SceneObject other)
    {
        var ui = GameUIManager.instance!;
        if (GameManager.instance!.gameOver)
        {
            return; // the run has ended already (by the clock, or by a car touched earlier this frame)
        }

        MissionManager.instance?.CollisionEvent("Car");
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

        if (!GameUIManager.Mode.CrashEnds)
        {
            RunImpacts.instance?.Smash(other);
            BlowAway(other);
            ui.HitWithoutCrash();
            return;
        }

        MissionManager.instance?.CrashEvent((int)Math.Round(GameManager.instance!.currentDistance, MidpointRounding.ToEven));
        explosionEffect = ShowEffect("Explosion", Transform.Position);
        ui.GameOver();
        RunImpacts.instance?.Crash(this, other);
        BlowAway(other);
        Owner.SetActivated(false);
    }

    private static void BlowAway(SceneObject other)
    {
        other.Get<EnemyCars>()!.CarExplode(other.Transform.Position - other.Transform.Forward);
    }

    // What a pick-up does is its power-up row's effect function; a kind without a row is left on the road.
    private void Collect(SceneObject item, PickUpType type)
    {
        var row = PowerUpTable.IndexOf(type);
        if (row >= 0)
        {
            PowerUpTable.Rows[row].Collect!(this, item);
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
        boostEffect = ShowEffect("PickUp_Bolt", item.Transform.Position);
        item.SetActivated(false);
        TrafficCarSpawner.instance!.currentBolt--;
    }

    internal void CollectCoin(SceneObject item)
    {
        SoundManager.instance?.CarFX("Coin");
        GameUIManager.instance!.UpdateCoins();
        coinEffect = ShowEffect("PickUp_Coin", item.Transform.Position);
        item.SetActivated(false);
    }

    internal void CollectShield(SceneObject item)
    {
        var ui = GameUIManager.instance!;
        SoundManager.instance?.CarFX("Shield");
        MissionManager.instance?.CollisionEvent("Shield");
        ui.PowerUpGotUsed();
        ui.ShieldActivated();
        coinEffect = ShowEffect("PickUp_Coin", item.Transform.Position);
        item.SetActivated(false);
        TrafficCarSpawner.instance!.currentShield--;
        shield.SetActivated(true);
    }

    internal void CollectMagnet(SceneObject item)
    {
        var ui = GameUIManager.instance!;
        SoundManager.instance?.CarFX("Magnet");
        MissionManager.instance?.CollisionEvent("Magnet");
        ui.PowerUpGotUsed();
        ui.MagnetActivated();
        magnetPickUpEffect = ShowEffect("PickUp_Magnet", item.Transform.Position);
        item.SetActivated(false);
        TrafficCarSpawner.instance!.currentMagnet--;
        magnetWaveEffect.SetActivated(true);
        ui.MagnetActive = true;
    }

    // An effect the pool cannot supply is simply not shown; the contact itself still counts.
    internal static SceneObject? ShowEffect(string name, System.Numerics.Vector3 at)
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
