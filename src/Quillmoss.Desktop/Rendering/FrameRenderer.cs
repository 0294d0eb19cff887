using PMesh = Quillmoss.Platform.Rendering.Mesh;
using PTexture = Quillmoss.Platform.Rendering.Texture2D;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>One frame's picture: the camera's background, the world, its particles, then the canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private Scene? scene;
    private int structureSeen = -1;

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
            Preload();
        }
        else if (structureSeen != Scenes.StructureVersion)
        {
            UploadNew();
        }

        var camera = Camera.Main;
        var live = camera != null && !camera.IsDestroyed && camera.Owner.IsActivated;
        Submit.Clear(live ? WorldRenderer.ToRaylib(camera!.backgroundColor.WithAlpha(1f)) : Raylib_cs.Color.Black);
        if (live)
        {
            world.Draw(camera!);
        }

        canvas.Draw();
    }

    /// <summary>
    /// Puts every mesh and texture the open scenes can show on the GPU now, parked pool objects too, so no frame
    /// later stalls on a first upload; the scene switch's one frame (behind the loading screen) pays for them all.
    /// Each scene builds its own meshes and textures; once it is gone, so are they.
    /// </summary>
    public void Preload()
    {
        scene = Scenes.ActiveScene;
        structureSeen = Scenes.StructureVersion;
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
                    case Quillmoss.Platform.UI.Image image:
                        AddIfAny(liveTextures, image.sprite?.Texture);
                        break;
                }
            }
        }

        meshes.Retain(liveMeshes);
        textures.Retain(liveTextures);
        foreach (var mesh in liveMeshes)
        {
            meshes.Get(mesh);
        }

        foreach (var texture in liveTextures)
        {
            textures.Get(texture);
        }

        canvas.Preload();
    }

    /// <summary>
    /// Something was built or attached since the last look (the player's car in its first frame, say, with its
    /// shield and magnet wave still hidden): its meshes and textures go up now, not the frame one is first shown.
    /// </summary>
    private void UploadNew()
    {
        structureSeen = Scenes.StructureVersion;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            for (var c = 0; !obj.IsDestroyed && c < obj.ComponentCount; c++)
            {
                if (obj.ComponentAt(c) is MeshRenderer { mesh: { } mesh } r)
                {
                    meshes.Get(mesh);
                    textures.Get(r.sharedMaterial?.mainTexture);
                }
            }
        }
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
