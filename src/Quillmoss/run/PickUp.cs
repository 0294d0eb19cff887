/*
 * Pulls a coin toward the player's car, one step per update, once the car is nearer than the
 * range. It needs the run controller's instance, and its player reference as soon as the magnet
 * flag is on.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>A collectable on the road; a coin is drawn toward the car while the magnet runs.</summary>
public sealed class PickUp : Behaviour
{
    public float attractSpeed;
    public float range;
    public PickUpType pickUpType = PickUpType.coin;

    public PickUpType PickUp_Type => pickUpType;

    protected override void Update()
    {
        var ui = GameUIManager.instance!;
        if (!ui.MagnetActive || pickUpType != PickUpType.coin)
        {
            return;
        }

        var target = ui.PlayerRef!.transform.Position;
        var position = transform.Position;
        if (Vector3.Distance(target, position) < range)
        {
            transform.Position = MoveTowards(position, target, attractSpeed * Time.deltaTime);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var distance = offset.Length();
        // Landing on the target when the rest fits in one step prevents overshoot: 5 units away
        // with a step of 2 moves 2, 1 unit away arrives.
        return distance <= maxStep || distance < 1e-6f ? to : from + offset / distance * maxStep;
    }
}
