using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// What the player feels when the car hits something: a crash throws a wreck, shakes the camera and slows the world
/// for a moment before the run's end sequence; a shield hit and a smash have their own jolt, sparks and sound.
/// None of it changes what the contact itself does to the run.
/// </summary>
public sealed class RunImpacts : Behaviour
{
    public static RunImpacts? instance;

    public Template? wreckTemplate;
    public AudioSource source = null!;
    public AudioClip? crashClip;
    public AudioClip? smashClip;
    public AudioClip? shieldHitClip;
    private CarWreck? wreck;
    private float slowLeft;
    private float appliedScale = -1f;

    public CarWreck? Wreck => wreck;

    /// <summary>Real seconds of slow motion still to run.</summary>
    public float SlowMotionLeft => slowLeft;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        if (wreckTemplate == null)
        {
            return;
        }

        // Made before the first crash so the crash frame builds nothing.
        var made = SceneObject.Clone(wreckTemplate);
        wreck = made.Get<CarWreck>();
        made.SetActivated(false);
    }

    /// <summary>The player's car hit traffic with nothing to protect it.</summary>
    public void Crash(CarController car, SceneObject other)
    {
        var at = car.Transform.Position;
        var side = at.X >= other.Transform.Position.X ? 1f : -1f;
        if (wreck != null)
        {
            var t = FeelTuning.WreckThrow;
            var s = FeelTuning.WreckSpin;
            wreck.Throw(at, car.body.Transform.Rotation, car.specialTruck.ActivatedSelf, new Vector3(t.X * side, t.Y, t.Z),
                new Vector3(s.X, s.Y * side, s.Z * side));
        }

        ChaseCamera.instance?.Shake(FeelTuning.CrashShake, FeelTuning.CrashShakeSeconds);
        Play(crashClip);
        StartSlowMotion();
    }

    /// <summary>The shield took the hit: a bright jolt, blue sparks between the two cars.</summary>
    public void ShieldHit(CarController car, SceneObject other)
    {
        ChaseCamera.instance?.Shake(FeelTuning.ShieldHitShake, FeelTuning.HitShakeSeconds);
        Sparks("PickUp_Bolt", Vector3.Lerp(car.Transform.Position, other.Transform.Position, 0.5f) + Vector3.UnitY);
        Play(shieldHitClip);
    }

    /// <summary>The truck or the nitro ploughed through traffic: a crunch, a bump and a burst where the car was.</summary>
    public void Smash(SceneObject other)
    {
        ChaseCamera.instance?.Shake(FeelTuning.SmashShake, FeelTuning.HitShakeSeconds);
        Sparks("Explosion", other.Transform.Position);
        Play(smashClip);
    }

    protected override void OnFrame()
    {
        PutWreckAwayOnRevive();
        RunSlowMotion();
    }

    private void PutWreckAwayOnRevive()
    {
        if (wreck != null && wreck.Owner.ActivatedSelf && GameUIManager.instance?.PlayerRef is { ActivatedSelf: true })
        {
            wreck.Owner.SetActivated(false);
        }
    }

    private void StartSlowMotion()
    {
        slowLeft = FeelTuning.SlowMotionSeconds + FeelTuning.SlowMotionEaseSeconds;
        appliedScale = FeelTuning.SlowMotionScale;
        Clock.Scale = appliedScale;
    }

    // Counted in real seconds. Whoever else sets the time scale meanwhile (the pause, an ad) takes it over for good.
    private void RunSlowMotion()
    {
        if (slowLeft <= 0f)
        {
            return;
        }

        if (Clock.Scale != appliedScale)
        {
            slowLeft = 0f;
            return;
        }

        slowLeft = MathF.Max(0f, slowLeft - Clock.RealDelta);
        var easing = slowLeft < FeelTuning.SlowMotionEaseSeconds ? 1f - slowLeft / FeelTuning.SlowMotionEaseSeconds : 0f;
        appliedScale = slowLeft <= 0f ? 1f : FeelTuning.SlowMotionScale + (1f - FeelTuning.SlowMotionScale) * easing;
        Clock.Scale = appliedScale;
    }

    private static void Sparks(string effect, Vector3 at)
    {
        var sparks = ObjectPooling.instance?.GetPooledObjects(effect);
        if (sparks != null)
        {
            sparks.Transform.Position = at;
            sparks.SetActivated(true);
        }
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null && source != null)
        {
            source.PlayShot(clip);
        }
    }

    protected override void OnRemoved()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            if (slowLeft > 0f && Clock.Scale == appliedScale)
            {
                Clock.Scale = 1f;
            }
        }
    }
}
