/*
 * Moves a coin each frame in a straight line at the player's current position, by one capped step,
 * if it is nearer than its range.
 */
using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>A collectable on the road; a coin is drawn toward the car while the magnet runs.</summary>
public sealed class PickUp : Behaviour
{
    /// <summary>
    /// Units per second; the frame's delta turns it into a step.
    /// </summary>
    public float attractSpeed;
    public float range;
    public PickUpType pickUpType = PickUpType.coin;

    public PickUpType PickUp_Type => pickUpType;

    protected override void OnFrame()
    {
        var ui = GameUIManager.instance!;
        if (!ui.MagnetActive || pickUpType != PickUpType.coin)
        {
            return;
        }

        var target = ui.PlayerRef!.Transform.Position;
        var position = Transform.Position;
        if (Vector3.Distance(target, position) < range)
        {
            Transform.Position = MoveTowards(position, target, attractSpeed * Clock.Delta);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var distance = offset.Length();
        // Landing on the target prevents overshoot and division by a near-zero distance: with step
        // 2, a gap of 5 becomes 3, a gap of 1 closes.
        return distance <= maxStep || distance < 1e-6f ? to : from + offset / distance * maxStep;
    }
}
