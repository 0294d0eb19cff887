using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>Places one road-side piece at a time at its own position; each moving piece asks it for the next.</summary>
public sealed class EnvironmentSpawner : Behaviour
{
    public static EnvironmentSpawner? instance;

    public SceneObject? envi;

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnFirstFrame() => SpawnEnvironment();

    public void SpawnEnvironment()
    {
        var pools = ObjectPooling.instance!;
        var i = RoadRandom.Scenery.Range(0, pools.environmentToPool.Length);
        envi = pools.GetPooledEnvironment(pools.environmentToPool[i].name);
        if (envi == null)
        {
            return; // nothing of that name to place: this piece is skipped
        }

        envi.Transform.Position = Transform.Position;
        envi.SetActivated(true);
        envi.Get<MoveObject>()!.DefaultSettings(true);
    }
}
