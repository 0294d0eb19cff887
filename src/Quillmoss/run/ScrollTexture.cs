/*
 * Shifts the texture offset of the listed renderers by speed times frame time, so the road's pace
 * does not depend on the frame rate. The sign of the speed sets the direction, and the shift stops
 * at game over.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Scrolls the road surface and holds the run's signed road speed, negative while driving.</summary>
public sealed class ScrollTexture : Behaviour
{
    public static ScrollTexture? instance;

    public float scrollSpeed;
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();

    public float ScrollSpeed { get => scrollSpeed; set => scrollSpeed = value; }

    protected override void Awake()
    {
        // The first live instance keeps the slot; a destroyed one gives way.
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void Update()
    {
        if (GameManager.instance!.gameOver)
        {
            return;
        }

        var step = new Vector2(0f, Time.deltaTime * scrollSpeed);
        for (var i = 0; i < renderers.Length; i++)
        {
            renderers[i].material.mainTextureOffset += step;
        }
    }
}
