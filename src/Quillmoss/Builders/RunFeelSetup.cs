/*
 * Wires a world scene's camera, crash feedback and sounds in one pass. Build attaches the chase
 * camera, then hangs RunImpacts and RunSounds on a RunFeel object, giving each its clips and its
 * own audio sources as children. The wreck is only a template here; Wreck assembles it when one is
 * asked for. Build reads the camera's position and aim, so the camera must be placed before the
 * call.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Sound;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The world scene's feel: the chase camera, the crash and hit feedback with its wreck, and the run's sounds.</summary>
public static class RunFeelSetup
{
    public static void Build(WorldDefinition world, Camera camera, ClosePasses passes)
    {
        var chase = camera.Owner.Attach<ChaseCamera>();
        chase.restPosition = camera.Transform.Position;
        // The camera's target is used when it has one, otherwise its look point; the lift is added
        // to either.
        chase.restTarget = (camera.target ?? camera.LookPoint) + new Vector3(0f, FeelTuning.CameraAimLift, 0f);
        chase.restFieldOfView = camera.fieldOfView;

        var feel = new SceneObject("RunFeel");
        var impacts = feel.Attach<RunImpacts>();
        impacts.wreckTemplate = new Template("CarWreck", () => Wreck(world));
        impacts.source = Source(feel, "ImpactFx", FeelTuning.ImpactVolume, false);
        impacts.crashClip = GameClips.Crash;
        impacts.smashClip = GameClips.Smash;
        impacts.shieldHitClip = GameClips.ShieldHit;

        var sounds = feel.Attach<RunSounds>();
        sounds.engine = Source(feel, "Engine", FeelTuning.EngineVolume, true);
        sounds.engine.clip = GameClips.Engine;
        sounds.nitroLoop = Source(feel, "NitroLoop", FeelTuning.NitroLoopVolume, true);
        sounds.nitroLoop.clip = GameClips.NitroLoop;
        sounds.shots = Source(feel, "RunFx", 1f, false);
        sounds.nitroStart = GameClips.NitroStart;
        sounds.whoosh = GameClips.Whoosh;
        // A world passed here must have Music set, since calling a null delegate throws.
        sounds.worldMusic = world.Music!();
        passes.Passed += sounds.Whoosh;
    }

    // The wreck is the selected car's own model, hung from its middle so it tumbles about it.
    private static SceneObject Wreck(WorldDefinition world)
    {
        var root = new SceneObject("CarWreck");
        // Read when the wreck is built, so it follows the selection of that moment; with no
        // manager, car 0 is used.
        var car = GameManager.instance?.selectedCar ?? 0;
        var art = WorldArt.PlayerCar(car, world);
        art.Root.Transform.SetParent(root.Transform, false);
        // Lowered by WreckCentre so the root, which turns, lies that far above the model's origin.
        art.Root.Transform.LocalPosition = new Vector3(0f, -FeelTuning.WreckCentre, 0f);
        art.Headlights?.SetActivated(false);
        // A shadow would tumble with the body; in the air the wreck casts none.
        var parts = new List<MeshRenderer>();
        art.Root.GetAllInChildren(parts);
        foreach (var part in parts)
        {
            // Shadows are known by sharing the very mesh object BlobShadow.Disc; a copy of that
            // mesh would not match and would stay visible.
            if (ReferenceEquals(part.mesh, BlobShadow.Disc))
            {
                part.Owner.SetActivated(false);
            }
        }
        var body = root.Attach<Rigidbody>();
        body.IsKinematic = true;
        var wreck = root.Attach<CarWreck>();
        wreck.body = body;
        wreck.normalVehicle = art.normalVehicle;
        wreck.specialTruck = art.specialTruck;
        return root;
    }

    private static AudioSource Source(SceneObject parent, string name, float volume, bool loop)
    {
        var source = new SceneObject(name, parent.Transform).Attach<AudioSource>();
        source.Volume = volume;
        source.loop = loop;
        return source;
    }
}
