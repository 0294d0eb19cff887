using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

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

    protected override void Awake()
    {
        myBody = GetComponent<Rigidbody>();
        myCollider = GetComponent<BoxCollider>();
        if (GameManager.instance!.nightTime)
        {
            headlight?.SetActive(true);
        }
    }

    public void CarExplode(Vector3 explosionPosition)
    {
        myBody!.useGravity = true;
        myBody.isKinematic = false;
        myBody.AddExplosionForce(30f, explosionPosition, 2f, 3f, ForceMode.VelocityChange);
        myBody.AddForce(new Vector3(0f, 0f, -60f), ForceMode.VelocityChange);
        myCollider!.enabled = false;
        exploded = true;
    }

    /// <summary>Back to a parked, kinematic car; the flight of its last explosion is forgotten with it.</summary>
    public void ResetSettings()
    {
        myBody!.useGravity = false;
        myBody.isKinematic = true;
        myBody.velocity = Vector3.Zero;
        myBody.angularVelocity = Vector3.Zero;
        myCollider!.enabled = true;
        exploded = false;
        transform.EulerAngles = Vector3.Zero;
    }

    public void SetMeshChildAngle(bool value)
    {
        mesh!.transform.EulerAngles = value ? Vector3.Zero : Oncoming;
    }
}
