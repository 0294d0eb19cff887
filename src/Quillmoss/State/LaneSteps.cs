using Quillmoss.Tables;

namespace Quillmoss.State;

/// <summary>
/// Steering keys and the pad's cross: a press slides the car to the middle of the next lane, speeding up and slowing
/// down onto it, and it stops there; held, it takes the next lane every <see cref="SteerTuning.LaneRepeatSeconds"/>.
/// With free steering chosen, a held key slides at the lane change speed and the car stops where it is let go.
/// </summary>
public sealed class LaneSteps
{
    private int target = -1;
    private int heldDirection;
    private float heldFor;
    private float velocity;

    /// <summary>A lane step is under way: the car is sliding to <see cref="TargetLane"/>.</summary>
    public bool Moving => target >= 0;

    public int TargetLane => target;

    /// <summary>Forgets the step under way, as a touch or the stick taking over does.</summary>
    public void Cancel()
    {
        target = -1;
        velocity = 0f;
        heldDirection = 0;
    }

    /// <summary>
    /// Seconds one tapped lane change takes at <paramref name="speed"/>, stepped as the run steps it, frame by frame
    /// at <paramref name="dt"/>: what the car shop shows.
    /// </summary>
    public static float SecondsPerLane(float speed, float dt)
    {
        var steps = new LaneSteps();
        var lanes = RoadTuning.Lanes;
        var x = steps.Step(lanes[0], 1, false, speed, lanes[^1], dt);
        var seconds = dt;
        while (steps.Moving && seconds < 60f)
        {
            x = steps.Step(x, 0, false, speed, lanes[^1], dt);
            seconds += dt;
        }

        return seconds;
    }

    /// <summary>The car's new x after one step of <paramref name="dt"/> seconds with <paramref name="direction"/> held.</summary>
    public float Step(float x, int direction, bool free, float speed, float range, float dt)
    {
        var pressed = direction != 0 && direction != heldDirection;
        heldFor = pressed || direction == 0 ? 0f : heldFor + dt;
        heldDirection = direction;
        if (free)
        {
            target = -1;
            velocity = 0f;
            return Math.Clamp(x + direction * speed * dt, -range, range);
        }

        if (pressed || (direction != 0 && heldFor >= SteerTuning.LaneRepeatSeconds))
        {
            heldFor = 0f;
            Retarget(x, direction);
        }

        return target < 0 ? x : Slide(x, speed, dt);
    }

    private void Retarget(float x, int direction)
    {
        var lanes = RoadTuning.Lanes;
        var sameWay = target >= 0 && MathF.Sign(lanes[target] - x) == direction;
        var next = sameWay ? target + direction : NextLane(x, direction);
        if (next >= 0 && next < lanes.Length)
        {
            if (!sameWay)
            {
                velocity = 0f;
            }

            target = next;
        }
    }

    /// <summary>The first lane whose middle lies beyond <paramref name="x"/> in the direction, −1 or the lane count if none.</summary>
    private static int NextLane(float x, int direction)
    {
        var lanes = RoadTuning.Lanes;
        if (direction > 0)
        {
            for (var i = 0; i < lanes.Length; i++)
            {
                if (lanes[i] > x + 0.05f)
                {
                    return i;
                }
            }

            return lanes.Length;
        }

        for (var i = lanes.Length - 1; i >= 0; i--)
        {
            if (lanes[i] < x - 0.05f)
            {
                return i;
            }
        }

        return -1;
    }

    // Eased both ways: the speed climbs at a steady rate and falls off so it reaches the lane's middle at rest, and
    // it lands exactly there, with nothing left to coast.
    private float Slide(float x, float speed, float dt)
    {
        var goal = RoadTuning.Lanes[target];
        var remaining = MathF.Abs(goal - x);
        var rate = speed * speed / (2f * SteerTuning.LaneEaseShare * SteerTuning.LaneWidth);
        var stopping = MathF.Sqrt(2f * rate * remaining);
        velocity = MathF.Max(SteerTuning.LeastSlide, MathF.Min(MathF.Min(speed, velocity + rate * dt), stopping));
        var move = velocity * dt;
        if (move >= remaining)
        {
            target = -1;
            velocity = 0f;
            return goal;
        }

        return x + MathF.Sign(goal - x) * move;
    }
}
