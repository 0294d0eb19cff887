using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Tools;

/// <summary>Moves a box toward the camera along −z and sends it back to the far end once it has passed.</summary>
public sealed class DemoMover : Behaviour
{
    public float speed = 18f;
    public float recycleZ = -15f;
    public float respawnZ = 150f;

    protected override void OnFrame()
    {
        var p = Transform.Position;
        p.Z -= speed * Clock.Delta;
        if (p.Z < recycleZ)
        {
            p.Z += respawnZ - recycleZ;
        }

        Transform.Position = p;
    }

    public static Vector3 Lane(int lane) => new((lane - 1.5f) * 3f, 0.7f, 0f);
}
