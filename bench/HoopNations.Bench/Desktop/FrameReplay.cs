// A recorded frame of the game drawn again in a bare Raylib-cs loop, in two
// forms: the draws exactly as the renderer issued them (same meshes, order and
// state changes), and the floor: the same triangles pre-transformed into world
// space and merged into one draw per surface look, so the ratio of the game's
// frame to it says what the draw count still costs.
using System.Numerics;
using HoopNations.Desktop.Rendering;
using Raylib_cs;
using EngineMaterial = HoopNations.Engine.Rendering.Material;
using EngineMesh = HoopNations.Engine.Rendering.Mesh;
using Rgba = HoopNations.Engine.Rendering.Rgba;

namespace HoopNations.Bench.Desktop;

/// <summary>
/// Turns a list of recorded draws into an array of ready GPU draws once, in the constructor, and
/// plays that array back in Frame as often as asked. AsRecorded and Merged choose between the two
/// ways of filling the array; playback is the same for both. The view and the light are copied at
/// construction, so later changes to the camera have no effect. Meshes are uploaded and owned here,
/// while textures come from the caller's GpuTextureCache, which must stay alive as long as the
/// replay is drawn.
/// </summary>
sealed unsafe class FrameReplay : IDisposable
{
    /// <summary>
    /// One draw with all the state it needs. Model is already in Raylib's matrix layout and goes to
    /// DrawMesh unchanged.
    /// </summary>
    readonly record struct Draw(Mesh Gpu, Texture2D Texture, Color Color, float Specular, bool Unlit, Vector2 UvScale, bool DoubleSided, DrawPass Pass, Matrix4x4 Model);

    readonly LitShader shader = new();
    readonly Material material;
    readonly Draw[] draws;
    readonly List<Mesh> owned = new();
    readonly ViewProjection view;
    readonly Vector3 lightDirection;
    readonly Rgba lightColor, ambient, background;

    public int DrawCount => draws.Length;
    public int Triangles { get; }

