// Which of the 3D view's shaders draws a surface: the material's lighting
// mode and shine, whether it samples a texture, and whether its mesh is placed
// part by part as it draws (a posed mesh). Each cheaper case leaves out work a
// software rasteriser would otherwise do at every pixel it covers.
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

enum Shading { Unlit, PerVertex, PerPixel, PerPixelShiny, PerVertexShiny }

/// <summary>How a frame picks its variants: as fitted to each surface (the game), one for all as before the variants, or the trivial one (the cost floor of the same triangles). The last two are for measuring.</summary>
enum ShadingChoice { Fitted, Single, Trivial }

readonly record struct ShaderVariant(Shading Shading, bool Textured, bool Posed)
{
    /// <summary>How many variants there are; <see cref="Index"/> runs below it.</summary>
    public const int Count = 20;

    /// <summary>The variant every surface drew with before the cheaper ones: lit per pixel with a highlight and a texture.</summary>
    public static readonly ShaderVariant Full = new(Shading.PerPixelShiny, Textured: true, Posed: false);

    public static ShaderVariant For(Material material, Mesh mesh) =>
        new(ShadingOf(material), material.Texture is not null, mesh.VertexParts is not null);

    public static ShaderVariant For(ShadingChoice choice, Material material, Mesh mesh) => choice switch
    {
        // Every surface sampled its texture (white when it had none); unlit ones stopped there.
        ShadingChoice.Single => new(material.Lighting == LightingMode.Unlit ? Shading.Unlit : Shading.PerPixelShiny, true, mesh.VertexParts is not null),
        // Vertex colours lit per vertex, no texture: the least a lit frame of these triangles can cost.
        ShadingChoice.Trivial => new(Shading.PerVertex, false, mesh.VertexParts is not null),
        _ => For(material, mesh),
    };

    /// <summary>A highlight is drawn only for a lit surface that asks for one.</summary>
    public static Shading ShadingOf(Material material) => material.Lighting switch
    {
        LightingMode.Unlit => Shading.Unlit,
        LightingMode.PerVertex => material.Specular > 0f ? Shading.PerVertexShiny : Shading.PerVertex,
        _ => material.Specular > 0f ? Shading.PerPixelShiny : Shading.PerPixel,
    };

    public int Index => (int)Shading * 4 + (Textured ? 2 : 0) + (Posed ? 1 : 0);

    /// <summary>The lines the shader source is compiled with after its version line.</summary>
    public string Defines =>
        $"#define LIGHTING {(int)Shading}\n#define TEXTURED {(Textured ? 1 : 0)}\n#define POSED {(Posed ? 1 : 0)}\n#define MAX_PARTS {PosedMesh.MaxParts}\n";
}
