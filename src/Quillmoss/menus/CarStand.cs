using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The turntable under the car display: set in front of the menu camera, it turns the cars slowly.</summary>
public sealed class CarStand : Behaviour
{
    /// <summary>Degrees per second, in real time so that the display turns even if the clock was left paused.</summary>
    public float degreesPerSecond = 18f;

    /// <summary>Where the stand sits seen from the camera: right, up and forward, in metres.</summary>
    public Vector3 offsetFromCamera = new(2.6f, -1.4f, 10f);

    protected override void Start() => PlaceBeforeCamera();

    public void PlaceBeforeCamera()
    {
        var camera = Camera.main;
        if (camera == null)
        {
            return;
        }

        var eye = camera.transform.Position;
        var forward = camera.LookPoint - eye;
        if (forward.LengthSquared() < 1e-6f)
        {
            return;
        }

        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(forward, Vector3.UnitY);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(right, forward);
        transform.Position = eye + right * offsetFromCamera.X + up * offsetFromCamera.Y + forward * offsetFromCamera.Z;
    }

    protected override void Update()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.unscaledDeltaTime * (MathF.PI / 180f));
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * step);
    }
}
