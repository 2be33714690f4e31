// Line spacing of drawn text, shared by measuring and drawing.
namespace HoopNations.Desktop.Text;

static class TextLayout
{
    public const float LineHeight = 1.2f;

    public static float BlockHeight(float pixelSize, int lines) => pixelSize + (lines - 1) * pixelSize * LineHeight;
}
