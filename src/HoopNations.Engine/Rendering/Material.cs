// How a surface looks: a colour, an optional texture, and how light treats it.
namespace HoopNations.Engine.Rendering;

public enum BlendMode { Opaque, Transparent }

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
    /// <summary>Ignore the light (emissive screens, painted lines seen from far, sky).</summary>
    public bool Unlit { get; set; }
    /// <summary>0 for matte, up to 1 for polished (a little specular highlight).</summary>
    public float Specular { get; set; } = 0.15f;
    /// <summary>Texture coordinates multiplied by this (tiling floors).</summary>
    public System.Numerics.Vector2 UvScale { get; set; } = System.Numerics.Vector2.One;
    /// <summary>Drawn on both sides (nets, flags, cards).</summary>
    public bool DoubleSided { get; set; }
}
