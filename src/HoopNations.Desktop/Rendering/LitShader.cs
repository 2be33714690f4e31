// The loaded lit shader and its uniform locations. Uniforms are set through
// stack values, so nothing is allocated or marshalled per draw.
using System.Numerics;
using HoopNations.Engine.Rendering;
using Raylib_cs;

namespace HoopNations.Desktop.Rendering;

/// <summary>
/// Compiles the shader pair once and looks up its uniforms by name, so those names must match the
/// GLSL text. SceneRenderer calls SetLight once per drawn view and SetSurface at each material
/// switch; values stay in the shader program between draws.
/// </summary>
sealed unsafe class LitShader : IDisposable
{
    readonly int lightDirection, lightColor, ambientColor, eyePosition, specular, unlit, uvScale;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        specular = Raylib.GetShaderLocation(Shader, "specular");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    /// <summary>
    /// The direction is the way the light travels: the fragment shader negates and normalizes it.
    /// The eye must be in world space, like worldPosition.
    /// </summary>
    public void SetLight(Vector3 direction, Rgba light, Rgba ambient, Vector3 eye)
    {
        SetVec3(lightDirection, direction);
        SetVec3(lightColor, ToVector(light));
        SetVec3(ambientColor, ToVector(ambient));
        SetVec3(eyePosition, eye);
    }

    public void SetSurface(float specularAmount, bool isUnlit, Vector2 uvScaleValue)
    {
        float s = specularAmount;
        // The GLSL uniform is a four-byte int, while a C# bool is one byte.
        int u = isUnlit ? 1 : 0;
        Raylib.SetShaderValue(Shader, specular, &s, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, unlit, &u, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, uvScale, &uvScaleValue, ShaderUniformDataType.Vec2);
    }

    void SetVec3(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Scales bytes to 0..1, so 51 becomes 0.2; alpha is dropped.
    /// </summary>
    static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>
    /// SceneRenderer's material shares this shader and frees only its maps, so the shader is
    /// unloaded once, here.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
