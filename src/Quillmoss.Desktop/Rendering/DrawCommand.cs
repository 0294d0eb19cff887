using System.Numerics;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The Raylib calls a frame makes, one kind per call (see <see cref="Submit"/>).</summary>
public enum DrawOp : byte
{
    Clear,
    Begin3D,
    Projection,
    CullFace,
    Culling,
    DepthMask,
    Flush,
    Blend,
    EndBlend,
    End3D,
    UniformVec3,
    UniformVec4,
    UniformInt,
    Mesh,
    Billboard,
    Rect,
    RoundedRect,
    RoundedLines,
    Texture,
    ShapesTexture,
    BeginTarget,
    EndTarget,
    Blit,
}

/// <summary>One recorded Raylib call with the values it was made with.</summary>
public struct DrawCommand
{
    public DrawOp op;
    public int number;
    public float amount;
    public RL.Color color;
    public Vector4 values;
    public Matrix4x4 matrix;
    public Rectangle first;
    public Rectangle second;
    public Camera3D camera;
    public RL.Texture2D texture;
    public RL.Shader shader;
    public RL.Mesh mesh;
    public RL.RenderTexture2D target;
}
