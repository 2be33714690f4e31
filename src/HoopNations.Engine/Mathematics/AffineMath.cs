// Scale-rotate-translate matrices and their products, written out for the
// affine case (last column 0, 0, 0, 1). Every pose read rebuilds through
// here, and the general 4x4 routines cost several times more in the
// precompiled code a published build starts on: they fill and clear a
// frame of temporaries the affine case does not need.
using System.Numerics;

namespace HoopNations.Engine.Mathematics;

static class AffineMath
{
    /// <summary>The matrix that scales, then rotates, then moves (row vectors, as Matrix4x4 uses).</summary>
    public static Matrix4x4 FromPose(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        float xx = rotation.X * rotation.X, yy = rotation.Y * rotation.Y, zz = rotation.Z * rotation.Z;
        float xy = rotation.X * rotation.Y, wz = rotation.Z * rotation.W, xz = rotation.Z * rotation.X;
        float wy = rotation.Y * rotation.W, yz = rotation.Y * rotation.Z, wx = rotation.X * rotation.W;
        // Field by field: the sixteen-argument constructor is a call even in optimised code.
        Matrix4x4 m = Matrix4x4.Identity;
        m.M11 = scale.X * (1f - 2f * (yy + zz)); m.M12 = scale.X * 2f * (xy + wz); m.M13 = scale.X * 2f * (xz - wy);
        m.M21 = scale.Y * 2f * (xy - wz); m.M22 = scale.Y * (1f - 2f * (zz + xx)); m.M23 = scale.Y * 2f * (yz + wx);
        m.M31 = scale.Z * 2f * (xz + wy); m.M32 = scale.Z * 2f * (yz - wx); m.M33 = scale.Z * (1f - 2f * (yy + xx));
        m.M41 = position.X; m.M42 = position.Y; m.M43 = position.Z;
        return m;
    }

    /// <summary>first then second (first * second), both affine.</summary>
    // Each entry adds its products in the order the general product does, fused the same way on
    // hardware with fused multiply-add, so poses come out to the same bits as before.
    public static Matrix4x4 Then(in Matrix4x4 first, in Matrix4x4 second)
    {
        ref readonly Matrix4x4 a = ref first, b = ref second;
        Matrix4x4 m = Matrix4x4.Identity;
        m.M11 = Row(a.M11, a.M12, a.M13, b.M11, b.M21, b.M31); m.M12 = Row(a.M11, a.M12, a.M13, b.M12, b.M22, b.M32); m.M13 = Row(a.M11, a.M12, a.M13, b.M13, b.M23, b.M33);
        m.M21 = Row(a.M21, a.M22, a.M23, b.M11, b.M21, b.M31); m.M22 = Row(a.M21, a.M22, a.M23, b.M12, b.M22, b.M32); m.M23 = Row(a.M21, a.M22, a.M23, b.M13, b.M23, b.M33);
        m.M31 = Row(a.M31, a.M32, a.M33, b.M11, b.M21, b.M31); m.M32 = Row(a.M31, a.M32, a.M33, b.M12, b.M22, b.M32); m.M33 = Row(a.M31, a.M32, a.M33, b.M13, b.M23, b.M33);
        m.M41 = Row(a.M41, a.M42, a.M43, b.M11, b.M21, b.M31) + b.M41;
        m.M42 = Row(a.M41, a.M42, a.M43, b.M12, b.M22, b.M32) + b.M42;
        m.M43 = Row(a.M41, a.M42, a.M43, b.M13, b.M23, b.M33) + b.M43;
        return m;
    }

    static float Row(float x, float y, float z, float bx, float by, float bz) =>
        MathF.FusedMultiplyAdd(z, bz, MathF.FusedMultiplyAdd(y, by, x * bx));
}
