using System.Numerics;
using Quillmoss.Platform;

/// <summary>Keeps the shield's surface flowing around the car, game over or not.</summary>
public sealed class ShieldEffect : Behaviour
{
    public float speed;
    public MeshRenderer? _renderer;

    protected override void OnFrame()
    {
        _renderer!.material.mainTextureOffset += new Vector2(0f, Clock.Delta * speed);
    }
}
