// One mesh renderer to draw this frame, with what sorting needs.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

struct DrawItem
{
    public Mesh Mesh;
    /// <summary>The posed mesh whose placements the draw takes, when it is one.</summary>
    public PosedMesh? Posed;
    public ShaderVariant Variant;
    public Material Material;
    /// <summary>Object to world, in raylib's (transposed) order.</summary>
    public Matrix4x4 Model;
    public Vector3 Center;
    public float Depth;
    /// <summary>Of the bounding sphere, in world units.</summary>
    public float Radius;
}
