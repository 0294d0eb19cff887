using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// A traffic car that may change lane once on its way down the road: it signals on the side it will move to for at
/// least <see cref="TrafficMoves.LeastSignalSeconds"/> (longer the faster it closes on the player), then slides into
/// the next lane, timed to be there while still well ahead of the player. It keeps to its side of a two-way road, and
/// it never moves into a lane that is taken beside it or that would leave no lane open around it
/// (<see cref="LaneRoom"/>); when the move is not allowed it waits, and gives up when the time for it has passed.
/// </summary>
public sealed class LaneChanger : Behaviour
{
    public SceneObject? leftLamps;
    public SceneObject? rightLamps;
    public float length;

    private LaneChangePhase phase;
    private int from;
    private int to;
    private int wantedSide;
    private float signalLeft;
    private float blink;

    public LaneChangePhase Phase => phase;

    /// <summary>The lane it is leaving while it signals or moves; otherwise its lane.</summary>
    public int FromLane => from;

    /// <summary>The lane it signals for or is moving into.</summary>
    public int ToLane => to;

    /// <summary>The side it signals to, −1 left or 1 right; 0 while not signalling.</summary>
    public int Signalling => phase is LaneChangePhase.Signalling or LaneChangePhase.Moving ? Math.Sign(to - from) : 0;

    /// <summary>It is sliding between lanes: it holds both.</summary>
    public bool Moving => phase == LaneChangePhase.Moving;

    public bool Heavy => length >= TrafficMoves.HeavyLength;

    /// <summary>A fresh trip from lane <paramref name="lane"/>: whether it will try a lane change, and to which side first.</summary>
    public void Plan(int lane) => Plan(lane, GameRandom.Range(0f, 1f), GameRandom.Range(0, 2) == 0 ? -1 : 1);

    /// <summary>A fresh trip on the spawner's draws: it changes lane when <paramref name="roll"/> falls under its chance.</summary>
    public void Plan(int lane, float roll, int side) =>
        Plan(lane, roll < (Heavy ? TrafficMoves.HeavyChangeChance : TrafficMoves.ChangeChance), side);

    /// <summary>A trip from <paramref name="lane"/> that changes lane or not, trying side <paramref name="side"/> first.</summary>
    public void Plan(int lane, bool changes, int side)
    {
        from = lane;
        to = lane;
        signalLeft = 0f;
        Lamps(0);
        phase = changes ? LaneChangePhase.Waiting : LaneChangePhase.None;
        wantedSide = side;
    }

    protected override void OnFrame()
    {
        var game = GameManager.instance!;
        if (phase is LaneChangePhase.None or LaneChangePhase.Done || game.gameOver)
        {
            return;
        }

        if (Get<EnemyCars>() is { Exploded: true })
        {
            Stop();
            return;
        }

        var closing = Closing();
        switch (phase)
        {
            case LaneChangePhase.Waiting:
                Wait(closing);
                break;
            case LaneChangePhase.Signalling:
                Signal();
                break;
            default:
                Move();
                break;
        }
    }

    private void Wait(float closing)
    {
        var ahead = Ahead();
        var move = SteerTuning.LaneWidth / (Heavy ? TrafficMoves.HeavyShiftSpeed : TrafficMoves.ShiftSpeed);
        var signal = TrafficMoves.SignalSeconds(closing);
        // Too late to signal and move before it is near the player: it stays in its lane.
        if (closing > 0f && ahead < closing * (signal + move) * 0.5f + TrafficMoves.FinishAhead)
        {
            Stop();
            return;
        }

        if (closing <= 0f || ahead > closing * (signal + move) + TrafficMoves.FinishAhead)
        {
            return;
        }

        var target = Target();
        if (target < 0)
        {
            return;
        }

        to = target;
        signalLeft = signal;
        blink = 0f;
        phase = LaneChangePhase.Signalling;
    }

    private void Signal()
    {
        Blink();
        signalLeft -= Clock.Delta;
        if (signalLeft > 0f)
        {
            return;
        }

        // The road may have filled while it signalled; then it keeps its lane after all.
        if (!LaneRoom.Allows(this, from, to))
        {
            Stop();
            return;
        }

        phase = LaneChangePhase.Moving;
    }

    private void Move()
    {
        Blink();
        var goal = RoadTuning.Lanes[to];
        var p = Transform.Position;
        var step = (Heavy ? TrafficMoves.HeavyShiftSpeed : TrafficMoves.ShiftSpeed) * Clock.Delta;
        if (MathF.Abs(goal - p.X) <= step)
        {
            Transform.Position = p with { X = goal };
            from = to;
            phase = LaneChangePhase.Done;
            Lamps(0);
            return;
        }

        Transform.Position = p with { X = p.X + MathF.Sign(goal - p.X) * step };
    }

    // The side it wanted first, else the other; a lane across the centre line of a two-way road is never one.
    private int Target()
    {
        for (var k = 0; k < 2; k++)
        {
            var side = k == 0 ? wantedSide : -wantedSide;
            var lane = from + side;
            if (lane >= 0 && lane < RoadTuning.Lanes.Length && SameSide(from, lane) && LaneRoom.Allows(this, from, lane))
            {
                return lane;
            }
        }

        return -1;
    }

    private static bool SameSide(int a, int b) =>
        !GameManager.instance!.twoWay || MathF.Sign(RoadTuning.Lanes[a]) == MathF.Sign(RoadTuning.Lanes[b]);

    private float Closing()
    {
        var road = ScrollTexture.instance;
        var mover = Get<MoveObject>();
        if (road == null || mover == null)
        {
            return 0f;
        }

        return MathF.Abs(road.scrollSpeed) * mover.randomSpeed * (mover.sameDirection ? 1f : 2f);
    }

    private float Ahead()
    {
        var player = GameUIManager.instance?.PlayerRef;
        return Transform.Position.Z - (player != null ? player.Transform.Position.Z : 0f);
    }

    private void Stop()
    {
        phase = LaneChangePhase.Done;
        to = from;
        Lamps(0);
    }

    private void Blink()
    {
        blink += Clock.Delta;
        var on = blink % TrafficMoves.BlinkSeconds < TrafficMoves.BlinkSeconds * 0.5f;
        Lamps(on ? Math.Sign(to - from) : 0);
    }

    private void Lamps(int side)
    {
        if (leftLamps != null && leftLamps.ActivatedSelf != (side < 0))
        {
            leftLamps.SetActivated(side < 0);
        }

        if (rightLamps != null && rightLamps.ActivatedSelf != (side > 0))
        {
            rightLamps.SetActivated(side > 0);
        }
    }
}
