using System.Numerics;
using Quillmoss.Desktop;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// A recorded frame drawn the plain Raylib way: each call of the list made directly, in order, with the same
/// meshes, textures, shader values, blend and cull states, and nothing else — what a hand-written loop that
/// already knew the frame would do. Given a sequence of frames, each call draws the next, from the first again
/// after the last.
/// </summary>
public sealed unsafe class BareReplay : IDisposable
{
    private readonly List<DrawList> frames;
    private Material material = Raylib.LoadMaterialDefault();
    private int next;

    public BareReplay(DrawList list)
        : this(new List<DrawList> { list })
    {
    }

    public BareReplay(List<DrawList> frames)
    {
        this.frames = frames;
    }

    public void Frame()
    {
        var list = frames[next];
        next = (next + 1) % frames.Count;
        Draw(list);
    }

    /// <summary>One recorded frame, drawn and shown.</summary>
    public void Draw(DrawList list)
    {
        Raylib.BeginDrawing();
        for (var i = 0; i < list.Count; i++)
        {
            Call(list[i]);
        }

        Raylib.EndDrawing();
    }

    private void Call(in DrawCommand c)
    {
        switch (c.op)
        {
            case DrawOp.Clear: Raylib.ClearBackground(c.color); break;
            case DrawOp.Begin3D: Raylib.BeginMode3D(c.camera); break;
            case DrawOp.Projection: Rlgl.SetMatrixProjection(c.matrix); break;
            case DrawOp.CullFace: Rlgl.SetCullFace(c.number); break;
            case DrawOp.Culling when c.number == 1: Rlgl.EnableBackfaceCulling(); break;
            case DrawOp.Culling: Rlgl.DisableBackfaceCulling(); break;
            case DrawOp.DepthMask when c.number == 1: Rlgl.EnableDepthMask(); break;
            case DrawOp.DepthMask: Rlgl.DisableDepthMask(); break;
            case DrawOp.Flush: Rlgl.DrawRenderBatchActive(); break;
            case DrawOp.Blend: Raylib.BeginBlendMode((BlendMode)c.number); break;
            case DrawOp.EndBlend: Raylib.EndBlendMode(); break;
            case DrawOp.End3D: Raylib.EndMode3D(); break;
            case DrawOp.UniformVec3: Raylib.SetShaderValue(c.shader, c.number, new Vector3(c.values.X, c.values.Y, c.values.Z), ShaderUniformDataType.Vec3); break;
            case DrawOp.UniformVec4: Raylib.SetShaderValue(c.shader, c.number, c.values, ShaderUniformDataType.Vec4); break;
            case DrawOp.UniformInt: Raylib.SetShaderValue(c.shader, c.number, (int)c.amount, ShaderUniformDataType.Int); break;
            case DrawOp.Mesh: DrawMesh(c); break;
            case DrawOp.Billboard: Raylib.DrawBillboard(c.camera, c.texture, new Vector3(c.values.X, c.values.Y, c.values.Z), c.values.W, c.color); break;
            case DrawOp.Rect: Raylib.DrawRectangleRec(c.first, c.color); break;
            case DrawOp.RoundedRect: Raylib.DrawRectangleRounded(c.first, c.amount, c.number, c.color); break;
            case DrawOp.RoundedLines: Raylib.DrawRectangleRoundedLinesEx(c.first, c.amount, c.number, c.values.X, c.color); break;
            case DrawOp.Texture: Submit.DrawTurned(c.texture, c.first, c.second, c.color, c.amount); break;
            case DrawOp.ShapesTexture: Raylib.SetShapesTexture(c.texture, c.first); break;
            case DrawOp.BeginTarget: Raylib.BeginTextureMode(c.target); break;
            case DrawOp.EndTarget: Raylib.EndTextureMode(); break;
            case DrawOp.Blit: Submit.DrawBlit(c.texture, c.first, c.second); break;
        }
    }

    private void DrawMesh(in DrawCommand c)
    {
        // Shader, texture and colour are all overwritten for each mesh, so nothing carries over
        // from the mesh before. The matrix is passed on unchanged and must already be in Raylib's
        // layout.
        material.Shader = c.shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = c.texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = c.color;
        Raylib.DrawMesh(c.mesh, material, c.matrix);
    }

    // The material's maps are Raylib's; its shader is the game's and stays loaded.
    public void Dispose() => Raylib.MemFree(material.Maps);
}
