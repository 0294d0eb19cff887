/*
 * Shifts the texture offset of each listed renderer by speed times frame time until game over, and
 * shares the speed through a static instance that the run's scoring, sounds, weather and
 * speedometer read as a magnitude.
 */
using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>Scrolls the road surface and holds the run's signed road speed, negative while driving.</summary>
public sealed class ScrollTexture : Behaviour
{
    public static ScrollTexture? instance;

    public float scrollSpeed;
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();

    public float ScrollSpeed { get => scrollSpeed; set => scrollSpeed = value; }

    protected override void OnCreated()
    {
        // A live earlier holder keeps the slot; only an empty or destroyed one is replaced.
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnFrame()
    {
        // Only the scrolling stops here: scrollSpeed keeps its value, so readers check gameOver
        // themselves.
        if (GameManager.instance!.gameOver)
        {
            return;
        }

        var step = new Vector2(0f, Clock.Delta * scrollSpeed);
        for (var i = 0; i < renderers.Length; i++)
        {
            renderers[i].Material.mainTextureOffset += step;
        }
    }
}
