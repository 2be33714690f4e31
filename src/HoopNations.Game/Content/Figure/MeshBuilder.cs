// Merges primitive meshes into one, each placed by a matrix and painted with a
// vertex colour, so a figure part made of several shapes is one draw.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Rgba> colors = new();
    readonly List<ushort> indices = new();

    public MeshBuilder Add(Mesh part, Matrix4x4 place, Rgba color)
    {
        int first = positions.Count;
        if (first + part.Positions.Length > ushort.MaxValue) throw new InvalidOperationException("A merged figure part has too many vertices.");
        for (int i = 0; i < part.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(part.Positions[i], place));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(part.Normals[i], place)));
            uvs.Add(part.Uvs[i]);
            colors.Add(color);
        }
        foreach (var i in part.Indices) indices.Add((ushort)(first + i));
        return this;
    }

    public MeshBuilder Add(Mesh part, Vector3 offset, Rgba color) => Add(part, Matrix4x4.CreateTranslation(offset), color);

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors.ToArray());
}
