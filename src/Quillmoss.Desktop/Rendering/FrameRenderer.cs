using PMesh = Quillmoss.Platform.Rendering.Mesh;
using PTexture = Quillmoss.Platform.Rendering.Texture2D;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Preferences;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// One frame's picture: the camera's background, the world, its particles, then the canvases. Below a
/// <see cref="Scale"/> of 1 the world is drawn into a smaller target and stretched over the window, and the
/// canvases are drawn over it at full size.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private Scene? scene;
    private int structureSeen = -1;
    private readonly List<MeshRenderer> sceneRenderers = new(1024);
    private readonly HashSet<PTexture> sprites = new();
    private RenderTexture2D worldTarget;
    private bool hasTarget;
    private readonly List<RenderTexture2D> targets = new(MaxTargets);
    private int targetsWidth;
    private int targetsHeight;
    private bool warmPending;
    private RenderTexture2D warmTarget;
    private bool hasWarmTarget;
    private bool shown;
    private bool targetWarmOwed;
    private bool sceneHasParticles;

    // Auto moves between a few scales, dozens of times in a long session on a busy machine: each size's target is
    // made once and kept while the window keeps its size, since targets made and freed each time leave the native
    // heap in holes that it never gives back.
    private const int MaxTargets = 4;

    public FrameRenderer()
    {
        world = new WorldRenderer(meshes, textures);
        canvas = new CanvasRenderer(textures);
    }

    public GpuMeshes Meshes => meshes;

    public GpuTextures Textures => textures;

    /// <summary>The labels' font, for what the host draws over the game (the replay's marks).</summary>
    public Raylib_cs.Font CanvasFont => canvas.Font;

    public WorldRenderer World => world;

    /// <summary>The share of the window's width and height the world is drawn at, from 0.25 to 1.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>True when <see cref="Scale"/> may drop below 1 later on: the warm-up then meets the smaller target's states too.</summary>
    public bool MayScale { get; set; }

    /// <summary>
    /// True while the smaller target's states are still to be met (from the first picture until the next scene
    /// switch): a <see cref="Scale"/> below 1 now would meet them in the frame that draws it.
    /// </summary>
    public bool SmallerTargetOwed => targetWarmOwed;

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

        if (warmPending)
        {
            Warm();
        }
        else if (targetWarmOwed && Scale < 1f)
        {
            Warm();
        }

        canvas.PrepareLabels();
        var camera = Camera.Main;
        var live = camera != null && !camera.IsDestroyed && camera.Owner.IsActivated;
        var background = live ? WorldRenderer.ToRaylib(camera!.backgroundColor.WithAlpha(1f)) : Raylib_cs.Color.Black;
        if (live && Scale < 1f)
        {
            DrawScaled(camera!, background);
        }
        else
        {
            Submit.Clear(background);
            if (live)
            {
                world.Draw(camera!);
            }
        }

        canvas.Draw();
        shown = true;
    }

    private void DrawScaled(Camera camera, Raylib_cs.Color background)
    {
        EnsureTarget();
        var w = worldTarget.Texture.Width;
        var h = worldTarget.Texture.Height;
        Submit.BeginTarget(worldTarget);
        Submit.Clear(background);
        world.Draw(camera);
        Submit.EndTarget();
        // Render textures are stored bottom row first.
        Submit.Blit(worldTarget.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, Screen.Width, Screen.Height));
    }

    private void EnsureTarget()
    {
        var w = Math.Max(1, (int)MathF.Round(Screen.Width * Math.Max(0.25f, Scale)));
        var h = Math.Max(1, (int)MathF.Round(Screen.Height * Math.Max(0.25f, Scale)));
        if (hasTarget && worldTarget.Texture.Width == w && worldTarget.Texture.Height == h)
        {
            return;
        }

        if (targetsWidth != Screen.Width || targetsHeight != Screen.Height)
        {
            ReleaseTargets();
            targetsWidth = Screen.Width;
            targetsHeight = Screen.Height;
        }

        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Texture.Width == w && targets[i].Texture.Height == h)
            {
                worldTarget = targets[i];
                hasTarget = true;
                return;
            }
        }

        if (targets.Count == MaxTargets)
        {
            Raylib.UnloadRenderTexture(targets[0]);
            targets.RemoveAt(0);
        }

        worldTarget = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(worldTarget.Texture, TextureFilter.Bilinear);
        targets.Add(worldTarget);
        hasTarget = true;
    }

    /// <summary>
    /// Every surface, sprite and state the open scenes can draw, drawn once as specks outside the picture (and
    /// into the world's smaller target when one is or may be used), so that no later frame is the first to use
    /// one: run with the scene switch, behind the loading screen.
    /// </summary>
    private void Warm()
    {
        warmPending = false;
        targetWarmOwed = false;
        if (Scale < 1f)
        {
            EnsureTarget();
            WarmTarget(worldTarget);
        }
        else if (MayScale && shown)
        {
            WarmTarget(EnsureWarmTarget());
        }
        else if (MayScale)
        {
            // Before the first picture only what the window itself draws is met: auto draws the world smaller only
            // after judging a couple of seconds of frames, so the smaller target's states wait for the next scene
            // switch (or the frame that first draws it, should the menu itself be held to a smaller size), and the
            // first menu frame comes that much sooner on an empty shader cache.
            targetWarmOwed = true;
        }

        // Before the first picture the rasterizer builds code only for what the menu can show: particles and the
        // FPS counter (each tens of milliseconds on an empty shader cache) wait for a scene switch unless the
        // scene has particles or the counter is on.
        world.Warm(sceneRenderers, WarmsParticles);
        canvas.Warm(sprites, fpsCounter: shown || SettingTable.ShowFps.Value);
    }

    private bool WarmsParticles => shown || sceneHasParticles;

    // Any size of target has the same formats; one a few pixels wide (and not a power of two, as the window's
    // shares seldom are) stands in until the real one is needed.
    private RenderTexture2D EnsureWarmTarget()
    {
        if (!hasWarmTarget)
        {
            warmTarget = Raylib.LoadRenderTexture(6, 6);
            Raylib.SetTextureFilter(warmTarget.Texture, TextureFilter.Bilinear);
            hasWarmTarget = true;
        }

        return warmTarget;
    }

    private void WarmTarget(RenderTexture2D target)
    {
        Submit.BeginTarget(target);
        world.Warm(sceneRenderers, WarmsParticles);
        Submit.EndTarget();
        Submit.Blit(target.Texture, new Rectangle(0, 0, 2, -2), new Rectangle(-8, -8, 2, 2));
    }

    private void ReleaseTargets()
    {
        for (var i = 0; i < targets.Count; i++)
        {
            Raylib.UnloadRenderTexture(targets[i]);
        }

        targets.Clear();
        hasTarget = false;
    }

    /// <summary>
    /// Puts every mesh and texture the open scenes can show on the GPU now, parked pool objects too, and meets
    /// every drawing state they need, so no frame later stalls on a first upload or on the rasterizer building
    /// code; the scene switch's one frame (behind the loading screen) pays for them all.
    /// Each scene builds its own meshes and textures; once it is gone, so are they.
    /// </summary>
    public void Preload() => Preload(warm: true);

    /// <summary>
    /// As <see cref="Preload()"/>; without <paramref name="warm"/> only the uploads, for a scene whose objects have
    /// not started yet: the rasterizer builds its code for the light and fog the scene really draws with, so a
    /// warm-up before they are set would be paid again in the first frame.
    /// </summary>
    public void Preload(bool warm)
    {
        scene = Scenes.ActiveScene;
        structureSeen = Scenes.StructureVersion;
        var liveMeshes = new HashSet<PMesh>();
        var liveTextures = new HashSet<PTexture>();
        sceneRenderers.Clear();
        sprites.Clear();
        sceneHasParticles = false;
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
                        if (r.mesh != null && r.sharedMaterial != null)
                        {
                            sceneRenderers.Add(r);
                        }

                        break;
                    case Quillmoss.Platform.UI.Image image:
                        AddIfAny(liveTextures, image.sprite?.Texture);
                        AddIfAny(sprites, image.sprite?.Texture);
                        break;
                    case ParticleSystem:
                        sceneHasParticles = true;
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
        if (!warm)
        {
            warmPending = true;
            return;
        }

        Warm();
    }

    /// <summary>
    /// Something was built or attached since the last look (the player's car in its first frame, say, with its
    /// shield and magnet wave still hidden, or a new picture on a menu): its meshes and textures go up now, and
    /// are met by the warm-up, not in the frame one is first shown.
    /// </summary>
    private void UploadNew()
    {
        structureSeen = Scenes.StructureVersion;
        var uploads = GpuUploads.Count;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            for (var c = 0; !obj.IsDestroyed && c < obj.ComponentCount; c++)
            {
                switch (obj.ComponentAt(c))
                {
                    case MeshRenderer { mesh: { } mesh } r:
                        meshes.Get(mesh);
                        textures.Get(r.sharedMaterial?.mainTexture);
                        if (GpuUploads.Count != uploads && r.sharedMaterial != null && !sceneRenderers.Contains(r))
                        {
                            // Something new came with it: it is met now, with the rest, before it is first shown.
                            sceneRenderers.Add(r);
                            warmPending = true;
                        }

                        break;
                    case Quillmoss.Platform.UI.Image { sprite: { } sprite }:
                        textures.Get(sprite.Texture);
                        warmPending |= sprites.Add(sprite.Texture);
                        break;
                    case ParticleSystem when !sceneHasParticles:
                        sceneHasParticles = true;
                        warmPending = true;
                        break;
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
        ReleaseTargets();
        if (hasWarmTarget)
        {
            Raylib.UnloadRenderTexture(warmTarget);
        }

        canvas.Dispose();
        world.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
