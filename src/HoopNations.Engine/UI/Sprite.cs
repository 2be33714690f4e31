// A picture for an image widget: a texture and the part of it to show.
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.UI;

public sealed class Sprite
{
    public Sprite(Texture texture, UiRect? source = null)
    {
        Texture = texture;
        Source = source ?? new UiRect(0, 0, texture.Width, texture.Height);
    }

    public Texture Texture { get; }
    /// <summary>Texels of the texture to show, rows top to bottom.</summary>
    public UiRect Source { get; }
    public string Name => Texture.Name;
}
