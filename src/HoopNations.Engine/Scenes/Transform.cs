// Position, rotation and scale of a scene object relative to its parent, and
// the parent/children links. The world matrix is cached and rebuilt only after
// something in the chain to the root changed.
using System.Numerics;
using System.Runtime.CompilerServices;
using HoopNations.Engine.Mathematics;

namespace HoopNations.Engine.Scenes;

/// <summary>Whose axes a rotation is about: the object's own, or the world's.</summary>
public enum RelativeTo { Own, World }

public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    readonly List<Transform> children = new();

    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;
    bool worldDirty = true;
    // Bumped whenever the world pose changes; renderers and colliders compare it.
    int version;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform Child(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    /// <summary>Changes each time the world pose of this transform changes.</summary>
    public int Version { get { EnsureWorld(); return version; } }

    // ---- local pose ----------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Puts back a local pose read from this transform earlier, bit for bit: its rotation was normalised when first set, and normalising again could move its last bits.</summary>
    internal void RestoreLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        MarkDirty();
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    // ---- world pose ----------------------------------------------------------

    public Matrix4x4 WorldMatrix { get { EnsureWorld(); return worldMatrix; } }

    public Vector3 Position
    {
        get { EnsureWorld(); return worldMatrix.Translation; }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            LocalPosition = parent.ToLocal(value);
        }
    }

    public Quaternion Rotation
    {
        get { EnsureWorld(); return worldRotation; }
        set
        {
            if (parent is null) { LocalRotation = value; return; }
            LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>Scale of the whole chain, as far as it can be told apart per axis.</summary>
    public Vector3 WorldScale { get { EnsureWorld(); return worldScale; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void Place(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    // ---- frame conversion --------------------------------------------------

    /// <summary>A point in this transform's local frame (scale included) to world space.</summary>
    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point expressed in this transform's local frame; divides by scale.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        EnsureWorld();
        Vector3 d = world - worldMatrix.Translation;
        d = Vector3.Transform(d, Quaternion.Conjugate(worldRotation));
        Vector3 s = WorldScale;
        return new Vector3(SafeDiv(d.X, s.X), SafeDiv(d.Y, s.Y), SafeDiv(d.Z, s.Z));
    }

    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;

    // ---- orientation helpers -------------------------------------------------

    /// <summary>Turns so that +z points at the point, keeping world up as up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 d = worldPoint - Position;
        if (d.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(d, worldUp);
    }

    /// <summary>Rotates by Euler angles in degrees, about the own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, RelativeTo relativeTo = RelativeTo.Own)
    {
        Quaternion q = Angles.FromEuler(eulerDegrees);
        if (relativeTo == RelativeTo.Own) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, RelativeTo relativeTo = RelativeTo.Own) => Rotate(new Vector3(x, y, z), relativeTo);

    // ---- hierarchy -------------------------------------------------------------

    /// <summary>Re-parents, keeping the world pose when <paramref name="keepWorldPose"/> is set.</summary>
    public void AttachTo(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
        if (newParent is not null && newParent.SceneObject.Scene != SceneObject.Scene)
            throw new InvalidOperationException("A parent must belong to the same scene.");

        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = WorldScale;
        bool wasActive = SceneObject.IsOnInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPose)
        {
            if (newParent is null) { localPosition = pos; localRotation = rot; localScale = scale; }
            else
            {
                localPosition = newParent.ToLocal(pos);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
                Vector3 ps = newParent.WorldScale;
                localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
            }
        }
        MarkDirty();
        SceneObject.Scene.OnParentChanged(SceneObject);
        SceneObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>Index among the parent's children (draw order of widgets).</summary>
    public int SiblingIndex => parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : parent.children.IndexOf(this);

    public void MoveToSiblingIndex(int index)
    {
        if (parent is null) { SceneObject.Scene.SetRootIndex(SceneObject, index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves this object after all its siblings.</summary>
    public void MoveToEnd() => MoveToSiblingIndex(int.MaxValue);

    public Transform? FindChild(string name)
    {
        foreach (var c in children)
            if (c.SceneObject.Name == name) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    // ---- cache -------------------------------------------------------------

    void MarkDirty()
    {
        if (worldDirty) { version++; return; }
        worldDirty = true;
        version++;
        foreach (var c in children) c.MarkDirty();
    }

    // The check stays small enough to inline into every pose getter; the rebuild is kept out of line.
    void EnsureWorld()
    {
        if (worldDirty) RebuildWorld();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void RebuildWorld()
    {
        Matrix4x4 local = AffineMath.FromPose(localScale, localRotation, localPosition);
        if (parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldMatrix = AffineMath.Then(local, parent.WorldMatrix);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            worldScale = parent.WorldScale * localScale;
        }
        worldDirty = false;
    }
}
