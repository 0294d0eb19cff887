/*
 * Turns the rows of CoinGroupTable.Groups into pool records whose templates can build the coin
 * groups. Records walks the table, Record wraps a row's name, count and sideways function in a
 * recipe, and Group runs that recipe: it lays out the coins through Coin, then hands them to a
 * CoinHolder and a MoveObject on the same root.
 */
using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>Builds the coin groups of the table as pooled templates: coins on a mover, each a pick-up of kind coin.</summary>
public static class CoinGroups
{
    public static ObjectPoolItems[] Records()
    {
        var groups = CoinGroupTable.Groups;
        // Records keep the table's order, so index i here is row i of the table.
        var records = new ObjectPoolItems[groups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            records[i] = Record(groups[i].Name, groups[i].Count, groups[i].Across);
        }

        return records;
    }

    private static ObjectPoolItems Record(string name, int count, Func<int, float> across)
    {
        // The lambda captures name, count and across, so across is called inside the recipe and
        // should give the same offsets whenever it runs.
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
            // Coin i lies i spacings along z from the root, with its sideways offset from
            // across(i): coin 0 is at z = 0, coin 3 at three spacings.
            coins[i] = Coin(root, new Vector3(across(i), RoadTuning.CoinHeight, i * CoinGroupTable.Spacing));
        }

        root.Attach<CoinHolder>().coins = coins;
        var mover = root.Attach<MoveObject>();
        mover.objectType = ObjectType.pickUp;
        // Length runs from the first coin to the last plus the gap after the group: five coins
        // give four spacings plus CoinGroupGap, and a single coin gives the gap alone.
        mover.objectLength = (count - 1) * CoinGroupTable.Spacing + RoadTuning.CoinGroupGap;
        return root;
    }

    private static SceneObject Coin(SceneObject group, Vector3 localPosition)
    {
        var coin = RoadArt.Coin();
        coin.Tag = "PickUp";
        coin.Transform.SetParent(group.Transform, false);
        coin.Transform.LocalPosition = localPosition;
        // The shadow gets the coin's height above the group's root, so it must be the same Y the
        // coin was placed at.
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
