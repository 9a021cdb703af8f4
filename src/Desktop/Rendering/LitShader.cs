/*
 * Compiles a small shader pair and feeds it through uniforms. The constructor looks up each
 * uniform's location once, and the setters write to those locations. Values stay in the shader
 * until overwritten, so the light can be set once for many meshes, while the surface must be set
 * before each mesh that differs.
 */
using System.Numerics;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>One colour per mesh, lit per vertex by one directional light and an ambient term (Lambert).</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The w of 0 keeps translation out of the normal. lightDirection is the way the light travels,
    /// hence the minus: a normal pointing up under light going straight down gives 1, and faces
    /// turned away get only ambient.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec3 lighting;
        void main()
        {
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            lighting = ambient + lightColor * max(dot(normal, -lightDirection), 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 lighting;
        uniform vec4 tint;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(unlit == 1 ? tint.rgb : tint.rgb * lighting, tint.a);
        }
        """;

    /// <summary>
    /// Locations, not values; the names looked up must match the GLSL declarations above.
    /// </summary>
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int tint;
    private readonly int unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        tint = Raylib.GetShaderLocation(Shader, "tint");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The direction may have any length but zero, which cannot be normalized.
    /// </summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambientColor)
    {
        Raylib.SetShaderValue(Shader, lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Unlit surfaces show the plain tint; alpha is never affected by light.
    /// </summary>
    public void SetSurface(Pellworth.Engine.Color color, bool isUnlit)
    {
        Raylib.SetShaderValue(Shader, tint, new Vector4(color.r, color.g, color.b, color.a), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
