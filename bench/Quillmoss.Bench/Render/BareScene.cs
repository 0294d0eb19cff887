using System.Numerics;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// The demo's picture drawn the plain Raylib way, as a hand-written program would: the same planes, boxes,
/// post, lamp, shield, smoke dots and widgets, with Raylib's own shader and immediate-mode 2D.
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
    private readonly float[] z = new float[Boxes];
    private Material material = Raylib.LoadMaterialDefault();
    private float t;

    public BareScene()
    {
        for (var i = 0; i < Boxes; i++)
        {
            z[i] = 8f + i * 12f;
        }
    }

    public unsafe void Frame(float dt)
    {
        t += dt;
        for (var i = 0; i < Boxes; i++)
        {
            z[i] -= 18f * (0.55f + 0.1f * (i % 3)) * dt;
            if (z[i] < -15f)
            {
                z[i] += 165f;
            }
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(150, 196, 236, 255));
        var camera = new Camera3D(new Vector3(0f, 3.4f, -9f), new Vector3(0f, 1.2f, 10f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        Draw(road, new Color(58, 60, 66, 255), new Vector3(0f, 0f, 135f));
        Draw(verge, new Color(90, 148, 74, 255), new Vector3(-46f, -0.02f, 135f));
        Draw(verge, new Color(90, 148, 74, 255), new Vector3(46f, -0.02f, 135f));
        for (var i = 0; i < Boxes; i++)
        {
            Draw(box, new Color(220, 60 + i * 10, 50, 255), new Vector3((i % 4 - 1.5f) * 3f, 0.7f, z[i]));
        }

        Draw(player, new Color(40, 90, 210, 255), new Vector3(0f, 0.6f, 2f));
        Draw(post, new Color(250, 210, 40, 255), new Vector3(-6.5f, 1.5f, 6f));
        Draw(lamp, new Color(255, 250, 200, 255), new Vector3(-6.5f, 3.3f, 6f));
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Draw(shield, new Color(100, 200, 255, 76), new Vector3(0f, 0.6f, 2f));
        for (var i = 0; i < 50; i++)
        {
            var age = (t + i * 0.022f) % 1.1f;
            Raylib.DrawBillboard(camera, dot, new Vector3(-0.5f, 0.4f + age, -0.1f - age), 0.35f + age * 0.7f, new Color(220, 220, 225, 180));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
        Widgets();
        Raylib.EndDrawing();
    }

    private unsafe void Draw(Mesh mesh, Color color, Vector3 at)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(at)));
    }

    private static void Widgets()
    {
        var title = 0.5f + 0.5f * MathF.Sin((float)Raylib.GetTime() * 3f);
        Raylib.DrawText("Quillmoss renderer demo", 330, 40, 57 + (int)(title * 3f), Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(30, 552, 450, 138), 0.2f, 6, new Color(20, 26, 40, 184));
        Raylib.DrawText("Road progress", 54, 572, 30, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(54, 627, 402, 36), 0.6f, 6, new Color(0, 0, 0, 115));
        Raylib.DrawRectangleRounded(new Rectangle(54, 627, 402 * title, 36), 0.6f, 6, new Color(250, 190, 40, 255));
        Raylib.DrawRectangleRounded(new Rectangle(935, 591, 315, 99), 0.3f, 6, new Color(245, 130, 40, 255));
        Raylib.DrawText("Press me", 1000, 620, 42, Color.White);
        Raylib.DrawText("Click the button", 990, 545, 33, Color.White);
        Raylib.DrawRectangle(30, 30, 72, 96, Color.DarkGray);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(dot);
        foreach (var m in new[] { road, verge, box, player, post, lamp, shield })
        {
            Raylib.UnloadMesh(m);
        }
    }
}
