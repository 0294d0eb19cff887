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

    public float RandomSpeed => randomSpeed;

    protected override void OnFirstFrame()
    {
        randomSpeed = GameRandom.Range(RunTuning.TrafficSpeedFrom, RunTuning.TrafficSpeedBelow);
    }

    public void DefaultSettings(bool value)
    {
        sameDirection = value;
        originZPos = Transform.Position.Z;
        nextObjectSpawned = false;
        Get<EnemyCars>()?.SetMeshChildAngle(value);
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
            spawner.SpecialVehicleDone();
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
        var environment = objectType == ObjectType.environment;
        var margin = GameRandom.Range(5, environment ? 10 : 15);
        // An endless run's traffic closes up with distance (the scale is 1 in the other modes); its pick-ups keep
        // their spacing, so a longer run is not a richer one by the metre.
        var reach = environment || specialVehicle ? objectLength : objectLength * GameUIManager.TrafficGapScale;
        if (nextObjectSpawned || MathF.Abs(Transform.Position.Z - originZPos) <= reach + margin)
        {
            return;
        }

        nextObjectSpawned = true;
        if (environment)
        {
            EnvironmentSpawner.instance!.SpawnEnvironment();
        }
        else if (GameRandom.Range(0, RunTuning.PickUpOneIn) == RunTuning.PickUpOneIn - 1
            && (GameUIManager.TrafficGapScale >= 1f || GameRandom.Value < GameUIManager.TrafficGapScale))
        {
            TrafficCarSpawner.instance!.SpawnPickUp();
        }
        else
        {
            TrafficCarSpawner.instance!.SpawnVehicle();
        }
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
