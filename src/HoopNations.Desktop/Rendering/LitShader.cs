// One loaded variant of the 3D view's shader and its uniform locations.
// Uniforms are set through stack values or pinned spans, so nothing is
// allocated or marshalled per draw; a uniform the variant leaves out is
// not set at all.
using System.Numerics;
using HoopNations.Engine.Rendering;
using Raylib_cs;

namespace HoopNations.Desktop.Rendering;

sealed unsafe class LitShader : IDisposable
{
    readonly int lightDirection, lightColor, ambientColor, eyePosition, specular, uvScale, partRows;

    /// <summary>The variant lit per pixel with a highlight and a texture, as every surface once drew.</summary>
    public LitShader() : this(ShaderVariant.Full) { }

    public LitShader(ShaderVariant variant)
    {
        Variant = variant;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(variant), LitShaderSource.Fragment(variant));
        IsValid = Raylib.IsShaderValid(Shader);
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        specular = Raylib.GetShaderLocation(Shader, "specular");
        uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        partRows = Raylib.GetShaderLocation(Shader, "partRows");
    }

    public ShaderVariant Variant { get; }
    public Shader Shader { get; }
    public bool IsValid { get; }
    /// <summary>The frame whose light this variant was last given (the renderer's count).</summary>
    internal long LitFrame { get; set; } = -1;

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

    /// <summary>The material's shine and tiling. Whether it is lit is the variant's choice: <paramref name="isUnlit"/> is not read.</summary>
    public void SetSurface(float specularAmount, bool isUnlit, Vector2 uvScaleValue)
    {
        _ = isUnlit;
        float s = specularAmount;
        if (specular >= 0) Raylib.SetShaderValue(Shader, specular, &s, ShaderUniformDataType.Float);
        if (uvScale >= 0) Raylib.SetShaderValue(Shader, uvScale, &uvScaleValue, ShaderUniformDataType.Vec2);
    }

    /// <summary>The placements of a posed mesh's parts, for the next draw.</summary>
    public void SetPlacements(ReadOnlySpan<Matrix4x4> places)
    {
        if (partRows < 0 || places.Length == 0) return;
        // A matrix is four rows of four floats in memory: exactly the shader's four vec4 per part.
        fixed (Matrix4x4* p = places)
            Raylib.SetShaderValueV(Shader, partRows, p, ShaderUniformDataType.Vec4, places.Length * 4);
    }

    void SetVec3(int location, Vector3 v)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);
    }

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
