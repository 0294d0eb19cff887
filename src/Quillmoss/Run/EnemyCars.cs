using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>A traffic car: faces its direction of travel, lights up at night, and is thrown away when smashed.</summary>
public sealed class EnemyCars : Behaviour
{
    private static readonly Vector3 Oncoming = new(0f, 180f, 0f);

    public SceneObject? headlight;
    public SceneObject? mesh;
    public Rigidbody? myBody;
    public BoxCollider? myCollider;
    private bool exploded;

    public bool Exploded => exploded;

    protected override void OnCreated()
    {
        myBody = Get<Rigidbody>();
        myCollider = Get<BoxCollider>();
        if (GameManager.instance!.nightTime)
        {
            headlight?.SetActivated(true);
        }
    }

    public void CarExplode(Vector3 explosionPosition)
    {
        myBody!.useGravity = true;
        myBody.IsKinematic = false;
        myBody.Blast(30f, explosionPosition, 2f, 3f, ForceMode.VelocityChange);
        myBody.Push(new Vector3(0f, 0f, -60f), ForceMode.VelocityChange);
        // It turns over as it flies, away from the side it was struck on.
        var away = Transform.Position.X >= explosionPosition.X ? 1f : -1f;
        myBody.angularVelocity = new Vector3(-0.6f, 0.35f * away, -away) * FeelTuning.TrafficTumble;
        myCollider!.enabled = false;
        exploded = true;
    }

    /// <summary>Back to a parked, kinematic car; the flight of its last explosion is forgotten with it.</summary>
    public void ResetSettings()
    {
        myBody!.useGravity = false;
        myBody.IsKinematic = true;
        myBody.velocity = Vector3.Zero;
        myBody.angularVelocity = Vector3.Zero;
        myCollider!.enabled = true;
        exploded = false;
        Transform.EulerAngles = Vector3.Zero;
    }

    public void SetMeshChildAngle(bool value)
    {
        mesh!.Transform.EulerAngles = value ? Vector3.Zero : Oncoming;
    }
}
