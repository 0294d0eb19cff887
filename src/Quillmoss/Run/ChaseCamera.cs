using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The run's camera: slides after the player car with a little lag, leans into its lane changes, widens with the
/// road's speed and eases back as it slows, widens more and trembles while the nitro runs, and shakes on hits. It rests where the scene placed it; every frame is worked out from there.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public static ChaseCamera? instance;

    public Vector3 restPosition;
    public Vector3 restTarget;
    public float restFieldOfView;

    private Camera view = null!;
    private float followX;
    private float lastCarX;
    private bool seenCar;
    private float lean;
    private float nitro;
    private float speedWide;
    private float shakeStrength;
    private float shakeLength;
    private float shakeLeft;
    private float wobble;

    /// <summary>How far the nitro's wider view has eased in, 0 to 1.</summary>
    public float NitroBlend => nitro;

    /// <summary>How far the speed's wider view has eased in, 0 to 1.</summary>
    public float SpeedBlend => speedWide;

    /// <summary>The camera's roll this frame, degrees.</summary>
    public float Lean => lean;

    /// <summary>Strength of the shake this frame, world units.</summary>
    public float ShakeNow => shakeLength > 0f ? shakeStrength * shakeLeft / shakeLength + FeelTuning.NitroShake * nitro : FeelTuning.NitroShake * nitro;

    protected override void OnCreated()
    {
        instance = this;
        view = Get<Camera>()!;
    }

    /// <summary>Starts a shake that dies away over <paramref name="seconds"/>; a weaker one does not cut a stronger one short.</summary>
    public void Shake(float strength, float seconds)
    {
        var current = shakeLength > 0f ? shakeStrength * shakeLeft / shakeLength : 0f;
        if (strength < current)
        {
            return;
        }

        shakeStrength = strength;
        shakeLength = seconds;
        shakeLeft = seconds;
    }

    protected override void OnFrame()
    {
        var dt = Clock.Delta;
        Follow(dt);
        EaseNitro(dt);
        EaseSpeed(dt);
        // The shake runs on real seconds so it still dies away while a crash plays in slow motion; a pause holds it.
        var real = Clock.Scale > 0f ? Clock.RealDelta : 0f;
        shakeLeft = MathF.Max(0f, shakeLeft - real);
        wobble += real;
        Place();
    }

    private void Follow(float dt)
    {
        var ui = GameUIManager.instance;
        var car = ui?.PlayerRef;
        if (car == null || !car.IsActivated || dt <= 0f)
        {
            lean += (0f - lean) * Approach(FeelTuning.CameraLeanRate, dt);
            return;
        }

        var x = car.Transform.Position.X;
        if (!seenCar)
        {
            seenCar = true;
            followX = x;
            lastCarX = x;
        }

        followX += (x - followX) * Approach(FeelTuning.CameraFollowRate, dt);
        var sideways = (x - lastCarX) / dt;
        lastCarX = x;
        var wanted = Math.Clamp(-sideways * FeelTuning.CameraLeanPerSpeed, -FeelTuning.CameraMaxLean, FeelTuning.CameraMaxLean);
        lean += (wanted - lean) * Approach(FeelTuning.CameraLeanRate, dt);
    }

    private void EaseNitro(float dt)
    {
        var on = GameUIManager.instance is { } ui && !ui.IsDestroyed && ui.BoltActive && !(GameManager.instance?.gameOver ?? false);
        var rate = on ? 1f / FeelTuning.NitroEaseIn : -1f / FeelTuning.NitroEaseOut;
        nitro = Math.Clamp(nitro + rate * dt, 0f, 1f);
    }

    // The road speed as the game drives it (the scroll of the road), so whatever changes it widens the view.
    private void EaseSpeed(float dt)
    {
        var running = GameManager.instance is { gameStarted: true, gameOver: false };
        var speed = ScrollTexture.instance is { } scroll && running ? MathF.Abs(scroll.scrollSpeed) : 0f;
        var wanted = Math.Clamp((speed - FeelTuning.SpeedWidenFrom) / (FeelTuning.SpeedWidenTo - FeelTuning.SpeedWidenFrom), 0f, 1f);
        var rate = wanted > speedWide ? FeelTuning.SpeedWidenIn : FeelTuning.SpeedWidenOut;
        speedWide += (wanted - speedWide) * Approach(rate, dt);
    }

    private void Place()
    {
        var eased = nitro * nitro * (3f - 2f * nitro);
        view.fieldOfView = restFieldOfView + FeelTuning.NitroWiden * eased + FeelTuning.SpeedWiden * speedWide;
        var amount = ShakeNow;
        var shake = new Vector3(
            MathF.Sin(wobble * 47f) + 0.5f * MathF.Sin(wobble * 83f + 1.3f),
            MathF.Sin(wobble * 39f + 2.1f) + 0.5f * MathF.Sin(wobble * 71f),
            0f) * (amount * 0.67f);
        Transform.Position = restPosition + new Vector3(followX * FeelTuning.CameraFollowShare, 0f, 0f) + shake;
        view.target = restTarget + new Vector3(followX * FeelTuning.CameraAimShare, 0f, 0f) + shake * 0.5f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180f);
    }

    private static float Approach(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    protected override void OnRemoved()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
