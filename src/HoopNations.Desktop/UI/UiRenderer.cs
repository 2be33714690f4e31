// Draws the interface's draw list over the 3D view: images as textured or
// plain quads through their four corners (so rotated, scaled and mirrored
// widgets come out right), rounded plain rectangles, and texts from cached
// UTF-8 lines, aligned line by line, optionally outlined. Clipped items are
// drawn inside a scissor rectangle. Nothing is allocated per frame.
using System.Numerics;
using HoopNations.Desktop.Rendering;
using HoopNations.Desktop.Text;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.UI;
using Raylib_cs;

namespace HoopNations.Desktop.UI;

/// <summary>
/// Draw walks the items in list order, so later ones cover earlier ones, and sends each to DrawQuad
/// or DrawText once SetClip has put the scissor in the state that item needs. scissorOn and scissor
/// remember what raylib was last told, so scissor mode must change only through SetClip. pixelScale
/// is refreshed at each Draw and affects only which font raster DrawText picks. The fonts and
/// textures come from the caller and are not disposed here.
/// </summary>
sealed unsafe class UiRenderer
{
    readonly FontSet fonts;
    readonly GpuTextureCache textures;
    readonly TextCache texts = new();
    bool scissorOn;
    UiRect scissor;
    float pixelScale = 1f;

    public UiRenderer(FontSet fonts, GpuTextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    /// <summary>Draws the items in order. Call between BeginDrawing and EndDrawing, after the 3D view.</summary>
    public void Draw(ReadOnlySpan<UiDrawItem> items)
    {
        // Mirrored widgets wind the other way; 2D needs no culling.
        Rlgl.DrawRenderBatchActive();
        // Culling takes effect when a batch is drawn, not when its vertices are queued, hence a
        // flush before each switch.
        Rlgl.DisableBackfaceCulling();
        pixelScale = MathF.Max(1f, Raylib.GetWindowScaleDPI().X);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            SetClip(item.IsClipped, item.Clip);
            if (item.Kind == UiDrawKind.Quad) DrawQuad(item);
            else DrawText(item);
        }
        // Closes a scissor the last item left open, which would otherwise clip whatever is drawn
        // next.
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // Counts one frame per Draw; the font set times the release of unused rasters by it.
        fonts.EndFrame();
    }

