// How a surface looks: a colour, an optional texture, and how light treats it.
namespace HoopNations.Engine.Rendering;

public enum BlendMode { Opaque, Transparent }

/// <summary>How a surface takes the light. Hosts draw the cheaper modes with cheaper shaders.</summary>
public enum LightingMode
{
    /// <summary>Light worked out at every pixel: curved or shiny surfaces seen up close.</summary>
    PerPixel,
    /// <summary>Light worked out at the corners and blended across: flat faces, far surroundings.</summary>
    PerVertex,
    /// <summary>No light: the colour as it is (screens, markers, the crowd).</summary>
    Unlit,
}

public sealed class Material
{
    public Material(string name, Rgba color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; }
    public Rgba Color { get; set; }
    public Texture? Texture { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    public LightingMode Lighting { get; set; } = LightingMode.PerPixel;
    /// <summary>Ignore the light (emissive screens, painted lines seen from far, sky): the same as <see cref="LightingMode.Unlit"/>.</summary>
    public bool Unlit
    {
        get => Lighting == LightingMode.Unlit;
        set => Lighting = value ? LightingMode.Unlit : LightingMode.PerPixel;
    }
    /// <summary>0 (the default) for matte, up to 1 for polished. Only lit-per-pixel surfaces show it, and a highlight costs every pixel it covers: give it where it shows.</summary>
    public float Specular { get; set; }
    /// <summary>Texture coordinates multiplied by this (tiling floors).</summary>
    public System.Numerics.Vector2 UvScale { get; set; } = System.Numerics.Vector2.One;
    /// <summary>Drawn on both sides (nets, flags, cards).</summary>
    public bool DoubleSided { get; set; }
}
