// The view and projection matrices of a camera, built for OpenGL. The world is
// left-handed (x right, y up, z forward) and OpenGL's eye space is its mirror,
// so the view flips z: the picture keeps +x on the right, and the winding of
// every triangle flips (the mesh upload accounts for that).
//
// Matrices here follow System.Numerics (row vectors); raylib wants the
// transpose (column-major OpenGL order), see ToRaylib.
using System.Numerics;
using HoopNations.Engine.Mathematics;

namespace HoopNations.Desktop.Rendering;

public readonly record struct ViewProjection(Matrix4x4 View, Matrix4x4 Projection, Vector3 EyePosition, Vector3 Forward)
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    public static ViewProjection For(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far, float aspect)
    {
        // World to camera space (camera looking along +z), then into OpenGL's eye space.
        Matrix4x4 worldToCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        Matrix4x4 view = worldToCamera * MirrorZ;
        return new ViewProjection(view, Perspective(fieldOfView, aspect, near, far), position, Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>An OpenGL perspective (depth to -1..1), in row-vector form.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        fieldOfView = Math.Clamp(fieldOfView, 1f, 179f);
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = 1f;
        if (!(near > 0f)) near = 0.01f;
        if (!(far > near)) far = near + 1f;
        float f = 1f / MathF.Tan(fieldOfView * Angles.DegToRad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Normalised device coordinates of a world point (x right, y up, -1..1 inside the view).</summary>
    public Vector3 ToDevice(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>Distance in front of the camera, along its forward axis (sorting of transparent draws).</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - EyePosition, Forward);

    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
