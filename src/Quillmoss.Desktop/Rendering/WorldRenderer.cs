using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Preferences;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Draws every visible mesh renderer from the main camera: opaque surfaces first, then the backdrops behind them
/// (the sky), then transparent ones from far to near with blending and without depth writes, then the particles.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));

    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly WorldShader shader = new();
    private readonly ParticleRenderer particles;
    private readonly List<MeshRenderer> opaque = new(1024);
    private readonly List<MeshRenderer> transparent = new(128);
    private readonly List<MeshRenderer> backdrops = new(4);
    private readonly Comparison<MeshRenderer> farthestFirst;
    private readonly HashSet<long> warmed = new();
    private Vector3 sortFrom;
    private bool culling;
    private RL.Material material;

    public WorldRenderer(GpuMeshes meshes, GpuTextures textures)
    {
        this.meshes = meshes;
        this.textures = textures;
        particles = new ParticleRenderer();
        farthestFirst = FarthestFirst;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public int DrawnLastFrame { get; private set; }

    public RL.Camera3D View { get; private set; }

    public void Draw(Camera camera)
    {
        var view = ViewOf(camera);
        View = view;
        Submit.Begin3D(view);
        var aspect = Screen.Height > 0 ? (double)Screen.Width / Screen.Height : 1.0;
        // A lower graphics quality draws less of the road: the far plane and the fog close in together.
        var reach = GraphicsQuality.Current.DrawDistance;
        Submit.Projection(Raymath.MatrixPerspective(camera.fieldOfView * Raylib.DEG2RAD, aspect, camera.nearClip, camera.farClip * reach));
        // The mirror turns the game's front faces clockwise on screen, so it is Raylib's "front" that faces away.
        Submit.CullFace(CullFront);
        culling = true;
        SetScene(reach);
        Collect(view.Position, GraphicsQuality.Current.Shadows);
        DrawnLastFrame = opaque.Count + backdrops.Count + transparent.Count;
        for (var i = 0; i < opaque.Count; i++)
        {
            DrawOne(opaque[i], Matrix4x4.Identity);
        }

        // Behind the road and everything on it, the sky fills only what they left uncovered. A shorter draw
        // distance pulls it in toward the eye (it stands past the fog's end, so the far plane would cut it away),
        // shrunk by the same share so it covers the same part of the view.
        var eye = Mirror.Point(view.Position);
        for (var i = 0; i < backdrops.Count; i++)
        {
            DrawOne(backdrops[i], Matrix4x4.CreateScale(reach, eye));
        }

        var hasParticles = particles.HasWork();
        if (transparent.Count > 0 || hasParticles)
        {
            Submit.Blend(BlendMode.Alpha);
            Submit.DepthMask(false);
            for (var i = 0; i < transparent.Count; i++)
            {
                DrawOne(transparent[i], Matrix4x4.Identity);
            }

            // Billboards face the camera whichever way they are wound.
            SetCulling(false);
            particles.Draw(view);
            Submit.Flush();
            Submit.DepthMask(true);
            Submit.EndBlend();
        }

        Submit.CullFace(CullBack);
        Submit.Culling(true);
        Submit.End3D();
    }

    /// <summary>
    /// Draws each kind of surface among <paramref name="renderers"/> (shown or parked) once, a speck behind a fixed
    /// eye, in the states the frame would draw it with: a software rasterizer builds its code for each new mix of
    /// texture, blend and depth state when a draw first brings it, before it clips anything, and this is where it
    /// meets them all (the particles' dot too with <paramref name="particles"/>). Nothing reaches the picture.
    /// </summary>
    public void Warm(List<MeshRenderer> renderers, bool particles)
    {
        var view = new RL.Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective };
        Submit.Begin3D(view);
        Submit.Projection(Raymath.MatrixPerspective(60.0 * Raylib.DEG2RAD, 1.0, 0.1, 100.0));
        Submit.CullFace(CullFront);
        culling = true;
        SetScene(1f);
        var speck = Matrix4x4.CreateScale(0.0005f) * Matrix4x4.CreateTranslation(0f, 0f, -2f);
        warmed.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!renderers[i].sharedMaterial!.transparent)
            {
                WarmOne(renderers[i], speck);
            }
        }

        Submit.Blend(BlendMode.Alpha);
        Submit.DepthMask(false);
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].sharedMaterial!.transparent)
            {
                WarmOne(renderers[i], speck);
            }
        }

        SetCulling(false);
        if (particles)
        {
            this.particles.Warm(view, new Vector3(0f, 0f, -2f));
        }

        Submit.Flush();
        Submit.DepthMask(true);
        Submit.EndBlend();
        Submit.CullFace(CullBack);
        Submit.Culling(true);
        Submit.End3D();
    }

    // One draw for each texture, cull and blend a renderer brings; the mesh itself is the renderer's own.
    private void WarmOne(MeshRenderer r, in Matrix4x4 speck)
    {
        if (r.mesh == null)
        {
            return;
        }

        var m = r.sharedMaterial!;
        var gpu = meshes.Get(r.mesh);
        var texture = textures.Get(m.mainTexture);
        var cull = gpu.Cullable && !m.transparent;
        var key = ((long)texture.Id << 3) | (cull ? 1L : 0L) | (m.transparent ? 2L : 0L) | (r.mesh.Vertices.Length <= ushort.MaxValue ? 4L : 0L);
        if (!warmed.Add(key))
        {
            return;
        }

        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = texture;
        map->Color = ToRaylib(m.color);
        shader.SetSurface(m.mainTextureOffset, m.mainTextureScale, m.unlit);
        SetCulling(cull);
        Submit.Mesh(gpu.mesh, material, speck);
    }

    // A set target is carried along with the camera's blended move: a chase camera's target moves with it.
    private static RL.Camera3D ViewOf(Camera camera)
    {
        var t = camera.Transform;
        t.GetDrawPose(Clock.DrawBlend, out var position, out var rotation);
        var look = camera.target is Vector3 target ? target + (position - t.Position) : position + Vector3.Transform(Vector3.UnitZ, rotation);
        return new RL.Camera3D
        {
            Position = Mirror.Point(position),
            Target = Mirror.Point(look),
            Up = Mirror.Point(Vector3.Transform(Vector3.UnitY, rotation)),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private void SetScene(float reach)
    {
        var light = Light.Main;
        var usable = light != null && !light.IsDestroyed && light.Owner.IsActivated;
        var dir = usable ? Mirror.Point(light!.Transform.Forward) : Mirror.Point(DefaultLightDirection);
        var lc = usable ? light!.color * light.intensity : new Quillmoss.Platform.Rendering.Color(0.8f, 0.8f, 0.8f);
        var amb = RenderSettings.ambientLight;
        var fog = RenderSettings.fogColor;
        shader.SetScene(
            Vector3.Normalize(dir),
            new Vector3(lc.r, lc.g, lc.b),
            new Vector3(amb.r, amb.g, amb.b),
            new Vector4(fog.r, fog.g, fog.b, 1f),
            RenderSettings.fogStart * reach,
            RenderSettings.fogEnd * reach,
            RenderSettings.fog);
    }

    private void Collect(Vector3 viewPos, bool shadows)
    {
        opaque.Clear();
        transparent.Clear();
        backdrops.Clear();
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (obj.IsDestroyed || !obj.IsActivated)
            {
                continue;
            }

            for (var c = 0; c < obj.ComponentCount; c++)
            {
                if (obj.ComponentAt(c) is MeshRenderer r && r.IsVisible && (shadows || !r.sharedMaterial!.groundShadow))
                {
                    var m = r.sharedMaterial!;
                    (m.transparent ? transparent : m.backdrop ? backdrops : opaque).Add(r);
                }
            }
        }

        if (transparent.Count > 1)
        {
            // A cached delegate: List.Sort with an IComparer makes a new one on every call.
            sortFrom = Mirror.Point(viewPos);
            transparent.Sort(farthestFirst);
        }
    }

    private void DrawOne(MeshRenderer r, in Matrix4x4 after)
    {
        var m = r.sharedMaterial!;
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = textures.Get(m.mainTexture);
        map->Color = ToRaylib(m.color);
        shader.SetSurface(m.mainTextureOffset, m.mainTextureScale, m.unlit);
        var gpu = meshes.Get(r.mesh!);
        // Glows, beams and shields are seen from both sides, as the phone engine's transparent shaders draw them.
        SetCulling(gpu.Cullable && !m.transparent);
        Submit.Mesh(gpu.mesh, material, Mirror.Model(DrawMatrix(r.Transform) * after));
    }

    /// <summary>
    /// The object's matrix part way along its last step: where it is, moved back to the blended pose. Scale (and
    /// any skew a parent's scale gives) stays as it is now; only the object's origin and turn are blended.
    /// </summary>
    public static Matrix4x4 DrawMatrix(Quillmoss.Platform.Objects.Transform t)
    {
        var now = t.LocalToWorld;
        if (!t.GetDrawPose(Clock.DrawBlend, out var position, out var rotation))
        {
            return now;
        }

        t.GetWorldPose(out var at, out var turn, out _);
        var delta = rotation * Quaternion.Inverse(turn);
        return now * Matrix4x4.CreateTranslation(-at) * Matrix4x4.CreateFromQuaternion(delta) * Matrix4x4.CreateTranslation(position);
    }

    private void SetCulling(bool on)
    {
        if (on == culling)
        {
            return;
        }

        culling = on;
        Submit.Culling(on);
    }

    public static RL.Color ToRaylib(Quillmoss.Platform.Rendering.Color c) =>
        new(GpuMeshes.ToByte(c.r), GpuMeshes.ToByte(c.g), GpuMeshes.ToByte(c.b), GpuMeshes.ToByte(c.a));

    public void Dispose()
    {
        particles.Dispose();
        shader.Dispose();
    }

    private int FarthestFirst(MeshRenderer a, MeshRenderer b) =>
        Vector3.DistanceSquared(b.Transform.Position, sortFrom).CompareTo(Vector3.DistanceSquared(a.Transform.Position, sortFrom));
}
