using System.Numerics;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The one shader of the world: a directional light with a soft, wrapped terminator, ambient light
/// that is a little brighter from above than from below, and a faint rim towards the viewer, so
/// plain coloured primitives read as rounded toys. An unlit switch serves outlines. It draws
/// instances (<see cref="MeshBatch"/>), each with its own placement and colour.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Every draw is instanced: an instance's placement, its colour in the bottom row (see MeshBatch).
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], instanceTransform[3][3]);
            mat4 model = instanceTransform;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            fragPosition = vec3(model * vec4(vertexPosition, 1.0));
            fragNormal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            if (unlit > 0.5) { finalColor = fragColor; return; }
            vec3 n = normalize(fragNormal);
            float wrapped = max(dot(n, -lightDirection) * 0.8 + 0.2, 0.0);
            vec3 ambient = ambientColor * mix(0.75, 1.1, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - fragPosition);
            // The rim lights silhouettes of things standing up, not the ground seen at a grazing angle.
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.3 * (1.0 - abs(n.y));
            vec3 lit = fragColor.rgb * (ambient + lightColor * wrapped) + vec3(rim);
            finalColor = vec4(min(lit, vec3(1.0)), fragColor.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _unlit;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Raylib feeds the instances' matrices to the attribute at the model matrix's place.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