    void SetClip(bool on, UiRect clip)
    {
        // Neighbouring items with the same clip share one scissor; the rectangle is not compared
        // while clipping is off.
        if (on == scissorOn && (!on || clip == scissor)) return;
        if (scissorOn) Raylib.EndScissorMode();
        scissorOn = on;
        scissor = clip;
        if (on)
        {
            // Rounds outwards so partly covered pixels stay: X 10.4 to Right 20.2 gives x 10 and
            // width 11.
            int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.Right) - x, (int)MathF.Ceiling(clip.Bottom) - y);
        }
    }

    // ---- quads -----------------------------------------------------------------

    void DrawQuad(in UiDrawItem item)
    {
        var c = new Color(item.Color.R, item.Color.G, item.Color.B, item.Color.A);
        // A corner radius counts only without a sprite; a sprite is drawn with square corners.
        if (item.Sprite is null && item.CornerRadius > 0.5f)
        {
            DrawRounded(item, c);
            return;
        }

        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        // raylib's white default texture leaves a plain quad in its vertex colour.
        uint texture = Rlgl.GetTextureIdDefault();
        if (item.Sprite is { } sprite)
        {
            var gpu = textures.Get(sprite.Texture);
            texture = gpu.Id;
            var src = sprite.Source;
            u0 = src.X / sprite.Texture.Width; u1 = src.Right / sprite.Texture.Width;
            v0 = src.Y / sprite.Texture.Height; v1 = src.Bottom / sprite.Texture.Height;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(item.TopLeft.X, item.TopLeft.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(item.BottomLeft.X, item.BottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(item.BottomRight.X, item.BottomRight.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(item.TopRight.X, item.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawRounded(in UiDrawItem item, Color c)
    {
        Vector2 across = item.TopRight - item.TopLeft, down = item.BottomLeft - item.TopLeft;
        float w = across.Length(), h = down.Length();
        // An empty side would make the division below fail to give a usable roundness.
        if (w <= 0f || h <= 0f) return;
        // raylib takes roundness as a share of half the shorter side: radius 12 on 120 x 48 gives
        // 24 / 48 = 0.5.
        float roundness = Math.Clamp(2f * item.CornerRadius / MathF.Min(w, h), 0f, 1f);
        int segments = Math.Clamp((int)(item.CornerRadius / 2f), 4, 16);
        float angle = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        if (MathF.Abs(angle) < 0.01f)
        {
            Raylib.DrawRectangleRounded(new Rectangle(item.TopLeft.X, item.TopLeft.Y, w, h), roundness, segments, c);
            return;
        }
        // The rectangle is drawn at the origin, turned about its top left corner, then moved into
        // place.
        Rlgl.PushMatrix();
        Rlgl.Translatef(item.TopLeft.X, item.TopLeft.Y, 0f);
        Rlgl.Rotatef(angle, 0f, 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(0, 0, w, h), roundness, segments, c);
        Rlgl.PopMatrix();
    }

    // ---- texts -----------------------------------------------------------------

    void DrawText(in UiDrawItem item)
    {
        if (item.Text is null || item.FontSize <= 0.5f) return;
        // Without a widget the string object itself is the cache key, so an equal but newly built
        // string is encoded again.
        object owner = (object?)item.TextWidget ?? item.Text;
        var lines = texts.Get(owner, item.Text, item.TextVersion);
        float size = item.FontSize;
        // A high-density screen draws the text at more pixels than its layout size: pick the raster for those.
        var font = fonts.For(size * pixelScale, item.Bold, out float spacing);
        // Measured at the layout size, the same size DrawLine gets, so widths and offsets agree
        // whatever raster was picked.
        lines.Measure(font, size, spacing);

        float align = item.Horizontal switch { HorizontalAlign.Left => 0f, HorizontalAlign.Right => 1f, _ => 0.5f };
        bool upright = MathF.Abs(item.Rotation) < 0.01f;
        var tint = new Color(item.Color.R, item.Color.G, item.Color.B, item.Color.A);
        // The outline fades with the text: alpha 200 under a text alpha of 128 gives 100.
        var outline = new Color(item.OutlineColor.R, item.OutlineColor.G, item.OutlineColor.B, (byte)(item.OutlineColor.A * item.Color.A / 255));
        float stroke = MathF.Max(1f, MathF.Round(size / 18f));

        fixed (byte* p = lines.Bytes)
            for (int i = 0; i < lines.LineCount; i++)
            {
                sbyte* line = (sbyte*)(p + lines.LineStart(i));
                // An empty line draws nothing but keeps its height, since offsets count by i.
                if (*line == 0) continue;
                // align is the share of spare width left of the line: 120 wide in a block of 200
                // starts at 40 when centred, 80 when right-aligned.
                var offset = new Vector2((lines.Width - lines.LineWidth(i)) * align, i * size * TextLayout.LineHeight);
                if (item.Outline)
                    for (int k = 0; k < 9; k++)
                    {
                        // The eight neighbours of the centre of a 3x3 grid.
                        if (k == 4) continue;
                        // k = 0 gives (-1, -1) and k = 5 gives (1, 0), each times the stroke.
                        var d = new Vector2(k % 3 - 1, k / 3 - 1) * stroke;
                        DrawLine(font, line, item.TextPosition, offset + d, item.Rotation, upright, size, spacing, outline);
                    }
                // Drawn last, over the outline copies.
                DrawLine(font, line, item.TextPosition, offset, item.Rotation, upright, size, spacing, tint);
            }
    }

    static void DrawLine(in Font font, sbyte* line, Vector2 origin, Vector2 offset, float rotation, bool upright, float size, float spacing, Color tint)
    {
        if (upright)
        {
            // Whole pixels keep small glyphs sharp.
            var at = new Vector2(MathF.Round(origin.X + offset.X), MathF.Round(origin.Y + offset.Y));
            Raylib.DrawTextEx(font, line, at, size, spacing, tint);
        }
        else
        {
            // DrawTextPro subtracts its origin before rotating, so the negated offset turns every
            // line about the text's one shared position.
            Raylib.DrawTextPro(font, line, origin, -offset, rotation, size, spacing, tint);
        }
    }
}
