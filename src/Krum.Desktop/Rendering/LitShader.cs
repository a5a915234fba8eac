using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Flat, friendly lighting for the low-poly office: a sky/floor hemisphere light, one warm sun from the
/// upper left and a faint fill from the camera side so faces turned away never go black.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Lighting is worked out per vertex: the primitives have flat faces, so this looks the same as per
    // pixel while software OpenGL (llvmpipe) spends almost nothing per pixel.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 viewPosition;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 sky = vec3(0.66, 0.68, 0.74);
            vec3 ground = vec3(0.62, 0.58, 0.56);
            vec3 ambient = mix(ground, sky, n.y * 0.5 + 0.5);
            float sun = max(dot(n, -sunDirection), 0.0);
            float fill = max(dot(n, normalize(viewPosition - position)), 0.0);
            vec3 light = ambient + vec3(0.40, 0.37, 0.33) * sun + vec3(0.07) * fill;
            // Sides darken a little towards the floor: a cheap contact shadow that grounds the furniture.
            float nearFloor = mix(0.8, 1.0, smoothstep(0.0, 0.7, position.y));
            light *= mix(nearFloor, 1.0, max(n.y, 0.0));
            fragColor = vec4(min(colDiffuse.rgb * light, vec3(1.0)), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly int _sunLocation;
    private readonly int _viewLocation;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _sunLocation = Raylib.GetShaderLocation(Shader, "sunDirection");
        _viewLocation = Raylib.GetShaderLocation(Shader, "viewPosition");
        SetSun(Vector3.Normalize(new Vector3(0.45f, -1f, -0.35f)));
    }

    public Shader Shader { get; }
    /// <summary>False when the GPU refused the program; raylib then uses its default shader.</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader);

    public void SetSun(Vector3 direction) => Raylib.SetShaderValue(Shader, _sunLocation, direction, ShaderUniformDataType.Vec3);
    public void SetView(Vector3 position) => Raylib.SetShaderValue(Shader, _viewLocation, position, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
