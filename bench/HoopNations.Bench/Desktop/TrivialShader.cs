// The smallest shader that still draws the game's meshes as lit shapes: a
// directional light and ambient worked out per vertex, times the vertex and
// material colours; no texture, no per-pixel lighting, no highlight. A frame
// of the game's draws through it is what the same triangles cost at least.
using System.Numerics;
using HoopNations.Engine.Rendering;
using Raylib_cs;

namespace HoopNations.Bench.Desktop;

sealed unsafe class TrivialShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 shade;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -normalize(lightDirection)), 0.0);
            vec4 base = vertexColor * colDiffuse;
            shade = vec4(base.rgb * (ambientColor + lightColor * diffuse), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main() { finalColor = shade; }
        """;

    readonly int lightDirection, lightColor, ambientColor;

    public TrivialShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
    }

    public Shader Shader { get; }

    public void SetLight(Vector3 direction, Rgba light, Rgba ambient)
    {
        Set(lightDirection, direction);
        Set(lightColor, new Vector3(light.R, light.G, light.B) / 255f);
        Set(ambientColor, new Vector3(ambient.R, ambient.G, ambient.B) / 255f);
    }

    void Set(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
