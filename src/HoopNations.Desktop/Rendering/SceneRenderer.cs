// Draws the mesh renderers of the current scene and of the persistent root
// through the drawing camera: opaque draws front to back, then the shadow
// blobs in one batch, then transparent draws back to front with depth writes
// off. Each draw takes the cheapest shader variant its material and mesh
// allow (ShaderVariant); a posed mesh is placed part by part by the shader,
// and one small on the screen draws its far mesh (DetailChoice). The live
// renderers and cameras come from the session's registry, so no object is
// walked. Nothing is allocated per frame once the lists have grown to the
// scene.
using System.Numerics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Options;
using Raylib_cs;
using EngineCamera = HoopNations.Engine.Rendering.Camera;
using EngineBlend = HoopNations.Engine.Rendering.BlendMode;
using EngineMaterial = HoopNations.Engine.Rendering.Material;
using EngineMesh = HoopNations.Engine.Rendering.Mesh;
using RaylibMaterial = Raylib_cs.Material;

namespace HoopNations.Desktop.Rendering;

sealed unsafe class SceneRenderer : IDisposable
{
    static readonly Rgba NoCameraBackground = new(20, 22, 28);
    // How far a posed mesh may reach out of its last pose's bounds in one frame.
    const float PoseReach = 1f;

    readonly EngineLog log;
    readonly LitShader?[] shaders = new LitShader?[ShaderVariant.Count];
    readonly bool[] shaderFailed = new bool[ShaderVariant.Count];
    readonly GpuMeshCache meshes = new();
    readonly GpuTextureCache textures = new();
    readonly ShadowBlob shadow = new();
    readonly EngineMaterial fallbackMaterial = new("no material", new Rgba(200, 200, 200));
    readonly DrawList opaque = new();
    readonly DrawList transparent = new();
    readonly ShadowBatch shadowBatch = new();
    readonly ScaledTarget scaled = new();
    RaylibMaterial material;
    readonly Texture2D white;
    bool cullingOff;
    bool warnedNoCamera;

    public SceneRenderer(EngineLog log)
    {
        this.log = log;
        material = Raylib.LoadMaterialDefault();
        defaultShader = material.Shader;
        white = material.Maps[(int)MaterialMapIndex.Diffuse].Texture;
    }

    readonly Shader defaultShader;

    public int LastDrawCount => LastFrame.Draws;
    public FrameStats LastFrame { get; private set; }
    /// <summary>The render scale of the last frame, in percent of the window.</summary>
    public int RenderScalePercent { get; private set; } = 100;
    /// <summary>The view of the last drawn frame.</summary>
    internal ViewProjection LastView { get; private set; }

    // ---- measuring: the bench draws the same frame these ways in turns; the game keeps the defaults.
    internal ShadingChoice Shading { get; set; }
    internal bool FarMeshes { get; set; } = true;
    /// <summary>Posed meshes placed on the CPU and uploaded every frame, as they once were.</summary>
    internal bool PoseOnCpu { get; set; }
    readonly Dictionary<EngineMesh, EngineMesh> cpuPosed = new(ReferenceEqualityComparer.Instance);

    /// <summary>When set, the next drawn frame's draws are written into it (then it is cleared): the replay benchmark reads them.</summary>
    internal List<RecordedDraw>? RecordInto { get; set; }
    public GpuMeshCache Meshes => meshes;
    public GpuTextureCache Textures => textures;

    /// <summary>The camera that draws: the live camera of highest depth, one of the current scene before a kept one.</summary>
    public static EngineCamera? DrawingCamera(GameSession session) => EngineCamera.Drawing(session);

    /// <summary>
    /// Clears the screen and draws the 3D view, at the stored render scale (read every frame, so the
    /// settings screen takes effect at once): below 100% it is drawn off screen and scaled up, which
    /// spares a software renderer pixels. Call between BeginDrawing and EndDrawing, before the interface.
    /// </summary>
    public void Draw(GameSession session, int width, int height)
    {
        int percent = OptionKeys.ReadRenderScale(session.Settings);
        if (percent != RenderScalePercent)
        {
            RenderScalePercent = percent;
            log.Info($"3D view at {percent}% of the window ({OptionKeys.RenderScale}).");
        }
        if (percent == 100 || width < 2 || height < 2)
        {
            DrawView(session, width, height);
            return;
        }
        // Sized from the framebuffer, which a high-density screen makes larger than the window's size.
        int w = Math.Max(1, Raylib.GetRenderWidth() * percent / 100), h = Math.Max(1, Raylib.GetRenderHeight() * percent / 100);
        var target = scaled.For(w, h);
        Raylib.BeginTextureMode(target);
        DrawView(session, w, h);
        Raylib.EndTextureMode();
        // Render textures are stored bottom-up: the source rectangle flips them.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    void DrawView(GameSession session, int width, int height)
    {
        var camera = DrawingCamera(session);
        if (camera is null)
        {
            if (!warnedNoCamera) { log.Warning("No active camera: the 3D view is not drawn."); warnedNoCamera = true; }
            Raylib.ClearBackground(ToRaylib(NoCameraBackground));
            LastFrame = default;
            EndFrame();
            return;
        }
        warnedNoCamera = false;
        Raylib.ClearBackground(ToRaylib(camera.Background));
        var t = camera.Transform;
        var view = ViewProjection.For(t.Position, t.Rotation, camera.FieldOfView, camera.Near, camera.Far, width / (float)Math.Max(1, height));
        var frustum = new ViewFrustum(view.View * view.Projection);
        LastView = view;

        var renderers = session.Registry.LiveRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Visible && r.Mesh is not null) Add(r, view, frustum, height);
        }
        shadowBatch.Finish();

