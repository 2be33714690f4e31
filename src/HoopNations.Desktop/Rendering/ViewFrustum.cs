// The six planes of a view, to skip objects nobody can see (a crowd behind
// the camera costs nothing to draw).
using System.Numerics;

namespace HoopNations.Desktop.Rendering;

readonly struct ViewFrustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <param name="viewProjection">World to clip space, row-vector form.</param>
    public ViewFrustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(c4 + c1); right = Normalize(c4 - c1);
        bottom = Normalize(c4 + c2); top = Normalize(c4 - c2);
        near = Normalize(c4 + c3); far = Normalize(c4 - c3);
    }

    static Vector4 Normalize(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 0f ? p / len : p;
    }

    static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    public bool SeesSphere(Vector3 center, float radius) =>
        Distance(left, center) >= -radius && Distance(right, center) >= -radius &&
        Distance(bottom, center) >= -radius && Distance(top, center) >= -radius &&
        Distance(near, center) >= -radius && Distance(far, center) >= -radius;
}
