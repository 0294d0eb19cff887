using Quillmoss.Platform;
using Raylib_cs;
using PMesh = Quillmoss.Platform.Mesh;
using PTexture = Quillmoss.Platform.Texture2D;

namespace Quillmoss.Desktop;

/// <summary>One frame's picture: the camera's background, the world, its particles, then the canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private Scene? scene;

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
        if (!ReferenceEquals(scene, Scenes.ActiveScene))
        {
            scene = Scenes.ActiveScene;
            ReleaseUnused();
        }

        var camera = Camera.Main;
        var live = camera != null && !camera.IsDestroyed && camera.Owner.IsActivated;
        Raylib.ClearBackground(live ? WorldRenderer.ToRaylib(camera!.backgroundColor.WithAlpha(1f)) : Raylib_cs.Color.Black);
        if (live)
        {
            world.Draw(camera!);
        }

        canvas.Draw();
    }

    // Each scene builds its own meshes and textures; once it is gone, so are they. Whatever the live objects
    // (drawn or parked in pools) still use stays on the GPU.
    private void ReleaseUnused()
    {
        var liveMeshes = new HashSet<PMesh>();
        var liveTextures = new HashSet<PTexture>();
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            for (var c = 0; !obj.IsDestroyed && c < obj.ComponentCount; c++)
            {
                switch (obj.ComponentAt(c))
                {
                    case MeshRenderer r:
                        AddIfAny(liveMeshes, r.mesh);
                        AddIfAny(liveTextures, r.sharedMaterial?.mainTexture);
                        break;
                    case Quillmoss.Platform.Image image:
                        AddIfAny(liveTextures, image.sprite?.Texture);
                        break;
                }
            }
        }

        meshes.Retain(liveMeshes);
        textures.Retain(liveTextures);
    }

    private static void AddIfAny<T>(HashSet<T> set, T? item) where T : class
    {
        if (item != null)
        {
            set.Add(item);
        }
    }

    public void Dispose()
    {
        canvas.Dispose();
        world.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
