using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Autoplay;

/// <summary>
/// The bot at the wheel: it reads the lanes ahead from the road objects by tag, a signalling car as already in the
/// lane it signals for, and steers into the safest lane, preferring coins, power-ups and the special truck, by
/// touching a free half of the screen or by tilting; it pushes the throttle on a clear road and brakes when boxed in.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Fastest traffic closes at this many times the road speed (oncoming at twice that).</summary>
    private const float WorstClosingFactor = 14f;

    /// <summary>Coins and power-ups come at about this many times the road speed.</summary>
    private const float PickUpClosingFactor = 12f;

    /// <summary>Room kept beyond touching, front to back, in world units.</summary>
    private const float ContactMargin = 0.4f;

    /// <summary>Sideways speed in units a second: touch slides 5 × 1.8; full tilt is faster, but the bot eases in.</summary>
    private const float TouchRate = 9f;
    private const float TiltRate = 14f;

    /// <summary>Seconds of clear lane that count toward a lane's score; beyond this every lane is equally open.</summary>
    private const float ClearHorizon = 3f;

    /// <summary>
    /// A skim leans between these distances off the lane's middle toward the passing car (a hand is never as exact
    /// twice), from when it is <see cref="SkimAhead"/> ahead.
    /// </summary>
    private const float SkimLeanLeast = 0.8f;
    private const float SkimAhead = 14f;

    /// <summary>The pass counts as the other car's middle comes level; the lean ends then, not alongside it.</summary>
    private const float SkimBehind = -1f;

    /// <summary>It takes the risk for time only once the clock runs short.</summary>
    private const float SkimUnderSeconds = 20f;

    /// <summary>Seconds of clear road its own lane needs before it leans.</summary>
    private const float SkimClearSeconds = 2f;

    /// <summary>Frames between two looks for free places to touch.</summary>
    private const int SpotRefreshFrames = 120;

    private static readonly Vector2[] LeftSpots = { new(0.07f, 0.55f), new(0.07f, 0.72f), new(0.16f, 0.62f), new(0.07f, 0.4f) };
    private static readonly Vector2[] RightSpots = { new(0.93f, 0.55f), new(0.93f, 0.72f), new(0.84f, 0.62f), new(0.93f, 0.4f) };

    private readonly float[] laneClear = new float[RoadTuning.Lanes.Length];
    private readonly float[] laneGain = new float[RoadTuning.Lanes.Length];
    private readonly List<SceneObject> roadObjects = new(512);
    private readonly List<Component> widgets = new(512);
    private int roadObjectsCountedAt = -1;
    private int spotFrames;
    private Vector2 leftSpot;
    private Vector2 rightSpot;
    private int targetLane = 1;
    private bool useTilt;
    private bool twoWay;

    // The lanes it chose over the last moments; a late reaction steers for one chosen a little while ago.
    private readonly int[] chosenLanes = new int[120];
    private int chosenAt;
    private float blunderLeft;
    private int blunderLane;
    private float skimLean;
    private readonly Dictionary<SceneObject, (float z, bool missed)> misread = new();

    private void EnterRoad(GameUIManager ui)
    {
        roadObjectsCountedAt = -1;
        spotFrames = 0;
        targetLane = 1;
        useTilt = Settings.alternateTilt && Runs.Count % 2 == 1;
        twoWay = GameManager.instance!.twoWay;
        Array.Fill(chosenLanes, 1);
        blunderLeft = 0f;
    }

    private void Drive(GameUIManager ui, GameManager game)
    {
        var car = ui.PlayerRef;
        var road = ScrollTexture.instance;
        if (car == null || car.IsDestroyed || !car.IsActivated || road == null)
        {
            Input.Release();
            return;
        }

        if (Settings.crashAfterMetres > 0 && lastHudDistance > Settings.crashAfterMetres
            && !ui.ShieldActive && !ui.SpecialVehicleMode && !ui.BoltActive)
        {
            // Hands off the wheel: the lane's traffic comes to it.
            Input.Release();
            Input.Tilt(0f);
            Input.Pedal(0);
            return;
        }

        RefreshRoadObjects();
        RefreshSpots();
        var at = car.Transform.Position;
        // The truck and the nitro make traffic harmless only until the warning shows: then it looks for a way out.
        var harmless = ui.ShieldActive || ((ui.SpecialVehicleMode || ui.BoltActive) && !ui.warningAlert.ActivatedSelf);
        ReadLanes(at, MathF.Max(MathF.Abs(road.scrollSpeed), 1f), harmless);
        targetLane = WantsCrash() ? LaneToCrash(at.X) : ChooseLane(at.X);
        targetLane = Blunder(targetLane, NearestLane(at.X));
        var x = RoadTuning.Lanes[Late(targetLane)];
        if (Settings.skimsTraffic && !harmless && !WantsCrash() && (ui.currentTimer < SkimUnderSeconds || Settings.chainsCombos))
        {
            x += Skim(at, x);
        }

        Steer(x - at.X);
        Input.Pedal(WantsCrash() ? 0 : PedalFor(at.X, targetLane, harmless, MathF.Abs(road.scrollSpeed)));
    }

    /// <summary>
    /// Throttle once settled in a lane that stays clear long enough at the present speed; the brake when no lane it can
    /// reach stays clear long enough, which buys time to find a way; otherwise the cruise.
    /// </summary>
    private int PedalFor(float x, int lane, bool harmless, float speed)
    {
        if (harmless)
        {
            return Settings.throttleClearSeconds > 0f ? 1 : 0;
        }

        var here = NearestLane(x);
        var best = 0f;
        for (var j = Math.Max(0, here - 1); j <= Math.Min(laneClear.Length - 1, here + 1); j++)
        {
            best = MathF.Max(best, laneClear[j]);
        }

        var brakeUnder = Settings.brakeUnderSeconds * (Settings.brakePace > 0f ? MathF.Max(1f, speed / Settings.brakePace) : 1f);
        if (Settings.brakeUnderSeconds > 0f && best < brakeUnder)
        {
            return -1;
        }

        var settled = MathF.Abs(RoadTuning.Lanes[lane] - x) < 1.5f;
        return Settings.throttleClearSeconds > 0f && settled && laneClear[lane] >= Settings.throttleClearSeconds ? 1 : 0;
    }

    /// <summary>
    /// Once settled in a clear lane, a lean toward a car about to pass in the next lane: close enough for a close call,
    /// still clear of its side. 0 when there is none.
    /// </summary>
    private float Skim(Vector3 at, float laneX)
    {
        var lane = NearestLane(laneX);
        if (MathF.Abs(at.X - laneX) > Settings.skimLeanMost + 0.3f || laneClear[lane] < SkimClearSeconds)
        {
            skimLean = 0f;
            return 0f;
        }

        for (var i = 0; i < roadObjects.Count; i++)
        {
            var obj = roadObjects[i];
            if (!obj.IsActivated || !obj.HasTag("Enemy"))
            {
                continue;
            }

            var p = obj.Transform.Position;
            var ahead = p.Z - at.Z;
            var side = p.X - laneX;
            if (ahead > SkimBehind && ahead < SkimAhead && MathF.Abs(side) > 3f && MathF.Abs(side) < 5.5f && p.Y < 1.5f)
            {
                if (skimLean == 0f)
                {
                    skimLean = SkimLeanLeast + (float)random.NextDouble() * (Settings.skimLeanMost - SkimLeanLeast);
                }

                return MathF.Sign(side) * skimLean;
            }
        }

        skimLean = 0f;
        return 0f;
    }

    /// <summary>The lane it chose <see cref="AutoplaySettings.reactionSeconds"/> ago: what a late reaction acts on.</summary>
    private int Late(int lane)
    {
        chosenAt = (chosenAt + 1) % chosenLanes.Length;
        chosenLanes[chosenAt] = lane;
        var dt = MathF.Max(Clock.Delta, 1e-4f);
        var back = Math.Min(chosenLanes.Length - 1, (int)MathF.Round(Settings.reactionSeconds / dt));
        return chosenLanes[(chosenAt - back + chosenLanes.Length) % chosenLanes.Length];
    }

    /// <summary>Now and then, for about half a second, a neighbouring lane instead of the best one.</summary>
    private int Blunder(int best, int here)
    {
        if (blunderLeft > 0f)
        {
            blunderLeft -= Clock.Delta;
            return blunderLane;
        }

        if (Settings.blundersPerSecond <= 0f || !Chance(Settings.blundersPerSecond * Clock.Delta))
        {
            return best;
        }

        blunderLeft = 0.5f;
        var step = here == 0 ? 1 : here == laneClear.Length - 1 ? -1 : random.Next(2) == 0 ? -1 : 1;
        blunderLane = here + step == best ? Math.Clamp(here - step, 0, laneClear.Length - 1) : here + step;
        return blunderLane;
    }

    private void ReadLanes(Vector3 car, float roadSpeed, bool harmless)
    {
        for (var i = 0; i < laneClear.Length; i++)
        {
            laneClear[i] = float.MaxValue;
            laneGain[i] = 0f;
        }

        for (var i = 0; i < roadObjects.Count; i++)
        {
            var obj = roadObjects[i];
            if (!obj.IsActivated)
            {
                continue;
            }

            var p = obj.Transform.Position;
            var ahead = p.Z - car.Z;
            var lane = NearestLane(p.X);
            if (obj.HasTag("PickUp"))
            {
                if (ahead > -1.5f)
                {
                    var t = MathF.Max(0f, ahead) / (roadSpeed * PickUpClosingFactor);
                    laneGain[lane] += PickUpWorth(obj.Name) / (1f + t);
                }

                continue;
            }

            // Middle to middle when they touch: a bus beside the car is still there long after its middle has passed.
            var reach = Reach(obj);
            if (ahead < -reach || p.Y > 1.5f)
            {
                continue;
            }

            var oncoming = twoWay && p.X < 0f ? 2f : 1f;
            var time = MathF.Max(0f, ahead - reach) / (roadSpeed * WorstClosingFactor * oncoming);
            if (obj.HasTag("SpecialVehicle"))
            {
                laneGain[lane] += 20f / (1f + time);
            }
            else if (!harmless)
            {
                laneClear[lane] = MathF.Min(laneClear[lane], time);
                var into = SignalledLane(obj, p.Z);
                if (into >= 0)
                {
                    laneClear[into] = MathF.Min(laneClear[into], time);
                }
            }
        }
    }

    /// <summary>
    /// The lane a car signals for or is moving into, read as taken already; −1 for none, or for an indicator the bot
    /// misread (once per car and trip, at <see cref="AutoplaySettings.misreadsIndicators"/>).
    /// </summary>
    private int SignalledLane(SceneObject obj, float z)
    {
        var changer = obj.Get<LaneChanger>();
        if (changer == null || changer.Signalling == 0)
        {
            return -1;
        }

        if (Settings.misreadsIndicators > 0f)
        {
            if (!misread.TryGetValue(obj, out var seen) || z > seen.z + 1f)
            {
                seen = (z, Chance(Settings.misreadsIndicators));
            }

            misread[obj] = (z, seen.missed);
            if (seen.missed)
            {
                return -1;
            }
        }

        return changer.ToLane;
    }

    private static float Reach(SceneObject obj)
    {
        var box = obj.Get<BoxCollider>();
        var length = box != null ? box.size.Z : RoadTuning.CarColliderSize.Z;
        return (RoadTuning.CarColliderSize.Z + length) * 0.5f + ContactMargin;
    }

    /// <summary>The lane with the most clear road and pick-ups that can be reached without crossing traffic.</summary>
    private int ChooseLane(float x)
    {
        var rate = useTilt ? TiltRate : TouchRate;
        var here = NearestLane(x);
        var best = here;
        var bestScore = float.MinValue;
        var roomiest = here;
        for (var j = 0; j < laneClear.Length; j++)
        {
            if (laneClear[j] > laneClear[roomiest])
            {
                roomiest = j;
            }

            var arrive = MathF.Abs(RoadTuning.Lanes[j] - x) / rate;
            if (laneClear[j] < arrive + 0.5f || !PathClear(x, here, j, rate))
            {
                continue;
            }

            var score = MathF.Min(laneClear[j], ClearHorizon) * 10f + laneGain[j] * 3f - MathF.Abs(j - here)
                + (j == targetLane ? 2f : 0f);
            if (score > bestScore)
            {
                bestScore = score;
                best = j;
            }
        }

        return bestScore == float.MinValue ? roomiest : best;
    }

    /// <summary>Every lane between here and <paramref name="to"/> stays clear until the car has passed through it.</summary>
    private bool PathClear(float x, int from, int to, float rate)
    {
        var step = to > from ? 1 : -1;
        for (var k = from; k != to; k += step)
        {
            var leave = (MathF.Abs(RoadTuning.Lanes[k] - x) + 2.2f) / rate;
            if (laneClear[k] < leave + 0.2f)
            {
                return false;
            }
        }

        return true;
    }

    private void Steer(float dx)
    {
        if (useTilt)
        {
            Input.Release();
            Input.Tilt(MathF.Abs(dx) < 0.08f ? 0f : Math.Clamp(dx * 0.5f, -1f, 1f));
            return;
        }

        // A slow frame slides the car far in one step; a wider dead band keeps it from swinging across its lane.
        if (MathF.Abs(dx) < MathF.Max(0.2f, TouchRate * Clock.Delta * 0.6f))
        {
            Input.Release();
            return;
        }

        Input.Press(dx < 0f ? leftSpot : rightSpot);
    }

    private static int NearestLane(float x)
    {
        var lanes = RoadTuning.Lanes;
        var best = 0;
        for (var i = 1; i < lanes.Length; i++)
        {
            if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[best] - x))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The road's traffic, truck and pick-ups, looked up again only when objects were added or removed.</summary>
    private void RefreshRoadObjects()
    {
        if (Scenes.ObjectCount == roadObjectsCountedAt)
        {
            return;
        }

        roadObjectsCountedAt = Scenes.ObjectCount;
        roadObjects.Clear();
        for (var i = 0; i < roadObjectsCountedAt; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && (obj.HasTag("Enemy") || obj.HasTag("SpecialVehicle") || obj.HasTag("PickUp")))
            {
                roadObjects.Add(obj);
            }
        }
    }

    /// <summary>Places to touch on each half of the screen where no widget would take the touch for itself.</summary>
    private void RefreshSpots()
    {
        if (spotFrames-- > 0)
        {
            return;
        }

        spotFrames = SpotRefreshFrames;
        UITree.Collect(widgets);
        leftSpot = FreeSpot(LeftSpots);
        rightSpot = FreeSpot(RightSpots);
    }

    private Vector2 FreeSpot(Vector2[] fractions)
    {
        for (var i = 0; i < fractions.Length; i++)
        {
            var pixels = new Vector2(fractions[i].X * Screen.Width, fractions[i].Y * Screen.Height);
            if (!Covered(pixels))
            {
                return pixels;
            }
        }

        return new Vector2(fractions[0].X * Screen.Width, fractions[0].Y * Screen.Height);
    }

    /// <summary>As the pointer routing sees it: a button or a raycast-target graphic under the point takes the touch.</summary>
    private bool Covered(Vector2 pixels)
    {
        var point = Canvas.ScreenToCanvas(pixels);
        for (var i = 0; i < widgets.Count; i++)
        {
            var c = widgets[i];
            if (c is not Button && !(c is Graphic g && g.catchesPointer && g.enabled))
            {
                continue;
            }

            var rect = c.Owner.Get<Placement>();
            if (rect != null && rect.GetWorldRect().Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
