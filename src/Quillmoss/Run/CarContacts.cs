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
            GameUIManager.instance.ExtendTimer(RunTuning.CheckpointSeconds);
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

    // Every pick-up takes the same steps; what is its own is its row's effect, found by the name the row gives.
    private void Collect(SceneObject item, PickUpType type)
    {
        var k = type == PickUpType.other ? PowerUpTable.IndexOf(item.Name) : PowerUpTable.IndexOf(type);
        var row = k >= 0 ? PowerUpTable.Rows[k] : null;
        var effect = row != null ? PowerUpEffects.Of(row) : null;
        var ui = GameUIManager.instance!;
        if (row == null || effect == null || (effect.Refuses?.Invoke(ui) ?? false))
        {
            return; // a kind without a row is left on the road
        }

        if (row.sound != null)
        {
            SoundManager.instance?.CarFX(row.name);
        }

        if (row.MissionEvent != null)
        {
            MissionManager.instance?.CollisionEvent(row.MissionEvent);
        }

        var powerUp = row.Model != null;
        if (powerUp)
        {
            ui.PowerUpGotUsed();
        }

        effect.Take?.Invoke(this, ui);
        KeepBurst(row.Burst, ShowEffect(row.Burst, item.Transform.Position));
        item.SetActivated(false);
        if (powerUp)
        {
            TrafficCarSpawner.instance!.onRoad[k]--;
        }
    }

    // The bursts keep their own names on the car, as the effects it last showed.
    private void KeepBurst(string name, SceneObject? burst)
    {
        switch (name)
        {
            case "PickUp_Bolt":
                boostEffect = burst;
                break;
            case "PickUp_Magnet":
                magnetPickUpEffect = burst;
                break;
            default:
                coinEffect = burst;
                break;
        }
    }

    internal void TakeShield(GameUIManager ui)
    {
        ui.ShieldActivated();
        shield.SetActivated(true);
    }

    internal void TakeMagnet(GameUIManager ui)
    {
        ui.MagnetActivated();
        magnetWaveEffect.SetActivated(true);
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
