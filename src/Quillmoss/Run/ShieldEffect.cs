using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

/// <summary>Keeps the shield's surface flowing around the car, game over or not.</summary>
public sealed class ShieldEffect : Behaviour
{
    public float speed;
    #pragma warning disable IDE1006 // the game's design gives this name
    public MeshRenderer? _renderer;
    #pragma warning restore IDE1006

    protected override void OnFrame()
    {
        _renderer!.Material.mainTextureOffset += new Vector2(0f, Clock.Delta * speed);
    }
}
