/*
 * Builds a demo scene in code: Register ties the scene's name to Build, and Start registers it and
 * then loads it by that name. Build sets up camera, light and fog, then ground, boxes and player,
 * and finally the scroller and the canvas. The private builders make their meshes visible through
 * Renderer, which returns the component so that callers can parent it or attach more. Speed ties
 * the scrolling road to the movers on the boxes.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tools;

/// <summary>
/// "Demo": a scrolling road with boxes streaming toward the camera, a lit and fogged world with a transparent
/// shield, a glowing lamp and smoke, and a canvas with a pulsing title, a slider and a button that counts presses.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int BoxCount = 12;
    /// <summary>
    /// The road scrolls at this speed in full, while BuildBoxes gives the boxes a share of it.
    /// </summary>
    public const float Speed = 18f;

    /// <summary>The yellow post stands here, right of the road, to show which way is right.</summary>
    public static readonly Vector3 RightMarker = new(6.5f, 1.5f, 6f);

    /// <summary>Between the two middle lanes, so the streaming boxes pass beside it.</summary>
    public static readonly Vector3 PlayerAt = new(0f, 0.6f, 2f);

    private static readonly Color[] Palette =
    {
        Color.Rgb(220, 60, 50), Color.Rgb(240, 180, 40), Color.Rgb(60, 160, 220), Color.Rgb(240, 240, 240),
        Color.Rgb(70, 190, 90), Color.Rgb(150, 80, 200),
    };

    public static void Register() => Scenes.RegisterScene(Name, Build);

    /// <summary>The tools program's start scene in either of the game's hosts.</summary>
    public static void Start()
    {
        // LoadNow gets nothing but the name, so the name has to be registered first.
        Register();
        Scenes.LoadNow(Name);
    }

    public static void Build()
    {
        BuildSky();
        // The ground comes before the scroller because DemoRoadScroll does nothing while its road
        // is null.
        var road = BuildGround();
        BuildBoxes();
        BuildPlayer();
        var scroll = new SceneObject("Road Scroll").Attach<DemoRoadScroll>();
        scroll.road = road;
        // repeatLength keeps its default of 10, so a speed of 18 moves the texture by 1.8 repeats
        // a second.
        scroll.speed = Speed;
        DemoCanvas.Build();
    }

    private static void BuildSky()
    {
        var sky = Color.Rgb(150, 196, 236);
        var cam = new SceneObject("Main Camera");
        cam.Transform.Position = new Vector3(0f, 3.4f, -9f);
        var camera = cam.Attach<Camera>();
        camera.target = new Vector3(0f, 1.2f, 10f);
        camera.backgroundColor = sky;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.Attach<Light>().color = Color.Rgb(255, 244, 225);
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.fog = true;
        // Fog and background share one colour, so distant ground fades into the sky instead of
        // ending at a visible edge.
        RenderSettings.fogColor = sky;
        RenderSettings.fogStart = 45f;
        RenderSettings.fogEnd = 170f;
    }

    private static MeshRenderer BuildGround()
    {
        var road = Renderer("Road", Meshes.Plane(12f, 300f, 30f), new Material("Road", Color.White, DemoArt.Road()), new Vector3(0f, 0f, 135f));
        var grass = new Material("Grass", Color.White, DemoArt.Grass()) { mainTextureScale = new Vector2(10f, 1f) };
        // Each verge is 80 wide and centred 46 from the middle, so its inner edge lies at 46 - 40
        // = 6, where the 12 wide road ends.
        Renderer("Verge Left", Meshes.Plane(80f, 300f, 40f), grass, new Vector3(-46f, -0.02f, 135f));
        Renderer("Verge Right", Meshes.Plane(80f, 300f, 40f), grass, new Vector3(46f, -0.02f, 135f));
        var post = Renderer("Right Marker", Meshes.Box(new Vector3(0.4f, 3f, 0.4f)), new Material("Post", Color.Rgb(250, 210, 40)), RightMarker);
        var lamp = Renderer("Lamp", Meshes.Sphere(0.45f), new Material("Lamp", Color.Rgb(255, 250, 200)) { unlit = true }, Vector3.Zero);
        lamp.Transform.SetParent(post.Transform, false);
        lamp.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        return road;
    }

    private static void BuildBoxes()
    {
        var mesh = Meshes.Box(new Vector3(1.8f, 1.4f, 3.6f), "Demo Box");
        for (var i = 0; i < BoxCount; i++)
        {
            // Boxes take the lanes in turn and stand 12 apart in depth: box 0 starts at 8, box 1
            // at 20 and box 11 at 140.
            var at = DemoMover.Lane(i % DemoArt.Lanes) + new Vector3(0f, 0f, 8f + i * 12f);
            var box = Renderer("Box " + i, mesh, new Material("Box " + i, Palette[i % Palette.Length]), at);
            var mover = box.Owner.Attach<DemoMover>();
            // The factor cycles through 0.55, 0.65 and 0.75, which gives speeds of 9.9, 11.7 and
            // 13.5.
            mover.speed = Speed * (0.55f + 0.1f * (i % 3));
        }
    }

    private static void BuildPlayer()
    {
        var car = Renderer("Player", Meshes.Box(new Vector3(1.8f, 1.2f, 3.8f)), new Material("Player", Color.Rgb(40, 90, 210)), PlayerAt);
        var shield = Renderer("Shield", Meshes.Sphere(2.6f, 14, 20), new Material("Shield", new Color(0.4f, 0.8f, 1f, 0.3f)) { transparent = true }, Vector3.Zero);
        shield.Transform.SetParent(car.Transform, false);
        var smoke = new SceneObject("Smoke", car.Transform);
        smoke.Transform.LocalPosition = new Vector3(0.5f, -0.2f, -2.1f);
        var ps = smoke.Attach<ParticleSystem>();
        ps.looping = true;
        ps.burstCount = 0;
        // With no burst, 45 particles a second living 1.1 seconds make about 50 alive at once,
        // well under the limit of 96.
        ps.rateOverTime = 45f;
        ps.maxParticles = 96;
        ps.startSpeed = 1.5f;
        ps.startLifetime = 1.1f;
        ps.startSize = 0.35f;
        ps.endSize = 1.1f;
        ps.upwardBias = 0.6f;
        ps.gravityModifier = -0.05f;
        ps.startColor = new Color(0.85f, 0.85f, 0.88f, 0.7f);
        ps.endColor = new Color(0.9f, 0.9f, 0.92f, 0f);
        ps.Play();
    }

    /// <summary>
    /// The position is set before any parenting, so callers that attach the result to a parent do
    /// so afterwards. The material is assigned as shared, which lets both verges use one grass
    /// material.
    /// </summary>
    internal static MeshRenderer Renderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var r = obj.Attach<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }
}
