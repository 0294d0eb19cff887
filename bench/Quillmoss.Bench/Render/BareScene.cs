/*
 * Draws a fixed driving scene with direct Raylib calls, moving it on by the time step given to
 * Frame. Frame first moves the boxes, then draws the opaque meshes, the blended shield and smoke,
 * and last the 2D widgets over them. Draw serves every mesh through one shared material, while
 * Upload and Repeat prepare the textures and planes once at construction. The field initialisers
 * already create graphics resources, so the window must be open before construction and still open
 * at Dispose.
 */
using Quillmoss.Tools;
using Quillmoss.Autoplay;
using System.Numerics;
using Quillmoss.Desktop;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// The demo's picture drawn the plain Raylib way, as a hand-written program would: the same planes, boxes,
/// post, lamp, shield, smoke dots and widgets, with the same textures and font, through Raylib's own shader
/// (no lighting, no fog) and immediate-mode 2D.
/// </summary>
public sealed class BareScene : IDisposable
{
    private const int Boxes = 12;
    private readonly Mesh road = Raylib.GenMeshPlane(12f, 300f, 1, 1);
    private readonly Mesh verge = Raylib.GenMeshPlane(80f, 300f, 1, 1);
    private readonly Mesh box = Raylib.GenMeshCube(1.8f, 1.4f, 3.6f);
    private readonly Mesh player = Raylib.GenMeshCube(1.8f, 1.2f, 3.8f);
    private readonly Mesh post = Raylib.GenMeshCube(0.4f, 3f, 0.4f);
    private readonly Mesh lamp = Raylib.GenMeshSphere(0.45f, 10, 16);
    private readonly Mesh shield = Raylib.GenMeshSphere(2.6f, 14, 20);
    private readonly Texture2D dot = Raylib.LoadTextureFromImage(Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, Color.Blank));
    /// <summary>
    /// Position of each box along the road, set in the constructor and moved by Frame.
    /// </summary>
    private readonly float[] z = new float[Boxes];
    private readonly Texture2D roadTexture = Upload(DemoArt.Road());
    private readonly Texture2D grassTexture = Upload(DemoArt.Grass());
    /// <summary>
    /// Bound for meshes without a texture: the texture colour is multiplied by the tint, so white
    /// leaves the tint as it is.
    /// </summary>
    private readonly Texture2D white = Raylib.LoadTextureFromImage(Raylib.GenImageColor(1, 1, Color.White));
    private readonly GameFont font = new();
    private Material material = Raylib.LoadMaterialDefault();
    private float t;

    public BareScene()
    {
        // The road is 300 long, so 30 repeats make one texture length cover 10 units; on the 80 by
        // 300 verge one repeat covers 8 by 7.5 units.
        Repeat(road, 1f, 30f);
        Repeat(verge, 10f, 40f);
        for (var i = 0; i < Boxes; i++)
        {
            // Starts the boxes 12 apart, from 8 for the first to 140 for the twelfth.
            z[i] = 8f + i * 12f;
        }
    }

    public unsafe void Frame(float dt)
    {
        t += dt;
        for (var i = 0; i < Boxes; i++)
        {
            // The index modulo 3 gives three speeds, 9.9, 11.7 and 13.5 units a second, all
            // towards the camera.
            z[i] -= 18f * (0.55f + 0.1f * (i % 3)) * dt;
            if (z[i] < -15f)
            {
                // By -15 a box is 6 units behind the camera at -9. Adding 165, rather than setting
                // a position, keeps the overshoot: -15.2 becomes 149.8.
                z[i] += 165f;
            }
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(150, 196, 236, 255));
        var camera = new Camera3D(new Vector3(0f, 3.4f, -9f), new Vector3(0f, 1.2f, 10f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        // Centred at 135, the 300-long planes run from -15 to 285. The road reaches 6 to either
        // side, which is where the 80-wide verges centred at 46 and -46 begin.
        Draw(road, Color.White, new Vector3(0f, 0f, 135f), roadTexture);
        Draw(verge, Color.White, new Vector3(-46f, -0.02f, 135f), grassTexture);
        Draw(verge, Color.White, new Vector3(46f, -0.02f, 135f), grassTexture);
        for (var i = 0; i < Boxes; i++)
        {
            // The index modulo 4 gives lanes at -4.5, -1.5, 1.5 and 4.5; a height of 0.7 is half
            // the box, so it stands on the road.
            Draw(box, new Color(220, 60 + i * 10, 50, 255), new Vector3((i % 4 - 1.5f) * 3f, 0.7f, z[i]));
        }

        Draw(player, new Color(40, 90, 210, 255), new Vector3(0f, 0.6f, 2f));
        Draw(post, new Color(250, 210, 40, 255), new Vector3(-6.5f, 1.5f, 6f));
        Draw(lamp, new Color(255, 250, 200, 255), new Vector3(-6.5f, 3.3f, 6f));
        Raylib.BeginBlendMode(BlendMode.Alpha);
        // Blended things come after the opaque ones and leave the depth buffer alone: solid meshes
        // still hide them, but the shield cannot cut out the smoke drawn after it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling(); // the demo's shield is seen from both sides
        Draw(shield, new Color(100, 200, 255, 76), new Vector3(0f, 0.6f, 2f));
        Rlgl.EnableBackfaceCulling();
        for (var i = 0; i < 50; i++)
        {
            // Fifty dots 0.022 s apart fill the 1.1 s lifetime evenly, so the trail has no gap
            // when an age wraps to 0. At age 0.22 a dot has risen to 0.62 and grown to 0.504.
            var age = (t + i * 0.022f) % 1.1f;
            Raylib.DrawBillboard(camera, dot, new Vector3(-0.5f, 0.4f + age, -0.1f - age), 0.35f + age * 0.7f, new Color(220, 220, 225, 180));
        }

        // The billboards are still waiting in the batch; they must be drawn before the depth mask
        // comes back on, or they would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
        Widgets();
        Raylib.EndDrawing();
    }

    private unsafe void Draw(Mesh mesh, Color color, Vector3 at, Texture2D? texture = null)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? white;
        // System.Numerics keeps a translation in the last row and Raylib expects it in the last
        // column, hence the transpose.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(at)));
    }

    private void Widgets()
    {
        // Swings between 0 and 1 about every 2.1 s, by the window's clock rather than the time
        // step; it drives both the title size, 57 to 60, and the width of the progress bar.
        var title = 0.5f + 0.5f * MathF.Sin((float)Raylib.GetTime() * 3f);
        Outlined("Quillmoss renderer demo", new Vector2(300, 40), 57 + title * 3f);
        Raylib.DrawRectangleRounded(new Rectangle(30, 552, 450, 138), 0.2f, 6, new Color(20, 26, 40, 184));
        Raylib.DrawTextEx(font.Font, "Road progress", new Vector2(54, 572), 30, 0f, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(54, 627, 402, 36), 0.6f, 6, new Color(0, 0, 0, 115));
        Raylib.DrawRectangleRounded(new Rectangle(54, 627, 402 * title, 36), 0.6f, 6, new Color(250, 190, 40, 255));
        Raylib.DrawRectangleRounded(new Rectangle(935, 591, 315, 99), 0.3f, 6, new Color(245, 130, 40, 255));
        Raylib.DrawTextEx(font.Font, "Press me", new Vector2(1000, 620), 42, 0f, Color.White);
        Outlined("Click the button", new Vector2(990, 545), 33);
        Raylib.DrawTexturePro(roadTexture, new Rectangle(0, 0, 96, 128), new Rectangle(30, 30, 72, 96), Vector2.Zero, 0f, Color.White);
    }

    private void Outlined(string text, Vector2 at, float size)
    {
        // The outline is four dark copies shifted by an eighteenth of the text size, about 1.8
        // pixels at size 33; the white copy goes last to lie on top.
        var d = size / 18f;
        var shadow = new Color(0, 0, 0, 200);
        Raylib.DrawTextEx(font.Font, text, at + new Vector2(-d, 0), size, 0f, shadow);
        Raylib.DrawTextEx(font.Font, text, at + new Vector2(d, 0), size, 0f, shadow);
        Raylib.DrawTextEx(font.Font, text, at + new Vector2(0, -d), size, 0f, shadow);
        Raylib.DrawTextEx(font.Font, text, at + new Vector2(0, d), size, 0f, shadow);
        Raylib.DrawTextEx(font.Font, text, at, size, 0f, Color.White);
    }

    private static unsafe Texture2D Upload(Quillmoss.Platform.Texture2D source)
    {
        fixed (byte* p = source.pixels)
        {
            // The image only borrows the pinned managed pixels, four bytes each, so it must not be
            // unloaded through Raylib. The upload finishes inside the fixed block.
            var image = new Image { Data = p, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Mipmaps come before the filter, because Raylib picks the bilinear mode by the
            // texture's mipmap count, which this call updates through the ref.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Repeat pushes coordinates past 1, which only tiles with this wrap mode.
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    // Raylib's plane spans its texture once; the demo repeats it along the road.
    private static unsafe void Repeat(Mesh mesh, float across, float along)
    {
        // Scales the coordinates in place, so a second call on the same mesh would multiply them
        // again.
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            mesh.TexCoords[i * 2] *= across;
            mesh.TexCoords[i * 2 + 1] *= along;
        }

        // The generated mesh is already on the graphics card, so the changed copy has to be sent
        // again; buffer 1 holds the texture coordinates, two floats or 8 bytes a vertex.
        Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, mesh.VertexCount * 2 * sizeof(float), 0);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(dot);
        Raylib.UnloadTexture(roadTexture);
        Raylib.UnloadTexture(grassTexture);
        Raylib.UnloadTexture(white);
        font.Dispose();
        foreach (var m in new[] { road, verge, box, player, post, lamp, shield })
        {
            Raylib.UnloadMesh(m);
        }
    }
}
