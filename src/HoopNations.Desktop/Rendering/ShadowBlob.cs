// The soft shadow drawn under objects: a flat disc with a radial alpha on the
// floor plane, darker and tighter the closer the object is to the floor.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

sealed class ShadowBlob
{
    public const float FloorHeight = 0.01f;
    // Height over the floor at which a shadow has faded away.
    const float FadeHeight = 5f;
    const float DarkestAlpha = 0.6f;

    public ShadowBlob()
    {
        const int Size = 64;
        var pixels = new Rgba[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                // A dark core, fading smoothly to nothing at the rim.
                float t = Math.Clamp((r - 0.3f) / 0.7f, 0f, 1f);
                float a = 1f - t * t * (3f - 2f * t);
                pixels[y * Size + x] = new Rgba(255, 255, 255, (byte)(a * 255f));
            }
        Texture = new Texture("shadow blob", Size, Size, pixels) { Mipmaps = true };
        // Drawn in one batch whose unused quads are points: no winding to rely on.
        Material = new Material("shadow blob", Rgba.Black, Texture) { Unlit = true, Blend = BlendMode.Transparent, DoubleSided = true };
    }

    public Texture Texture { get; }
    public Material Material { get; }

    /// <summary>The disc's diameter and its alpha for an object whose lowest point is at <paramref name="bottom"/>.</summary>
    public static bool Place(Vector3 bottom, float radius, out float diameter, out byte alpha)
    {
        float height = MathF.Max(0f, bottom.Y - FloorHeight);
        float t = height / FadeHeight;
        if (t >= 1f || radius <= 0f) { diameter = 0; alpha = 0; return false; }
        diameter = radius * 2f * (1f + 0.6f * t);
        alpha = (byte)(DarkestAlpha * (1f - t) * (1f - t) * 255f);
        return alpha > 0;
    }
}
