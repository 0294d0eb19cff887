using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tools;

/// <summary>Scrolls the road texture toward the camera at the boxes' speed, one repeat every <see cref="repeatLength"/> metres.</summary>
public sealed class DemoRoadScroll : Behaviour
{
    public float speed = 18f;
    public float repeatLength = 10f;
    public MeshRenderer? road;

    protected override void OnFrame()
    {
        if (road == null)
        {
            return;
        }

        var m = road.Material;
        var v = m.mainTextureOffset.Y + speed * Clock.Delta / repeatLength;
        m.mainTextureOffset = new System.Numerics.Vector2(0f, v - MathF.Floor(v));
    }
}
