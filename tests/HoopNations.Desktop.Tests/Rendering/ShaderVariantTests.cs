// Which shader a surface draws with: the material's lighting mode and shine,
// its texture, and whether its mesh is placed part by part. A highlight is
// paid for only where a lit material asks for one.
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Tests.Rendering;

public sealed class ShaderVariantTests
{
    /// <summary>
    /// A specular above zero picks the shiny form of a lit mode and zero the plain one. The Unlit
    /// row keeps a specular of 0.5 to show that shine counts for nothing without lighting.
    /// </summary>
    [Theory]
    [InlineData(LightingMode.PerPixel, 0.35f, Shading.PerPixelShiny)]
    [InlineData(LightingMode.PerPixel, 0f, Shading.PerPixel)]
    [InlineData(LightingMode.PerVertex, 0.5f, Shading.PerVertexShiny)]
    [InlineData(LightingMode.PerVertex, 0f, Shading.PerVertex)]
    [InlineData(LightingMode.Unlit, 0.5f, Shading.Unlit)]
    internal void The_lighting_mode_and_shine_choose_the_shading(LightingMode lighting, float specular, Shading expected)
    {
        var material = new Material("m", Rgba.White) { Lighting = lighting, Specular = specular };
        Assert.Equal(expected, ShaderVariant.ShadingOf(material));
    }

    [Fact]
    public void A_new_material_is_matte_and_the_unlit_switch_is_the_lighting_mode()
    {
        // Unlit is written and Lighting read back, so the two must stay one piece of state:
        // switching it off here has to land on PerPixel, the mode a new material starts in.
        var material = new Material("m", Rgba.White);
        Assert.Equal(Shading.PerPixel, ShaderVariant.ShadingOf(material));
        material.Unlit = true;
        Assert.Equal(LightingMode.Unlit, material.Lighting);
        material.Unlit = false;
        Assert.Equal(LightingMode.PerPixel, material.Lighting);
    }

    [Fact]
    public void Texture_and_posing_come_from_the_material_and_the_mesh_and_every_variant_has_its_own_index()
    {
        var plain = Primitives.Cube(1f);
        var textured = new Material("t", Rgba.White, new Texture("t", 1, 1, new[] { Rgba.White }));
        var v = ShaderVariant.For(textured, plain);
        Assert.True(v.Textured);
        Assert.False(v.Posed);
        // This mesh reuses the cube's arrays and adds VertexParts, one byte per vertex. The bytes
        // are all zero, so it is the presence of the array that makes a mesh posed, not its
        // values.
        var posedMesh = new Mesh("p", plain.Positions, plain.Normals, plain.Uvs, plain.Indices) { VertexParts = new byte[plain.Positions.Length] };
        Assert.True(ShaderVariant.For(new Material("m", Rgba.White), posedMesh) is { Posed: true, Textured: false });

        var seen = new HashSet<int>();
        foreach (Shading shading in Enum.GetValues<Shading>())
            foreach (bool tex in new[] { false, true })
                foreach (bool posed in new[] { false, true })
                {
                    // Each shading gives four combinations, and each index must fall in 0 to Count
                    // - 1. HashSet.Add answers false for a number already seen, so two variants
                    // sharing an index fail here.
                    int i = new ShaderVariant(shading, tex, posed).Index;
                    Assert.InRange(i, 0, ShaderVariant.Count - 1);
                    Assert.True(seen.Add(i), $"index {i} taken twice");
                }
    }
}
