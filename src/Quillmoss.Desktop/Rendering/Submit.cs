using System.Numerics;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The renderer's every drawing call to Raylib goes through here, so a frame can be written down as it is drawn
/// (<see cref="Recording"/>) and replayed bare by the render benchmark: the same calls with the same meshes,
/// textures, shader values and blend states, without the scene walk around them. New drawing code calls these too.
/// </summary>
public static unsafe class Submit
{
    /// <summary>While set, each call is also added here.</summary>
    public static DrawList? Recording { get; set; }

    public static void Clear(RL.Color color)
    {
        Raylib.ClearBackground(color);
        Recording?.Add(new DrawCommand { op = DrawOp.Clear, color = color });
    }

    public static void Begin3D(Camera3D view)
    {
        Raylib.BeginMode3D(view);
        Recording?.Add(new DrawCommand { op = DrawOp.Begin3D, camera = view });
    }

    public static void Projection(Matrix4x4 projection)
    {
        Rlgl.SetMatrixProjection(projection);
        Recording?.Add(new DrawCommand { op = DrawOp.Projection, matrix = projection });
    }

    public static void CullFace(int face)
    {
        Rlgl.SetCullFace(face);
        Recording?.Add(new DrawCommand { op = DrawOp.CullFace, number = face });
    }

    public static void Culling(bool on)
    {
        if (on)
        {
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }

        Recording?.Add(new DrawCommand { op = DrawOp.Culling, number = on ? 1 : 0 });
    }

    public static void DepthMask(bool on)
    {
        if (on)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        Recording?.Add(new DrawCommand { op = DrawOp.DepthMask, number = on ? 1 : 0 });
    }

    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Recording?.Add(new DrawCommand { op = DrawOp.Flush });
    }

    public static void Blend(BlendMode mode)
    {
        Raylib.BeginBlendMode(mode);
        Recording?.Add(new DrawCommand { op = DrawOp.Blend, number = (int)mode });
    }

    public static void EndBlend()
    {
        Raylib.EndBlendMode();
        Recording?.Add(new DrawCommand { op = DrawOp.EndBlend });
    }

    public static void End3D()
    {
        Raylib.EndMode3D();
        Recording?.Add(new DrawCommand { op = DrawOp.End3D });
    }

    public static void Uniform(RL.Shader shader, int location, Vector3 value)
    {
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
        Recording?.Add(new DrawCommand { op = DrawOp.UniformVec3, shader = shader, number = location, values = new Vector4(value, 0f) });
    }

    public static void Uniform(RL.Shader shader, int location, Vector4 value)
    {
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
        Recording?.Add(new DrawCommand { op = DrawOp.UniformVec4, shader = shader, number = location, values = value });
    }

    public static void Uniform(RL.Shader shader, int location, int value)
    {
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Int);
        Recording?.Add(new DrawCommand { op = DrawOp.UniformInt, shader = shader, number = location, amount = value });
    }

    /// <summary>Draws <paramref name="mesh"/> with the material's shader and its albedo texture and colour.</summary>
    public static void Mesh(RL.Mesh mesh, RL.Material material, Matrix4x4 model)
    {
        Raylib.DrawMesh(mesh, material, model);
        if (Recording != null)
        {
            var map = material.Maps[(int)MaterialMapIndex.Albedo];
            Recording.Add(new DrawCommand { op = DrawOp.Mesh, mesh = mesh, shader = material.Shader, texture = map.Texture, color = map.Color, matrix = model });
        }
    }

    public static void Billboard(Camera3D view, RL.Texture2D texture, Vector3 position, float size, RL.Color tint)
    {
        Raylib.DrawBillboard(view, texture, position, size, tint);
        Recording?.Add(new DrawCommand { op = DrawOp.Billboard, camera = view, texture = texture, values = new Vector4(position, size), color = tint });
    }

    public static void Rect(Rectangle rect, RL.Color color)
    {
        Raylib.DrawRectangleRec(rect, color);
        Recording?.Add(new DrawCommand { op = DrawOp.Rect, first = rect, color = color });
    }

    public static void RoundedRect(Rectangle rect, float roundness, int segments, RL.Color color)
    {
        Raylib.DrawRectangleRounded(rect, roundness, segments, color);
        Recording?.Add(new DrawCommand { op = DrawOp.RoundedRect, first = rect, amount = roundness, number = segments, color = color });
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> pixels wide, drawn around <paramref name="rect"/>'s edge.</summary>
    public static void RoundedLines(Rectangle rect, float roundness, int segments, float thickness, RL.Color color)
    {
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thickness, color);
        Recording?.Add(new DrawCommand
        {
            op = DrawOp.RoundedLines, first = rect, amount = roundness, number = segments, values = new Vector4(thickness, 0f, 0f, 0f), color = color,
        });
    }

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/>, turned <paramref name="degrees"/> about its centre.</summary>
    public static void Texture(RL.Texture2D texture, Rectangle source, Rectangle destination, RL.Color tint, float degrees = 0f)
    {
        DrawTurned(texture, source, destination, tint, degrees);
        Recording?.Add(new DrawCommand { op = DrawOp.Texture, texture = texture, first = source, second = destination, color = tint, amount = degrees });
    }

    /// <summary>Raylib turns a quad about its origin, so an unturned one keeps its corner and a turned one is placed by its middle.</summary>
    public static void DrawTurned(RL.Texture2D texture, Rectangle source, Rectangle destination, RL.Color tint, float degrees)
    {
        if (degrees == 0f)
        {
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
            return;
        }

        var half = new Vector2(destination.Width * 0.5f, destination.Height * 0.5f);
        destination.X += half.X;
        destination.Y += half.Y;
        Raylib.DrawTexturePro(texture, source, destination, half, degrees, tint);
    }

    /// <summary>Draws into <paramref name="target"/> instead of the window until <see cref="EndTarget"/>.</summary>
    public static void BeginTarget(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Recording?.Add(new DrawCommand { op = DrawOp.BeginTarget, target = target });
    }

    public static void EndTarget()
    {
        Raylib.EndTextureMode();
        Recording?.Add(new DrawCommand { op = DrawOp.EndTarget });
    }

    /// <summary>Copies <paramref name="source"/> of a texture over <paramref name="destination"/>, stretched, replacing what is there.</summary>
    public static void Blit(RL.Texture2D texture, Rectangle source, Rectangle destination)
    {
        DrawBlit(texture, source, destination);
        Recording?.Add(new DrawCommand { op = DrawOp.Blit, texture = texture, first = source, second = destination });
    }

    // Alpha is not what the world's colours mean here, so the copy writes straight through, without blending.
    public static void DrawBlit(RL.Texture2D texture, Rectangle source, Rectangle destination)
    {
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, RL.Color.White);
        Raylib.EndBlendMode();
    }

    public static void ShapesTexture(RL.Texture2D texture, Rectangle source)
    {
        Raylib.SetShapesTexture(texture, source);
        Recording?.Add(new DrawCommand { op = DrawOp.ShapesTexture, texture = texture, first = source });
    }
}
