using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Our one lit shader: vertex colour × material colour × texture (with offset and tiling), a directional light
/// with ambient, and linear distance fog. Unlit materials skip light and fog.
/// </summary>
public sealed class WorldShader : IDisposable
{
    // Light is worked out per vertex and folded into the vertex colour: the game's shapes are flat-shaded, so a
    // face's light is the same at every corner. Fog follows view depth, which the pixel already knows
    // (1 / gl_FragCoord.w), so a software renderer interpolates only uv and colour across a face.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = unlit == 1 ? vec3(1.0) : ambient + lightColor * max(dot(n, -lightDir), 0.0);
            fragColor = vertexColor * vec4(light, 1.0);
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Texture rows are stored from the top while v runs up the surface, hence the 1 - v.
    private const string FragmentSource = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec3 fogParams;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, vec2(fragUv.x, 1.0 - fragUv.y)) * colDiffuse * fragColor;
            float fog = clamp((1.0 / gl_FragCoord.w - fogParams.x) * fogParams.y, 0.0, 1.0) * fogParams.z * float(1 - unlit);
            finalColor = vec4(mix(base.rgb, fogColor.rgb, fog), base.a);
        }
        """;

    private readonly int uvTransformLoc;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int fogColorLoc;
    private readonly int fogParamsLoc;
    private readonly int unlitLoc;
    private int lastUnlit = -1;
    private Vector4 lastUv = new(float.NaN);

    public WorldShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        uvTransformLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogParamsLoc = Raylib.GetShaderLocation(Shader, "fogParams");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public RL.Shader Shader { get; }

    public bool IsReady => Raylib.IsShaderValid(Shader);

    /// <summary>Scene-wide values, once a frame; the direction already mirrored; fog as start, end and on (1) or off (0).</summary>
    public void SetScene(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector4 fogColor, float fogStart, float fogEnd, bool fogOn)
    {
        Submit.Uniform(Shader, lightDirLoc, lightDir);
        Submit.Uniform(Shader, lightColorLoc, lightColor);
        Submit.Uniform(Shader, ambientLoc, ambient);
        Submit.Uniform(Shader, fogColorLoc, fogColor);
        var fogParams = new Vector3(fogStart, 1f / MathF.Max(fogEnd - fogStart, 0.001f), fogOn ? 1f : 0f);
        Submit.Uniform(Shader, fogParamsLoc, fogParams);
        lastUnlit = -1;
        lastUv = new Vector4(float.NaN);
    }

    /// <summary>Per-surface values; unchanged ones are not sent again.</summary>
    public void SetSurface(Vector2 offset, Vector2 scale, bool unlit)
    {
        var uv = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        if (uv != lastUv)
        {
            lastUv = uv;
            Submit.Uniform(Shader, uvTransformLoc, uv);
        }

        var u = unlit ? 1 : 0;
        if (u != lastUnlit)
        {
            lastUnlit = u;
            Submit.Uniform(Shader, unlitLoc, u);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
