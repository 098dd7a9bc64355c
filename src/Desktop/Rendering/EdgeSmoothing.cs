/*
 * Compiles a fragment shader that softens edges while one picture is copied onto another, and
 * keeps its texel uniform in step with the size of the picture read. FrameRenderer calls SetSource
 * with the render size, then draws the world's texture with this shader active. The result is
 * multiplied by the draw's colour, so the camera's tint needs no further pass.
 */
using System.Numerics;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// Smooths jagged edges when the frame's picture is shown (the offscreen target has no
/// multisampling): fast approximate anti-aliasing, which blends along an edge where the
/// brightness of a pixel's corners says there is one.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>
    /// Corner brightness gives a direction along the edge, and samples are blended that way. With
    /// the two -y corners at 0 and the two +y corners at 1, dir is (2, 0), reduce 0.0625 and scale
    /// 16, so 32 is clamped to 8 texels sideways. The wider blend b is dropped for a when its
    /// brightness leaves the range of the five first samples, a sign that it reached past this
    /// edge.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const float reduceMin = 1.0 / 128.0;
        const float reduceMul = 1.0 / 8.0;
        const float spanMax = 8.0;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lNW = dot(nw, toLuma), lNE = dot(ne, toLuma), lSW = dot(sw, toLuma), lSE = dot(se, toLuma), lM = dot(m, toLuma);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.25 * reduceMul, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-spanMax), vec2(spanMax)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lB = dot(b, toLuma);
            finalColor = vec4((lB < lMin || lB > lMax) ? a : b, 1.0) * fragColor;
        }
        """;

    private readonly int _texel;
    /// <summary>
    /// The size last sent to the shader; it starts at zero, so the first real size is uploaded.
    /// </summary>
    private Vector2 _size;

    public EdgeSmoothing()
    {
        // With null for the vertex stage raylib uses its default one, which supplies fragTexCoord
        // and fragColor.
        Shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _texel = Raylib.GetShaderLocation(Shader, "texel");
    }

    public Shader Shader { get; }

    /// <summary>Tells the shader the size of the picture it reads.</summary>
    public void SetSource(int width, int height)
    {
        var size = new Vector2(width, height);
        if (size == _size) return;
        _size = size;
        // One pixel's step in texture coordinates: a picture 1000 wide gives 0.001 across.
        Raylib.SetShaderValue(Shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