        BeginView(view);
        // Each variant takes the light when it first draws in a frame.
        frameNumber++;
        light = (camera.LightDirection, camera.LightColor, camera.Ambient, view.EyePosition);

        // Near small things first, so the depth test spares the pixels of the big surroundings drawn after them.
        opaque.SortFrontToBack();
        DrawAll(opaque, DrawPass.Opaque);

        Rlgl.DisableDepthMask();
        if (shadowBatch.Count > 0)
        {
            UseMaterial(shadow.Material, ShaderVariant.For(shadow.Material, shadowBatch.Mesh));
            Issue(shadowBatch.Mesh, null, Matrix4x4.Identity, DrawPass.Shadow);
        }
        transparent.SortBackToFront();
        DrawAll(transparent, DrawPass.Transparent);
        Rlgl.EnableDepthMask();

        SetCulling(true);
        Raylib.EndMode3D();
        LastFrame = new FrameStats(draws, triangles, switches);
        RecordInto = null;
        EndFrame();
    }

    // raylib's 3D mode with our own matrices in place of its camera's.
    static void BeginView(in ViewProjection view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(ViewProjection.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(ViewProjection.ToRaylib(view.View));
    }

    int draws, triangles, switches;
    long frameNumber;
    (Vector3 Direction, Rgba Color, Rgba Ambient, Vector3 Eye) light;

    void EndFrame()
    {
        draws = triangles = switches = 0;
        opaque.Clear();
        transparent.Clear();
        shadowBatch.Clear();
        meshes.EndFrame();
        textures.EndFrame();
    }

    void Add(MeshRenderer r, in ViewProjection view, in ViewFrustum frustum, int viewHeight)
    {
        var mesh = r.Mesh!;
        var mat = r.Material ?? fallbackMaterial;
        Matrix4x4 world = r.Transform.WorldMatrix;
        Vector3 center = Vector3.Transform(mesh.Bounds.Center, world);
        Vector3 half = mesh.Bounds.Size * 0.5f;
        float scale = MaxAxisScale(world);
        float radius = half.Length() * scale;
        if (r.Posed is { } posed && PosesInView(frustum, center, radius))
        {
            posed.Refresh();
            center = Vector3.Transform(mesh.Bounds.Center, world);
            half = mesh.Bounds.Size * 0.5f;
            radius = half.Length() * scale;
        }

        if (r.ShadowRadius > 0f)
        {
            // The lowest point of the bounds, ignoring rotation: good enough for a blob.
            var bottom = new Vector3(center.X, center.Y - half.Y * MathF.Abs(AxisScale(world, 1)), center.Z);
            if (ShadowBlob.Place(bottom, r.ShadowRadius, out float diameter, out byte alpha) && frustum.SeesSphere(bottom, r.ShadowRadius * 2f))
                shadowBatch.Add(new Vector3(bottom.X, ShadowBlob.FloorHeight, bottom.Z), diameter, alpha);
        }

        if (!frustum.SeesSphere(center, radius))
        {
            // Uploaded (or kept) even while out of view, so turning the camera never stalls a frame on an upload.
            meshes.Get(mesh);
            if (r.Posed?.FarMesh is { } farMesh) meshes.Get(farMesh);
            if (mat.Texture is { } texture) textures.Get(texture);
            return;
        }
        float depth = view.Depth(center);
        var placed = r.Posed;
        if (placed is { FarMesh: { } far } && FarMeshes && DetailChoice.UseFar(radius, depth, view.Projection.M22, viewHeight)) mesh = far;
        if (placed is not null && PoseOnCpu)
        {
            if (!cpuPosed.TryGetValue(mesh, out var baked)) cpuPosed[mesh] = baked = placed.Bake(mesh, dynamic: true);
            placed.PlaceInto(mesh, baked);
            (mesh, placed) = (baked, null);
        }
        ref var d = ref (mat.Blend == EngineBlend.Transparent ? ref transparent.Add() : ref opaque.Add());
        d.Mesh = mesh;
        d.Posed = placed;
        d.Variant = ShaderVariant.For(Shading, mat, mesh);
        d.Material = mat;
        d.Model = ViewProjection.ToRaylib(world);
        d.Center = center;
        d.Depth = depth;
        d.Radius = radius;
    }

    // A posed mesh is posed only when the bounds of its last pose, with room
    // for a limb's reach, are in view; its bounds then follow the new pose.
    static bool PosesInView(in ViewFrustum frustum, Vector3 center, float radius) => frustum.SeesSphere(center, radius + PoseReach);

    /// <summary>Whether a frame drawn through this frustum poses the renderer's posed mesh (what a window does per frame besides drawing).</summary>
    internal static bool PosesInView(MeshRenderer r, in ViewFrustum frustum)
    {
        if (r.Posed is null || r.Mesh is not { } mesh) return false;
        Matrix4x4 world = r.Transform.WorldMatrix;
        return PosesInView(frustum, Vector3.Transform(mesh.Bounds.Center, world), (mesh.Bounds.Size * 0.5f).Length() * MaxAxisScale(world));
    }

    static float AxisScale(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    static float MaxAxisScale(in Matrix4x4 m) => MathF.Max(AxisScale(m, 0), MathF.Max(AxisScale(m, 1), AxisScale(m, 2)));

    void DrawAll(DrawList list, DrawPass pass)
    {
        EngineMaterial? current = null;
        ShaderVariant variant = default;
        for (int i = 0; i < list.Count; i++)
        {
            ref var d = ref list[i];
            if (!ReferenceEquals(d.Material, current) || d.Variant != variant)
            {
                current = d.Material;
                variant = d.Variant;
                UseMaterial(current, variant);
            }
            Issue(d.Mesh, d.Posed, d.Model, pass);
        }
    }

    void Issue(EngineMesh mesh, PosedMesh? posed, in Matrix4x4 model, DrawPass pass)
    {
        if (posed is not null) currentShader?.SetPlacements(posed.Placements);
        Raylib.DrawMesh(meshes.Get(mesh), material, model);
        draws++;
        triangles += mesh.TriangleCount;
        if (RecordInto is { } record)
        {
            var c = material.Maps[(int)MaterialMapIndex.Diffuse].Color;
            // A posed mesh is recorded as placed now: a replay draws it without its parts.
            record.Add(new RecordedDraw(posed is null ? mesh : posed.Bake(mesh), currentMaterial!, model, new Rgba(c.R, c.G, c.B, c.A), pass));
        }
    }

    EngineMaterial? currentMaterial;
    LitShader? currentShader;

    void UseMaterial(EngineMaterial m, ShaderVariant variant)
    {
        currentMaterial = m;
        switches++;
        currentShader = ShaderFor(variant);
        material.Shader = currentShader?.Shader ?? defaultShader;
        ref var map = ref material.Maps[(int)MaterialMapIndex.Diffuse];
        map.Texture = m.Texture is null ? white : textures.Get(m.Texture);
        map.Color = ToRaylib(m.Color);
        SetCulling(!m.DoubleSided);
        if (currentShader is not { } s) return;
        if (s.LitFrame != frameNumber)
        {
            s.LitFrame = frameNumber;
            s.SetLight(light.Direction, light.Color, light.Ambient, light.Eye);
        }
        s.SetSurface(m.Specular, m.Unlit, m.UvScale);
    }

    // Compiled on first use; a variant that fails is reported once and drawn with raylib's default shader.
    LitShader? ShaderFor(ShaderVariant variant)
    {
        int i = variant.Index;
        if (shaders[i] is { } ready) return ready;
        if (shaderFailed[i]) return null;
        var made = new LitShader(variant);
        if (made.IsValid) return shaders[i] = made;
        made.Dispose();
        shaderFailed[i] = true;
        log.Error($"The 3D view's shader for {variant} did not compile; those surfaces draw with raylib's default shader.");
        return null;
    }

    void SetCulling(bool on)
    {
        if (on == !cullingOff) return;
        cullingOff = !on;
        if (on) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
    }

    static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        scaled.Dispose();
        meshes.Dispose();
        textures.Dispose();
        // The material's maps are ours; the shader is released by its owner.
        Raylib.MemFree(material.Maps);
        foreach (var s in shaders) s?.Dispose();
    }
}
