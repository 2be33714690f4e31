// Which of the 3D view's shaders draws a surface: the material's lighting
// mode and shine, whether it samples a texture, and whether its mesh is placed
// part by part as it draws (a posed mesh). Each cheaper case leaves out work a
// software rasteriser would otherwise do at every pixel it covers.
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

enum Shading { Unlit, PerVertex, PerPixel, PerPixelShiny }

readonly record struct ShaderVariant(Shading Shading, bool Textured, bool Posed)
{
    /// <summary>How many variants there are; <see cref="Index"/> runs below it.</summary>
    public const int Count = 16;

    /// <summary>The variant every surface drew with before the cheaper ones: lit per pixel with a highlight and a texture.</summary>
    public static readonly ShaderVariant Full = new(Shading.PerPixelShiny, Textured: true, Posed: false);

    public static ShaderVariant For(Material material, Mesh mesh) =>
        new(ShadingOf(material), material.Texture is not null, mesh.VertexParts is not null);

    /// <summary>A highlight is drawn only for a surface lit per pixel that asks for one.</summary>
    public static Shading ShadingOf(Material material) => material.Lighting switch
    {
        LightingMode.Unlit => Shading.Unlit,
        LightingMode.PerVertex => Shading.PerVertex,
        _ => material.Specular > 0f ? Shading.PerPixelShiny : Shading.PerPixel,
    };

    public int Index => (int)Shading * 4 + (Textured ? 2 : 0) + (Posed ? 1 : 0);

    /// <summary>The lines the shader source is compiled with after its version line.</summary>
    public string Defines =>
        $"#define LIGHTING {(int)Shading}\n#define TEXTURED {(Textured ? 1 : 0)}\n#define POSED {(Posed ? 1 : 0)}\n#define MAX_PARTS {PosedMesh.MaxParts}\n";
}
