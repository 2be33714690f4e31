// The reference for the desktop host's frame cost: a plain Raylib-cs loop that
// draws the same meshes with the same shader, view and fonts, and the same
// texts from bytes encoded in advance, with none of the engine's work (no
// session frame, no scene walk, no sorting, no interface layout).
using System.Numerics;
using System.Text;
using HoopNations.Desktop.Rendering;
using HoopNations.Desktop.Text;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.UI;
using Raylib_cs;
using EngineCamera = HoopNations.Engine.Rendering.Camera;
using EngineMaterial = HoopNations.Engine.Rendering.Material;
using EngineMeshRenderer = HoopNations.Engine.Rendering.MeshRenderer;

namespace HoopNations.Bench.Desktop;

/// <summary>
/// Copies everything it needs out of an already loaded session in the constructor: meshes,
/// textures, matrices, colours and laid-out texts go into parallel arrays that share one index.
/// Frame then only walks those arrays, first the meshes in 3D and then the texts in screen space.
/// Because the arrays are a snapshot, later movement in the scene does not reach them; only the
/// light, ambient and background are read from the live camera each frame. The window must be open
/// from construction until Dispose, since both make Raylib calls on GPU resources.
/// </summary>
sealed unsafe class BareRaylibDraw : IDisposable
{
    readonly LitShader shader = new();
    readonly Material material;
    readonly Mesh[] meshes;
    readonly Matrix4x4[] models;
    readonly Color[] colors;
    readonly Texture2D[] textures;
    readonly Vector3[] surface; // specular, unlit, unused
    readonly List<Texture2D> owned = new();
    readonly ViewProjection view;
    readonly EngineCamera camera;
    readonly Font[] fonts;
    readonly float[] sizes, spacings;
    readonly Vector2[] positions;
    readonly Color[] textColors;
    readonly byte[][] texts;
    readonly byte[] flipped;
    int frame;

    public BareRaylibDraw(GameSession session, FontSet fontSet, int width, int height)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        // The default material starts with Raylib's plain white texture. It is kept here, before
        // Frame overwrites the slot, so that untextured meshes can still bind it.
        var white = material.Maps[(int)MaterialMapIndex.Diffuse].Texture;
        camera = EngineCamera.Drawing(session.Scenes.Current)!;
        // The cast makes the aspect ratio a float division; 1280 / 720 in integers would give 1.
        view = ViewProjection.For(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, width / (float)height);

        var renderers = new List<EngineMeshRenderer>();
        session.Scenes.Current.FindAll(renderers);
        var uploaded = new Dictionary<HoopNations.Engine.Rendering.Mesh, Mesh>();
        var texturesByEngine = new Dictionary<HoopNations.Engine.Rendering.Texture, Texture2D>();
        meshes = new Mesh[renderers.Count];
        models = new Matrix4x4[renderers.Count];
        colors = new Color[renderers.Count];
        textures = new Texture2D[renderers.Count];
        surface = new Vector3[renderers.Count];
        // Sorted by material, as a hand-written program would.
        renderers.Sort((a, b) => string.CompareOrdinal(a.Material!.Name, b.Material!.Name));
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Renderers that share an engine mesh share one upload, so the 600 objects of
            // BenchScene need three GPU meshes. Dispose relies on the same sharing.
            if (!uploaded.TryGetValue(r.Mesh!, out var m)) uploaded[r.Mesh!] = m = MeshUpload.Upload(r.Mesh!);
            meshes[i] = m;
            // The engine's matrices follow the row-vector layout of System.Numerics, and Raylib
            // expects the transpose.
            models[i] = Matrix4x4.Transpose(r.Transform.WorldMatrix);
            EngineMaterial mat = r.Material!;
            colors[i] = new Color(mat.Color.R, mat.Color.G, mat.Color.B, mat.Color.A);
            textures[i] = mat.Texture is null ? white : TextureOf(mat.Texture, texturesByEngine);
            surface[i] = new Vector3(mat.Specular, mat.Unlit ? 1 : 0, 0);
        }

        // The texts where the host's interface put them.
        var items = session.UI.BuildDrawList();
        int n = 0;
        // The texts are counted first because the arrays have a fixed size and must hold the text
        // items alone.
        foreach (var it in items) if (it.Kind == UiDrawKind.Text) n++;
        fonts = new Font[n]; sizes = new float[n]; spacings = new float[n]; positions = new Vector2[n]; textColors = new Color[n]; texts = new byte[n][];
        int k = 0;
        foreach (var it in items)
        {
            if (it.Kind != UiDrawKind.Text) continue;
            fonts[k] = fontSet.For(it.FontSize, it.Bold, out spacings[k]);
            sizes[k] = it.FontSize;
            positions[k] = new Vector2(MathF.Round(it.TextPosition.X), MathF.Round(it.TextPosition.Y));
            textColors[k] = new Color(it.Color.R, it.Color.G, it.Color.B, it.Color.A);
            // DrawTextEx reads a C string, so the terminating zero is encoded with the text.
            texts[k] = Encoding.UTF8.GetBytes(it.Text + "\0");
            k++;
        }
        flipped = Encoding.UTF8.GetBytes("Score 10 : 12\0");
    }

    Texture2D TextureOf(HoopNations.Engine.Rendering.Texture t, Dictionary<HoopNations.Engine.Rendering.Texture, Texture2D> cache)
    {
        if (cache.TryGetValue(t, out var gpu)) return gpu;
        // The pixels are pinned only while Raylib uploads them. The Image merely borrows the
        // managed array, so it must not be passed to UnloadImage.
        fixed (HoopNations.Engine.Rendering.Rgba* p = t.Pixels)
            gpu = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        // Mipmaps must exist before the trilinear filter is set, since Raylib falls back to
        // bilinear for a texture with a single level.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        owned.Add(gpu);
        cache[t] = gpu;
        return gpu;
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(camera.Background.R, camera.Background.G, camera.Background.B, (byte)255));
        // This camera is a placeholder. BeginMode3D sets up depth testing and loads its own
        // matrices, so the real projection and view have to be set after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        shader.SetLight(camera.LightDirection, camera.LightColor, camera.Ambient, view.EyePosition);
        // No stored surface has a Z of -1, so the first mesh is bound to set the shader's surface
        // values.
        Vector3 last = new(-1);
        for (int i = 0; i < meshes.Length; i++)
        {
            // Sorting by material keeps equal surfaces adjacent, so BenchScene's eight materials
            // cause eight of these calls a frame and not 600.
            if (surface[i] != last) { last = surface[i]; shader.SetSurface(last.X, last.Y != 0, Vector2.One); }
            material.Maps[(int)MaterialMapIndex.Diffuse].Texture = textures[i];
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = colors[i];
            Raylib.DrawMesh(meshes[i], material, models[i]);
        }
        Raylib.EndMode3D();
        frame++;
        for (int i = 0; i < texts.Length; i++)
        {
            var bytes = i == 0 && (frame & 1) == 0 ? flipped : texts[i];
            fixed (byte* p = bytes) Raylib.DrawTextEx(fonts[i], (sbyte*)p, positions[i], sizes[i], spacings[i], textColors[i]);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var t in owned) Raylib.UnloadTexture(t);
        var seen = new HashSet<uint>();
        // The array repeats a shared mesh once per renderer, so the vertex array id is used to
        // unload each upload a single time.
        foreach (var m in meshes) if (seen.Add(m.VaoId)) Raylib.UnloadMesh(m);
        // Only the map array is freed. UnloadMaterial would unload the shader too, and that is
        // disposed separately below.
        Raylib.MemFree(material.Maps);
        shader.Dispose();
    }
}
