using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The player's car: slides across the road by touch or tilt, leans into its steering, and turns every contact of
/// the run into an event: coins, power-ups, checkpoints, the special truck and traffic.
/// </summary>
public sealed partial class CarController : Behaviour
{
    public ControllerType controllerType = ControllerType.Touch;
    public float moveSpeed;
    public float moveRange;
    public int maxSteerRotation;
    public float steerRotationSpeed;
    public SceneObject normalVehicle = null!;
    public SceneObject shield = null!;
    public SceneObject magnetWaveEffect = null!;
    public SceneObject specialTruck = null!;
    public SceneObject body = null!;
    public SceneObject? explosionEffect;
    public SceneObject? coinEffect;
    public SceneObject? magnetPickUpEffect;
    public SceneObject? boostEffect;
    public Vector3 currentPos;
    public Vector3 lastPos;
    public float minMoveDistanceToRotate = 0.02f;
    public float rotation;

    /// <summary>
    /// On the desktop both inputs steer: while a tilt is being input (keys or gamepad) the car steers by tilt,
    /// otherwise by touch (mouse). Off, <see cref="controllerType"/> stays as set.
    /// </summary>
    public bool tiltTakesOverWhileTilting;

    /// <summary>The steering keys and the pad's cross, which step from lane to lane (or slide freely, by the setting).</summary>
    public readonly LaneSteps keySteps = new();

    public void ShieldActive()
    {
        GameUIManager.instance!.PowerUpGotUsed();
        shield.SetActivated(true);
    }

    public void MagnetActive()
    {
        GameUIManager.instance!.PowerUpGotUsed();
        magnetWaveEffect.SetActivated(true);
    }

    public void SpecialVehicleActive()
    {
        GameUIManager.instance!.PowerUpGotUsed();
        normalVehicle.SetActivated(false);
        specialTruck.SetActivated(true);
    }

    public void BackToNormal()
    {
        if (!GameUIManager.instance!.SpecialVehicleMode && specialTruck.ActivatedSelf)
        {
            specialTruck.SetActivated(false);
            normalVehicle.SetActivated(true);
        }
    }

    public void DeactivateShieldMagnet(string value)
    {
        switch (value)
        {
            case "Magnet":
                magnetWaveEffect.SetActivated(false);
                break;
            case "Shield":
                shield.SetActivated(false);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (tiltTakesOverWhileTilting)
        {
            controllerType = Input.Acceleration.X != 0f ? ControllerType.Accelerometer : ControllerType.Touch;
        }

        Rotation();
        Movement();
    }

    private void Rotation()
    {
        var dt = Clock.Delta;
        currentPos = Transform.Position;
        if (Vector3.Distance(currentPos, lastPos) > minMoveDistanceToRotate)
        {
            if (currentPos.X > lastPos.X)
            {
                rotation += steerRotationSpeed * dt;
            }
            else if (currentPos.X < lastPos.X)
            {
                rotation -= steerRotationSpeed * dt;
            }
        }
        else if (rotation > 0f)
        {
            rotation = MathF.Max(0f, rotation - 2f * steerRotationSpeed * dt);
        }
        else if (rotation < 0f)
        {
            rotation = MathF.Min(0f, rotation + 2f * steerRotationSpeed * dt);
        }

        lastPos = currentPos;
        rotation = Math.Clamp(rotation, -maxSteerRotation, maxSteerRotation);
        var angles = body.Transform.LocalEulerAngles;
        body.Transform.LocalEulerAngles = new Vector3(angles.X, rotation, rotation * 0.5f);
    }

    private void Movement()
    {
        if (GameManager.instance!.gameOver)
        {
            return;
        }

        if (KeyMovement())
        {
            return;
        }

        if (controllerType == ControllerType.Accelerometer)
        {
            TiltMovement();
        }
        else
        {
            TouchMovement();
        }
    }

    /// <summary>
    /// Keys and the cross steer while held or while their lane step is under way; the stick or a tilt being input, or a
    /// touch, takes over from them at once.
    /// </summary>
    private bool KeyMovement()
    {
        var state = Input.Current;
        // Frozen (the pause panel, the resume count) the arrows walk the buttons: they must not queue a lane.
        if (Clock.Delta <= 0f)
        {
            return true;
        }

        if (Input.Acceleration.X != 0f || (Input.PointerHeld && !UIEvents.IsPointerOverUI()))
        {
            keySteps.Cancel();
            return false;
        }

        var direction = KeySteering.Direction(state, Settings.Current.keys)
            + (state.IsPadHeld(PadButton.Right) || state.IsPadDown(PadButton.Right) ? 1 : 0)
            - (state.IsPadHeld(PadButton.Left) || state.IsPadDown(PadButton.Left) ? 1 : 0);
        direction = Math.Sign(direction);
        if (direction == 0 && !keySteps.Moving)
        {
            keySteps.Step(Transform.Position.X, 0, false, 0f, moveRange, Clock.Delta);
            return false;
        }

        var speed = GameManager.instance!.handling.laneChangeSpeed;
        var free = SettingTable.KeySteering.Value == KeySteerMode.Free;
        var x = keySteps.Step(Transform.Position.X, direction, free, speed > 0f ? speed : SteerTuning.DefaultLaneChangeSpeed,
            moveRange, Clock.Delta);
        Transform.Position = Transform.Position with { X = x };
        return true;
    }

    private void TiltMovement()
    {
        var x = Transform.Position.X;
        if (-moveRange < x && x < moveRange)
        {
            Transform.Translate(new Vector3(Input.Acceleration.X * moveSpeed * Clock.Delta * 15f, 0f, 0f));
        }

        var p = Transform.Position;
        if (p.X >= moveRange)
        {
            Transform.Position = p with { X = moveRange - 0.01f };
        }

        p = Transform.Position;
        if (p.X <= -moveRange)
        {
            Transform.Position = p with { X = -moveRange + 0.01f };
        }
    }

    // Touch never clamps: the car may overshoot the range by one step, and then cannot go further out.
    private void TouchMovement()
    {
        if (!Input.PointerHeld || UIEvents.IsPointerOverUI())
        {
            return;
        }

        var half = Screen.Width / 2;
        var pointer = Input.PointerPosition.X;
        var x = Transform.Position.X;
        if (pointer < half && x > -moveRange)
        {
            Transform.Translate(new Vector3(-5f * moveSpeed * Clock.Delta, 0f, 0f));
        }
        else if (pointer > half && x < moveRange)
        {
            Transform.Translate(new Vector3(5f * moveSpeed * Clock.Delta, 0f, 0f));
        }
    }
}