    FrameReplay(IReadOnlyList<RecordedDraw> recorded, GpuTextureCache textures, ViewProjection view, Engine.Rendering.Camera camera, bool merge)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var white = material.Maps[(int)MaterialMapIndex.Diffuse].Texture;
        this.view = view;
        lightDirection = camera.LightDirection;
        lightColor = camera.LightColor;
        ambient = camera.Ambient;
        background = camera.Background;
        // An untextured material gets the white texture of the default material, so its colour
        // shows unaltered. Neither kind of texture is unloaded by this class.
        Texture2D TextureOf(EngineMaterial m) => m.Texture is null ? white : textures.Get(m.Texture);
        var list = new List<Draw>();
        if (!merge)
        {
            // Keyed by reference, so a mesh drawn many times is uploaded once and enters owned
            // once.
            var uploads = new Dictionary<EngineMesh, Mesh>(ReferenceEqualityComparer.Instance);
            foreach (var d in recorded)
            {
                // A snapshot: posed meshes change after the recorded frame.
                if (!uploads.TryGetValue(d.Mesh, out var gpu)) { uploads[d.Mesh] = gpu = MeshUpload.Upload(Copy(d.Mesh)); owned.Add(gpu); }
                var m = d.Material;
                // The tint is the one recorded with the draw, not the material's own colour.
                list.Add(new Draw(gpu, TextureOf(m), ToColor(d.Color), m.Specular, m.Unlit, m.UvScale, m.DoubleSided, d.Pass, d.Model));
                Triangles += d.Mesh.TriangleCount;
            }
        }
        else
        {
            // Grouped by pass and look, in the order each look first appeared.
            var groups = new List<(DrawPass Pass, EngineMaterial Look, List<RecordedDraw> Items)>();
            foreach (var d in recorded)
            {
                // A group's first material stands for the whole group. Materials that differ only
                // in colour or UV scale may share it, because Merge writes both into the vertices.
                int g = groups.FindIndex(x => x.Pass == d.Pass && SameLook(x.Look, d.Material));
                if (g < 0) { groups.Add((d.Pass, d.Material, new List<RecordedDraw>())); g = groups.Count - 1; }
                groups[g].Items.Add(d);
            }
            // Putting the draws of a pass side by side means Frame switches depth writing only
            // where the pass changes.
            groups.Sort((a, b) => a.Pass.CompareTo(b.Pass));
            foreach (var (pass, look, items) in groups)
                foreach (var mesh in Merge(items))
                {
                    var gpu = MeshUpload.Upload(mesh);
                    owned.Add(gpu);
                    // Tint, UV scale and transform are neutral here because Merge has already
                    // applied them; passing the recorded values again would apply them twice.
                    list.Add(new Draw(gpu, TextureOf(look), Color.White, look.Specular, look.Unlit, Vector2.One, look.DoubleSided, pass, Matrix4x4.Identity));
                    Triangles += mesh.TriangleCount;
                }
        }
        draws = list.ToArray();
    }

    public static FrameReplay AsRecorded(IReadOnlyList<RecordedDraw> recorded, GpuTextureCache textures, ViewProjection view, Engine.Rendering.Camera camera) =>
        new(recorded, textures, view, camera, merge: false);

    public static FrameReplay Merged(IReadOnlyList<RecordedDraw> recorded, GpuTextureCache textures, ViewProjection view, Engine.Rendering.Camera camera) =>
        new(recorded, textures, view, camera, merge: true);

    /// <summary>
    /// Compares just what cannot be stored per vertex. A new shader or material setting that Merge
    /// does not bake in has to be added here, or draws that differ in it would be merged.
    /// </summary>
    static bool SameLook(EngineMaterial a, EngineMaterial b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Specular == b.Specular && a.Unlit == b.Unlit && a.DoubleSided == b.DoubleSided;

    static EngineMesh Copy(EngineMesh m) =>
        new(m.Name, (Vector3[])m.Positions.Clone(), (Vector3[])m.Normals.Clone(), (Vector2[])m.Uvs.Clone(), (ushort[])m.Indices.Clone(), (Rgba[]?)m.Colors?.Clone());

    // World-space copies of the draws, colour and texture tiling baked in, split where 16-bit indices end.
    static IEnumerable<EngineMesh> Merge(List<RecordedDraw> items)
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var col = new List<Rgba>(); var idx = new List<ushort>();
        foreach (var d in items)
        {
            var m = d.Mesh;
            // Indices are 16-bit, so a batch is closed before it would pass 65535 vertices: with
            // 65000 collected, a mesh of 600 starts a new one. ToArray copies the lists, so they
            // can be cleared and filled again.
            if (pos.Count + m.Positions.Length > ushort.MaxValue)
            {
                yield return new EngineMesh("merged", pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray(), col.ToArray());
                pos.Clear(); nrm.Clear(); uv.Clear(); col.Clear(); idx.Clear();
            }
            // Undoes the transposition for Raylib, since Vector3.Transform expects the
            // System.Numerics layout.
            var world = Matrix4x4.Transpose(d.Model);
            Matrix4x4.Invert(world, out var inverse);
            // Normals need the inverse transpose to stay perpendicular under uneven scaling. With
            // x stretched by 2, the normal (1, 1, 0) becomes (0.5, 1, 0) before it is normalised.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            int first = pos.Count;
            for (int i = 0; i < m.Positions.Length; i++)
            {
                pos.Add(Vector3.Transform(m.Positions[i], world));
                nrm.Add(Vector3.Normalize(Vector3.TransformNormal(m.Normals[i], normalMatrix)));
                uv.Add(m.Uvs[i] * d.Material.UvScale);
                var v = m.Colors?[i] ?? Rgba.White;
                // The products are computed as int and so cannot overflow a byte: 200 * 128 / 255
                // gives 100. White leaves the other factor as it is.
                col.Add(new Rgba((byte)(v.R * d.Color.R / 255), (byte)(v.G * d.Color.G / 255), (byte)(v.B * d.Color.B / 255), (byte)(v.A * d.Color.A / 255)));
            }
            // Indices count from the mesh's own first vertex, so they are shifted to its place in
            // the batch: with 24 vertices before it, index 3 becomes 27.
            foreach (var i in m.Indices) idx.Add((ushort)(first + i));
        }
        if (pos.Count > 0) yield return new EngineMesh("merged", pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray(), col.ToArray());
    }

    static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <param name="overlay">Drawn after the 3D view (the recorded interface).</param>
    public void Frame(Action overlay)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(background.R, background.G, background.B, (byte)255));
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(ViewProjection.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(ViewProjection.ToRaylib(view.View));
        shader.SetLight(lightDirection, lightColor, ambient, view.EyePosition);
        // These mirror the GPU state at the start of the 3D view, so the loop can skip calls that
        // would change nothing.
        bool depthWrites = true, culling = true;
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly var d = ref draws[i];
            if (i == 0 || !SameState(draws[i - 1], d))
            {
                shader.SetSurface(d.Specular, d.Unlit, d.UvScale);
                // Culling should be the opposite of DoubleSided, so the two being equal means the
                // current state is wrong for this draw.
                if (d.DoubleSided == culling) { culling = !d.DoubleSided; if (culling) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling(); }
                // Only the opaque pass writes depth; the other draws are still tested against it
                // but do not hide what is drawn after them.
                bool writes = d.Pass == DrawPass.Opaque;
                if (writes != depthWrites) { depthWrites = writes; if (writes) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask(); }
            }
            material.Maps[(int)MaterialMapIndex.Diffuse].Texture = d.Texture;
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = d.Color;
            Raylib.DrawMesh(d.Gpu, material, d.Model);
        }
        // The state outlives the loop, so it is put back for the overlay and for the next frame,
        // which starts by assuming both are on.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        overlay();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Texture and colour are left out because Frame sets them for every draw. Any value applied
    /// inside the state block must be compared here, or a change in it would be missed.
    /// </summary>
    static bool SameState(in Draw a, in Draw b) =>
        a.Specular == b.Specular && a.Unlit == b.Unlit && a.UvScale == b.UvScale && a.DoubleSided == b.DoubleSided && a.Pass == b.Pass;

    public void Dispose()
    {
        // Works from owned and not from draws, where one upload can appear many times.
        foreach (var m in owned) Raylib.UnloadMesh(m);
        Raylib.MemFree(material.Maps);
        shader.Dispose();
    }
}
