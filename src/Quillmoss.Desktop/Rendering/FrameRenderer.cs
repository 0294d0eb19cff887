using Quillmoss.Platform;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>One frame's picture: the camera's background, the world, its particles, then the canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;

    public FrameRenderer()
    {
        world = new WorldRenderer(meshes, textures);
        canvas = new CanvasRenderer(textures);
    }

    public GpuMeshes Meshes => meshes;

    public GpuTextures Textures => textures;

    public WorldRenderer World => world;

    public void Draw()
    {
        var camera = Camera.main;
        var live = camera != null && !camera.IsDestroyed && camera.gameObject.activeInHierarchy;
        Raylib.ClearBackground(live ? WorldRenderer.ToRaylib(camera!.backgroundColor.WithAlpha(1f)) : Raylib_cs.Color.Black);
        if (live)
        {
            world.Draw(camera!);
        }

        canvas.Draw();
    }

    public void Dispose()
    {
        canvas.Dispose();
        world.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
