using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// Carries a road object toward the player at a multiple of the road speed, recycles it behind the player, and asks
/// for exactly one successor once it has travelled its own length plus a random margin from where it was placed.
/// </summary>
public sealed class MoveObject : Behaviour
{
    /// <summary>An object thrown this high has left the road.</summary>
    public const float LeaveHeight = 10f;

    /// <summary>Road-side pieces move at this many times the road speed, the pace of the road surface.</summary>
    public const float EnvironmentFactor = RoadTuning.EnvironmentFactor;

    private static readonly Vector3 Back = new(0f, 0f, -1f);

    public ObjectType objectType = ObjectType.environment;
    public bool specialVehicle;
    public float objectLength;
    public float deactivationDistance = 35f;
    public float slowDownDistance;
    public bool sameDirection;
    public Transform? rayPos;
    public float randomSpeed;
    public float originZPos;
    public bool nextObjectSpawned;

    /// <summary>How far past its spacing it travels before it asks for a successor; drawn once a placement.</summary>
    public float margin;

    /// <summary>The road it keeps before its successor: its own length, or what the spawner gave its turn of the road.</summary>
    public float spacing;

    /// <summary>Road units scrolled in this run when it was placed, and since: together, where on the road it is.</summary>
    public float placedAt;
    public float scrolled;

    public float RoadNow => placedAt + scrolled;

    public float RandomSpeed => randomSpeed;

    /// <summary>Road units it covers for each unit the road scrolls: the pace its position follows.</summary>
    public float Rate => objectType == ObjectType.environment ? EnvironmentFactor
        : objectType == ObjectType.pickUp || sameDirection ? randomSpeed : randomSpeed * 2f;

    // The spawner hands every car and pick-up its pace as it places it; this only covers one set on the road by hand.
    protected override void OnFirstFrame()
    {
        if (randomSpeed == 0f)
        {
            randomSpeed = GameRandom.Range(RunTuning.TrafficSpeedFrom, RunTuning.TrafficSpeedBelow);
        }
    }

    public void DefaultSettings(bool value)
    {
        sameDirection = value;
        originZPos = Transform.Position.Z;
        nextObjectSpawned = false;
        spacing = objectLength;
        margin = objectType == ObjectType.environment
            ? RoadRandom.Scenery.Range(RoadTuning.SceneryMarginFrom, RoadTuning.SceneryMarginBelow)
            : RoadRandom.Traffic.Range(RoadTuning.TrafficMarginFrom, RoadTuning.TrafficMarginBelow);
        Get<EnemyCars>()?.SetMeshChildAngle(value);
    }

    /// <summary>
    /// Moves it on as far as it would have come had it been placed <paramref name="scroll"/> road units earlier: a
    /// request comes on the first frame past its mark, and the newcomer starts where the mark would have put it.
    /// </summary>
    public void CatchUp(float scroll)
    {
        var position = Transform.Position;
        Transform.Position = position with { Z = position.Z - Rate * scroll };
    }

    protected override void OnFrame()
    {
        if (GameManager.instance!.gameOver)
        {
            return;
        }

        LeaveRoadIfBehind();
        Move();
        RequestSuccessor();
    }

    private void LeaveRoadIfBehind()
    {
        var position = Transform.Position;
        if (position.Z > -deactivationDistance && position.Y < LeaveHeight)
        {
            return;
        }

        var spawner = TrafficCarSpawner.instance!;
        if (specialVehicle)
        {
            // Where on the road it passed the mark, not the frame after: the next truck falls due from there.
            var past = MathF.Max(0f, -deactivationDistance - position.Z);
            spawner.SpecialVehicleDone(RoadNow - (Rate > 0f ? past / Rate : 0f));
        }

        if (objectType == ObjectType.pickUp)
        {
            ReleaseCount(spawner);
        }

        Owner.SetActivated(false);
    }

    // A power-up's copies carry its row's name; coin groups carry other names and hold no count.
    private void ReleaseCount(TrafficCarSpawner spawner)
    {
        var row = PowerUpTable.IndexOf(Owner.Name);
        if (row >= 0 && PowerUpTable.Rows[row].Model != null)
        {
            spawner.onRoad[row]--;
        }
    }

    private void Move()
    {
        var speed = ScrollTexture.instance!.scrollSpeed;
        var dt = Clock.Delta;
        scrolled += MathF.Abs(speed) * dt;
        switch (objectType)
        {
            case ObjectType.environment:
                Transform.Translate(new Vector3(0f, 0f, speed * dt * EnvironmentFactor), Space.World);
                break;
            case ObjectType.pickUp:
                Transform.Translate(new Vector3(0f, 0f, speed * dt * randomSpeed), Space.Self);
                break;
            default:
                var enemy = Get<EnemyCars>();
                if (enemy != null && !enemy.Exploded)
                {
                    VehicleMovement();
                }

                if (specialVehicle)
                {
                    VehicleMovement();
                }

                break;
        }
    }

    private void RequestSuccessor()
    {
        if (nextObjectSpawned)
        {
            return;
        }

        var environment = objectType == ObjectType.environment;
        // An endless run's traffic closes up with distance (the scale is 1 in the other modes); its pick-ups keep
        // their spacing, so a longer run is not a richer one by the metre.
        var reach = environment || specialVehicle ? spacing : spacing * GameUIManager.TrafficGapScale;
        var past = MathF.Abs(Transform.Position.Z - originZPos) - (reach + margin);
        if (past <= 0f)
        {
            return;
        }

        nextObjectSpawned = true;
        if (environment)
        {
            EnvironmentSpawner.instance!.SpawnEnvironment();
            return;
        }

        // Both draws every time, so the traffic stream's count per request never depends on the road so far.
        var pickUp = RoadRandom.Traffic.Range(0, RunTuning.PickUpOneIn) == RunTuning.PickUpOneIn - 1;
        var thinned = RoadRandom.Traffic.Value >= GameUIManager.TrafficGapScale;
        var spawner = TrafficCarSpawner.instance!;
        var late = Rate > 0f ? past / Rate : 0f;
        spawner.Chain(RoadNow - late, late);
        if (pickUp && (GameUIManager.TrafficGapScale >= 1f || !thinned))
        {
            spawner.SpawnPickUp();
        }
        else
        {
            spawner.SpawnVehicle();
        }

        spawner.Chain(float.NaN, 0f);
    }

    private void VehicleMovement()
    {
        DetectVehicle();
        var step = ScrollTexture.instance!.scrollSpeed * Clock.Delta * randomSpeed;
        if (!sameDirection)
        {
            step *= 2f;
        }

        Transform.Translate(new Vector3(0f, 0f, step), Space.Self);
    }

    // A vehicle closing on a slower one in its lane takes on that one's pace, and keeps it.
    private void DetectVehicle()
    {
        if (Physics.CastRay(rayPos!.Position, Back, out var hit, slowDownDistance) && hit.collider.Owner.HasTag("Enemy"))
        {
            randomSpeed = hit.collider.Owner.Get<MoveObject>()!.randomSpeed;
        }
    }
}
