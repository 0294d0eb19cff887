using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The effects pool (particle bursts and the checkpoint cross) and the road-side pieces of a world.</summary>
public static class RoadEffects
{
    /// <summary>The effects pool: each burst by the name it is asked for, how long it stays out, its copies and its look.</summary>
    public static ObjectPoolItems[] EffectRecords() => new[]
    {
        Effect("Explosion", RoadTuning.ExplosionSeconds, RoadTuning.EffectCopies, EffectLooks.Explosion),
        Effect("PickUp_Bolt", RoadTuning.PickUpEffectSeconds, RoadTuning.EffectCopies, EffectLooks.Bolt),
        Effect("PickUp_Coin", RoadTuning.PickUpEffectSeconds, RoadTuning.CoinEffectCopies, EffectLooks.Coin),
        Effect("PickUp_Magnet", RoadTuning.PickUpEffectSeconds, RoadTuning.EffectCopies, EffectLooks.Magnet),
        new("MilestoneCross", 1, new Template("MilestoneCross", Cross), true),
    };

    public static ObjectPoolItems[] SceneryRecords(int worldIndex)
    {
        var kinds = WorldArt.SceneryKinds(worldIndex);
        var records = new ObjectPoolItems[kinds];
        var copies = Math.Max(2, RoadTuning.SceneryCopies / kinds + 1);
        for (var kind = 0; kind < kinds; kind++)
        {
            var k = kind;
            var template = new Template("Scenery" + kind, () => SceneryPair(worldIndex, k, kinds));
            records[kind] = new ObjectPoolItems(template.Name, copies, template, true);
        }

        return records;
    }

    private static ObjectPoolItems Effect(string name, float seconds, int copies, Action<ParticleSystem> look) =>
        new(name, copies, new Template(name, () => Burst(name, seconds, look)), true);

    // Built switched off, so the burst plays the first time the pool hands it out, not when the pool is filled.
    private static SceneObject Burst(string name, float seconds, Action<ParticleSystem> look)
    {
        var root = new SceneObject(name);
        var particles = root.Attach<ParticleSystem>();
        look(particles);
        root.Attach<EffectScript>();
        root.Attach<DeactiveWithTime>().timer = MathF.Max(seconds, LastParticleGone(particles));
        root.SetActivated(false);
        return root;
    }

    // An effect switched off with particles still alive would not play when next handed out, so it stays on until they are gone.
    private static float LastParticleGone(ParticleSystem particles) =>
        particles.looping ? 0f : particles.duration + particles.startLifetime + 0.05f;

    private static SceneObject Cross()
    {
        var root = new SceneObject("MilestoneCross") { Tag = "MileStone" };
        RoadArt.CheckpointCross().Transform.SetParent(root.Transform, false);
        var collider = root.Attach<BoxCollider>();
        collider.size = new Vector3(RoadTuning.RoadWidth + 2f, 4f, 1.5f);
        collider.center = new Vector3(0f, 2f, 0f);
        collider.isTrigger = true;
        var mover = root.Attach<MoveObject>();
        mover.objectType = ObjectType.environment;
        mover.objectLength = RoadTuning.CheckpointLength;
        return root;
    }

    // One spawner feeds both sides: each piece is a pair, this kind on the left and another on the right, set half a
    // piece further on so the two sides do not line up like gateposts.
    private static SceneObject SceneryPair(int worldIndex, int kind, int kinds)
    {
        var root = new SceneObject("Scenery" + kind);
        var left = WorldArt.Scenery(worldIndex, kind);
        var right = WorldArt.Scenery(worldIndex, (kind * 2 + 1) % kinds);
        Side(root, left.Root, new Vector3(-left.SideOffset, 0f, 0f));
        Side(root, right.Root, new Vector3(right.SideOffset, 0f, right.Length * 0.5f));
        var mover = root.Attach<MoveObject>();
        mover.objectType = ObjectType.environment;
        mover.objectLength = MathF.Max(left.Length, right.Length) + RoadTuning.SceneryGap;
        return root;
    }

    private static void Side(SceneObject pair, SceneObject piece, Vector3 place)
    {
        piece.Transform.SetParent(pair.Transform, false);
        piece.Transform.LocalPosition = place;
    }
}
