// Draws a mesh with a material at its object's transform.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Rendering;

public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    /// <summary>When set, the drawn mesh is this posed mesh's, refreshed from its parts' poses before each draw.</summary>
    public PosedMesh? Posed
    {
        get => posed;
        set { posed = value; if (value is not null) Mesh = value.Mesh; }
    }
    PosedMesh? posed;
    public Material? Material { get; set; }
    /// <summary>Hidden renderers keep their mesh but draw nothing.</summary>
    public bool Visible { get; set; } = true;
    /// <summary>Radius of the soft shadow blob under the object; 0 for none.</summary>
    public float ShadowRadius { get; set; }
}
