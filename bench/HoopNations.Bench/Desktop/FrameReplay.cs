// A recorded frame of the game drawn again in a bare Raylib-cs loop: the same
// meshes, transforms, order and state changes as the renderer issued them,
// through the game's own shader (what the engine's work around the draws
// costs) or through the trivial shader (what the game's pixel and lighting
// work costs over the floor of the same triangles).
using System.Numerics;
using HoopNations.Desktop.Rendering;
using Raylib_cs;
using EngineMaterial = HoopNations.Engine.Rendering.Material;
using EngineMesh = HoopNations.Engine.Rendering.Mesh;
using Rgba = HoopNations.Engine.Rendering.Rgba;

namespace HoopNations.Bench.Desktop;

/// <summary>
/// Flattens a recorded frame into an array of ready-to-issue draws when constructed, then issues
/// that array again on each call to Frame. The two factory methods differ only in the shader the
/// constructor loads, so both replays share the same meshes, matrices and state logic. View, light
/// and background are captured once and stay fixed however the game moves on. The constructor
/// uploads to the GPU, so a window must be open first, and Dispose has to run while it still is.
/// </summary>
sealed unsafe class FrameReplay : IDisposable
{
    readonly record struct Draw(Mesh Gpu, Texture2D Texture, Color Color, float Specular, bool Unlit, Vector2 UvScale, bool DoubleSided, DrawPass Pass, Matrix4x4 Model);

    /// <summary>
    /// Exactly one of lit and trivial is set, so the null-conditional calls in Frame and Dispose
    /// reach only the shader in use.
    /// </summary>
    readonly LitShader? lit;
    readonly TrivialShader? trivial;
    readonly Material material;
    readonly Draw[] draws;
    readonly List<Mesh> owned = new();
    readonly ViewProjection view;
    readonly Vector3 lightDirection;
    readonly Rgba lightColor, ambient, background;

    public int DrawCount => draws.Length;
    /// <summary>
    /// Counted per draw, not per mesh: a mesh of 500 triangles drawn three times adds 1500.
    /// </summary>
    public int Triangles { get; }

    FrameReplay(IReadOnlyList<RecordedDraw> recorded, GpuTextureCache textures, ViewProjection view, Engine.Rendering.Camera camera, bool trivialShader)
    {
        material = Raylib.LoadMaterialDefault();
        if (trivialShader) material.Shader = (trivial = new TrivialShader()).Shader;
        else material.Shader = (lit = new LitShader()).Shader;
        var white = material.Maps[(int)MaterialMapIndex.Diffuse].Texture;
        this.view = view;
        lightDirection = camera.LightDirection;
        lightColor = camera.LightColor;
        ambient = camera.Ambient;
        background = camera.Background;
        // Cached textures stay the cache's property, so the cache must outlive this replay.
        Texture2D TextureOf(EngineMaterial m) => m.Texture is null || trivialShader ? white : textures.Get(m.Texture);
        var list = new List<Draw>();
        // Keyed by object identity, so a mesh shared by many draws is uploaded once and enters the
        // owned list once.
        var uploads = new Dictionary<EngineMesh, Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var d in recorded)
        {
            // A snapshot: posed meshes change after the recorded frame.
            if (!uploads.TryGetValue(d.Mesh, out var gpu)) { uploads[d.Mesh] = gpu = MeshUpload.Upload(Copy(d.Mesh)); owned.Add(gpu); }
            var m = d.Material;
            list.Add(new Draw(gpu, TextureOf(m), ToColor(d.Color), m.Specular, m.Unlit, m.UvScale, m.DoubleSided, d.Pass, d.Model));
            Triangles += d.Mesh.TriangleCount;
        }
        draws = list.ToArray();
    }

    /// <summary>The draws as issued, through the game's shader.</summary>
    public static FrameReplay AsRecorded(IReadOnlyList<RecordedDraw> recorded, GpuTextureCache textures, ViewProjection view, Engine.Rendering.Camera camera) =>
        new(recorded, textures, view, camera, trivialShader: false);

    /// <summary>The same draws through the trivial lit vertex-colour shader.</summary>
    public static FrameReplay Trivial(IReadOnlyList<RecordedDraw> recorded, GpuTextureCache textures, ViewProjection view, Engine.Rendering.Camera camera) =>
        new(recorded, textures, view, camera, trivialShader: true);

    static EngineMesh Copy(EngineMesh m) =>
        new(m.Name, (Vector3[])m.Positions.Clone(), (Vector3[])m.Normals.Clone(), (Vector2[])m.Uvs.Clone(), (ushort[])m.Indices.Clone(), (Rgba[]?)m.Colors?.Clone());

    static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <param name="overlay">Drawn after the 3D view (the recorded interface).</param>
    public void Frame(Action overlay)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(background.R, background.G, background.B, (byte)255));
        // This camera's values don't matter, as the next two calls replace both matrices; they
        // must come after it, because BeginMode3D sets its own.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(ViewProjection.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(ViewProjection.ToRaylib(view.View));
        lit?.SetLight(lightDirection, lightColor, ambient, view.EyePosition);
        trivial?.SetLight(lightDirection, lightColor, ambient);
        // These mirror the GL state and assume both are on at entry, which the resets after the
        // loop ensure for the next frame.
        bool depthWrites = true, culling = true;
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly var d = ref draws[i];
            if (i == 0 || !SameState(draws[i - 1], d))
            {
                lit?.SetSurface(d.Specular, d.Unlit, d.UvScale);
                // Equality here means a change is due: with culling true, a double-sided draw
                // turns it off, and a second one finds true against false and does nothing.
                if (d.DoubleSided == culling) { culling = !d.DoubleSided; if (culling) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling(); }
                bool writes = d.Pass == DrawPass.Opaque;
                if (writes != depthWrites) { depthWrites = writes; if (writes) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask(); }
            }
            material.Maps[(int)MaterialMapIndex.Diffuse].Texture = d.Texture;
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = d.Color;
            Raylib.DrawMesh(d.Gpu, material, d.Model);
        }
        // Left off by a last non-opaque draw, the depth mask would also keep the next frame's
        // clear from resetting the depth buffer.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        overlay();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Compares just what the guarded block in Frame sets; texture, colour and model are applied on
    /// every draw. State added to that block must be compared here too.
    /// </summary>
    static bool SameState(in Draw a, in Draw b) =>
        a.Specular == b.Specular && a.Unlit == b.Unlit && a.UvScale == b.UvScale && a.DoubleSided == b.DoubleSided && a.Pass == b.Pass;

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        // Frees only the map array: UnloadMaterial would also unload the shader, disposed below,
        // and the last drawn texture, which may belong to the cache.
        Raylib.MemFree(material.Maps);
        lit?.Dispose();
        trivial?.Dispose();
    }
}
