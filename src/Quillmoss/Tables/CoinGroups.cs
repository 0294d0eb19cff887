/*
 * Builds the object pool's records for the coin groups. Records names each shape with its coin
 * count and a function from coin number to sideways place; Record wraps these in a Template whose
 * delegate calls Group. Group hangs the coins from Coin under one root, then gives the root its
 * CoinHolder and MoveObject.
 */
using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Ranks;
using Quillmoss.Run;

namespace Quillmoss.Tables;

/// <summary>The coin-group shapes: a straight line, a zigzag across the lane and an arc into the next lane's edge.</summary>
public static class CoinGroups
{
    private const float Spacing = 2.4f;

    /// <summary>
    /// The arc's divisor of 6 is its coin count less one: coin 0 sits at 0, coin 3 at 1.7 and coin
    /// 6 back at about 0. A different count needs a different divisor to end there.
    /// </summary>
    public static ObjectPoolItems[] Records() => new[]
    {
        Record("CoinLine", 6, static i => 0f),
        Record("CoinZigzag", 8, static i => (i & 1) == 0 ? -1.2f : 1.2f),
        Record("CoinArc", 7, static i => 1.7f * MathF.Sin(MathF.PI * i / 6f)),
    };

    private static ObjectPoolItems Record(string name, int count, Func<int, float> across)
    {
        var template = new Template(name, () => Group(name, count, across));
        return new ObjectPoolItems(name, RoadTuning.CoinGroupCopies, template, true);
    }

    // The group's root sits at its first coin; the rest trail behind it, away from the player.
    private static SceneObject Group(string name, int count, Func<int, float> across)
    {
        var root = new SceneObject(name);
        var coins = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            coins[i] = Coin(root, new Vector3(across(i), RoadTuning.CoinHeight, i * Spacing));
        }

        root.Attach<CoinHolder>().coins = coins;
        var mover = root.Attach<MoveObject>();
        mover.objectType = ObjectType.pickUp;
        // Five coins have four spaces between them, so the length counts count - 1: the line's six
        // coins span 5 × 2.4 = 12, plus the gap.
        mover.objectLength = (count - 1) * Spacing + RoadTuning.CoinGroupGap;
        return root;
    }

    private static SceneObject Coin(SceneObject group, Vector3 localPosition)
    {
        var coin = RoadArt.Coin();
        coin.Tag = "PickUp";
        coin.Transform.SetParent(group.Transform, false);
        coin.Transform.LocalPosition = localPosition;
        BlobShadow.Under(coin, 0.5f, 0.5f, localPosition.Y);
        var collider = coin.Attach<BoxCollider>();
        collider.size = new Vector3(1.1f, 1.1f, 0.8f);
        collider.isTrigger = true;
        var pickUp = coin.Attach<PickUp>();
        pickUp.pickUpType = PickUpType.coin;
        pickUp.range = RoadTuning.MagnetRange;
        pickUp.attractSpeed = RoadTuning.MagnetPullSpeed;
        return coin;
    }
}
