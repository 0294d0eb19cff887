using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The close road side: stretches of poles, rail and signs laid end to end, carried toward the player at the
/// scenery's pace; one that has passed behind the camera goes to the far end again. Its spacing is fixed, so it
/// draws nothing from the game's random source and leaves a run as it was.
/// </summary>
public sealed class RoadsideRow : Behaviour
{
    /// <summary>A stretch this far behind the car (its far end past the camera) moves to the front.</summary>
    public const float BehindZ = -40f;

    public Transform[] stretches = Array.Empty<Transform>();

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < stretches.Length; i++)
        {
            stretches[i].Position = new Vector3(0f, 0f, BehindZ + i * RoadTuning.RoadsideStretch);
        }
    }

    protected override void OnFrame()
    {
        if (GameManager.instance is { gameOver: true } || ScrollTexture.instance is not { } scroll)
        {
            return;
        }

        var step = scroll.scrollSpeed * Clock.Delta * MoveObject.EnvironmentFactor;
        var span = stretches.Length * RoadTuning.RoadsideStretch;
        for (var i = 0; i < stretches.Length; i++)
        {
            var p = stretches[i].Position;
            p.Z += step;
            if (p.Z + RoadTuning.RoadsideStretch < BehindZ)
            {
                p.Z += span;
            }

            stretches[i].Position = p;
        }
    }
}
