using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>What the last frame cost; the developers' rig reads these.</summary>
public sealed class RenderStats
{
    /// <summary>Draw calls of the last frame (shadow map, cameras, particles and UI).</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Objects drawn through instancing in the last frame.</summary>
    public int InstancedObjects { get; internal set; }

    /// <summary>Milliseconds the last frame's drawing took, up to the picture being complete.</summary>
    public double RenderMilliseconds { get; internal set; }

    /// <summary>Whether the sun's shadow map was drawn in the last frame.</summary>
    public bool ShadowsDrawn { get; internal set; }

    /// <summary>Meshes and textures with a GPU copy as the last frame began (those unused a while are freed then).</summary>
    public int GpuMeshes { get; internal set; }

    public int GpuTextures { get; internal set; }

    /// <summary>The most memory the process has held so far, in megabytes.</summary>
    public static double PeakMegabytes
    {
        get
        {
            using var p = Process.GetCurrentProcess();
            return p.PeakWorkingSet64 / (1024.0 * 1024.0);
        }
    }
}

/// <summary>
/// Draws a host's <see cref="RenderWorld"/>: the sun's shadow map, then every camera in depth order
/// (clear, opaque surfaces batched and instanced, sky, transparent surfaces back to front,
/// particles, the camera's canvases), then the screen overlays. It only reads the world.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Texels along each side of the shadow map. Receivers take one filtered comparison, four
    /// texels round the point: a quarter of the samples that four comparisons a texel apart took on
    /// every pixel of the ground. At 16 bits 1536 texels hold 4.5 MB where 2048 held 8, which kept a
    /// match's first frame over its memory; side by side the shadows' edges are a shade softer at
    /// three times the size and the same at the window's.
    /// </summary>
    public const int ShadowMapSize = 1536;

    /// <summary>How far from the camera shadows are drawn, in world units (the pitch's diagonal is about 224).</summary>
    public const float ShadowDistance = 170f;

    /// <summary>
    /// A skinned figure with a far mesh draws it while no camera shows him taller than this many
    /// pixels (the broadcast camera shows a footballer some 40 to 70 tall); closer, the full mesh.
    /// His shadow is always cast by the far mesh: a few texels across, it shows no more.
    /// </summary>
    public const float FarMeshBelowPixels = 110f;

    /// <summary>Identical opaque objects from this many up are drawn with one instanced call.</summary>
    private const int MinInstances = 2;

    /// <summary>Depth bias of the shadow pass: slope factor and constant.</summary>
    private const float ShadowSlopeBias = 2.0f, ShadowConstantBias = 2.0f;

    /// <summary>How far receivers sample off their surface, in shadow texels.</summary>
    private const float ShadowNormalOffsetTexels = 1.5f;

    private readonly ShaderLibrary shaders;
    private readonly RenderState state;
    private readonly GpuResources resources = new();
    private readonly FrameTarget frame = new();
    private readonly ShadowTarget shadow = new();
    private readonly SpriteBatch sprites;
    // Held weakly: a material that the game has let go must not stay alive, with its texture, because
    // it was once drawn.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Material, MaterialInfo> materials = new();
    private readonly Material defaultMaterial = new("Lit") { Name = "default" };
    private readonly Material defaultQuadMaterial = new("Sprite") { Name = "default sprite", Blend = BlendMode.Alpha };
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue transparent = new();
    private readonly DrawQueue skies = new();
    private RenderEntry[] entries = new RenderEntry[256];
    private int entryCount;
    private int materialIds;
    private readonly CpuSkinning skinning = new();

    /// <summary>What the active cameras of this frame see, for telling how tall a figure stands on screen.</summary>
    private (Frustum frustum, Matrix4x4 viewProj, float pixelsPerUnit, int mask)[] views = new (Frustum, Matrix4x4, float, int)[4];
    private int viewCount;

    /// <summary>This frame's bone matrices of every skinned entry the GPU bends, one run after another.</summary>
    private Matrix4x4[] bonePalette = new Matrix4x4[64 * GpuResources.MaxGpuBones];
    private int bonesUsed;
    private readonly List<(float depth, IParticleSource source)> particleOrder = new();
    private readonly List<UiDrawList> uiOrder = new();
    private readonly Vector3[] corners = new Vector3[8];
    private LineStripPoint[] strip = new LineStripPoint[64];
    private Matrix4x4[] instanceScratch = new Matrix4x4[256];
    private uint instanceVbo;
    private int instanceCapacity;
    private int instanceUsed;
    private uint emptyVao;
    private int passStamp;
    private bool frameCleared;
    private bool resolved;
    private uint resolveTarget;

    private int width, height;
    private Environment3D environment = new();
    private Vector3 lightDir = Vector3.UnitY;
    private Vector3 lightColor;
    private float shadowStrength;
    private bool hasShadow;
    private Matrix4x4 lightViewProj;
    private float shadowTexel;

    private Matrix4x4 viewProj;
    private Vector3 cameraPos;
    private Vector3 cameraRight, cameraUp, cameraForward;
    private bool cameraOrthographic;
    private (int x, int y, int w, int h) cameraViewport;
    private Camera? mainCamera;

    public SceneRenderer(string shaderFolder, int samples)
    {
        shaders = new ShaderLibrary(shaderFolder);
        state = new RenderState(shaders);
        sprites = new SpriteBatch(state, () => Stats.DrawCalls++);
        RequestedSamples = samples;
    }

    public RenderStats Stats { get; } = new();

    /// <summary>When set, each frame adds the time of its passes to it (see <see cref="SyncSections"/>).</summary>
    public FrameProfile? Profile
    {
        get => profile;
        set
        {
            profile = value;
            slots = value is null ? null : new RenderSlots(value);
        }
    }

    /// <summary>
    /// Waits for the driver at the end of every profiled pass, so each pass counts its own pixels
    /// (a software driver shades them later, in its own threads) at the price of some overlap.
    /// </summary>
    public bool SyncSections { get; set; }

    /// <summary>
    /// When set, the next frame writes a line for each of its mesh draws here (pass, object, mesh,
    /// material, triangles, copies) with the time it took, waiting for the driver around each; then it is cleared.
    /// </summary>
    public TextWriter? DrawLog { get; set; }

    private TextWriter? drawLog;

    private FrameProfile? profile;
    private RenderSlots? slots;
    private long profileMark;
    private long skinningTicks;

    /// <summary>The profile's slots of the renderer's passes, found once.</summary>
    private sealed class RenderSlots(FrameProfile p)
    {
        public readonly int Start = p.Slot("render.begin");
        public readonly int Gather = p.Slot("render.gather and cull");
        public readonly int Skinning = p.Slot("render.skinning");
        public readonly int Shadows = p.Slot("render.shadow map");
        public readonly int Opaque = p.Slot("render.opaque");
        public readonly int Sky = p.Slot("render.sky");
        public readonly int Transparent = p.Slot("render.transparent and sprites");
        public readonly int Particles = p.Slot("render.particles");
        public readonly int Ui = p.Slot("render.ui");
        public readonly int Resolve = p.Slot("render.resolve");
        public readonly int Finish = p.Slot("render.finish");
    }

    private void Section(int slot)
    {
        if (profile is { } p)
        {
            if (SyncSections)
            {
                Gl.Finish();
            }

            p.Mark(slot, ref profileMark);
        }
    }

    /// <summary>Counts the time since the last pass as the frame's finish (resolve, swap, the driver catching up).</summary>
    public void EndProfiledFrame()
    {
        if (profile is { } p)
        {
            p.Mark(slots!.Finish, ref profileMark);
        }
    }


    public int RequestedSamples { get; }

    /// <summary>Samples per pixel actually used (the driver may allow fewer than asked for).</summary>
    public int Samples { get; private set; }

    public FrameTarget Frame => frame;

    /// <summary>
    /// What the driver holds for this renderer, in bytes, as far as the renderer can tell: textures,
    /// meshes, the frame (its samples and the picture they are resolved into) and the shadow map; the
    /// driver adds its own working memory.
    /// </summary>
    public (long textures, long meshes, long frame, long shadowMap) GpuBytes() =>

        (resources.TextureBytes, resources.MeshBytes, (long)frame.Width * frame.Height * (Math.Max(1, frame.Samples) * (4 + FrameTarget.DepthBytes) + 4), (long)shadow.Size * shadow.Size * 2);

    public List<(string name, int width, int height, bool alphaOnly, long bytes)> LargestTextures(int count) => resources.LargestTextures(count);

    /// <summary>Called after each picture uploaded and each program built.</summary>
    public Action? LoadWorkDone
    {
        set
        {
            resources.TextureUploaded = value;
            shaders.ProgramBuilt = value;
        }
    }

    /// <summary>What the renderer has handed the driver so far: pixel and vertex bytes, and programs compiled.</summary>
    public (long uploadedBytes, int programsBuilt) LoadWork => (resources.UploadedBytes, shaders.ProgramsBuilt);

    public void Initialize()
    {
        int max;
        Gl.GetIntegerv(Gl.MaxSamples, &max);
        Samples = Math.Clamp(RequestedSamples, 1, Math.Max(1, max));
        resources.BendOnGpu = !IsSoftwareRasterizer(Marshal.PtrToStringAnsi((nint)Gl.GetString(Gl.Renderer)));
        resources.Initialize();
        resources.TextureBound = () => state.ForgetTexture(0);
        sprites.Initialize();
        instanceVbo = Gl.GenBuffer();
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        emptyVao = vao;
    }

    /// <summary>Whether the driver's renderer name is one of the rasterisers that draw on the processor.</summary>
    public static bool IsSoftwareRasterizer(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Draws the host's world into the offscreen frame of the given pixel size and resolves it into
    /// the window's back buffer, or into the screen buffer to be read back or shown later.
    /// </summary>
    public void Render(Host host, int w, int h, bool intoWindow)
    {
        long start = Stopwatch.GetTimestamp();
        profileMark = profile?.Now() ?? 0;
        drawLog = DrawLog;
        DrawLog = null;
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        Stats.DrawCalls = 0;
        Stats.InstancedObjects = 0;
        state.Reset();
        resources.BeginFrame();
        Stats.GpuMeshes = resources.MeshCount;
        Stats.GpuTextures = resources.TextureCount;
        skinning.BeginFrame();
        sprites.BeginFrame();
        BeginInstances();
        frame.Ensure(width, height, Samples);
        Gl.BindFramebuffer(Gl.Framebuffer, frame.Framebuffer);
        state.SetViewport(0, 0, width, height);
        state.SetDepth(true, true);
        // The frame is cleared once, by the first camera when it fills it (see ClearFrame).
        frameCleared = false;
        resolved = false;
        resolveTarget = intoWindow ? 0 : frame.Screen;

        var world = host.FindSystem<RenderWorld>();
        if (world is not null)
        {
            environment = world.Environment;
            if (profile is not null)
            {
                Section(slots!.Start);
                skinningTicks = 0;
            }

            Gather(world);
            if (profile is { } p)
            {
                p.Add(slots!.Skinning, skinningTicks);
                p.Mark(slots.Gather, ref profileMark);
                p.Add(slots.Gather, -skinningTicks);
            }

            RenderShadows(world);
            Section(slots?.Shadows ?? 0);
            Gl.BindFramebuffer(Gl.Framebuffer, frame.Framebuffer);
            SortUi(world);
            mainCamera = MainCamera(world);
            // Indexed loops: the world hands out its lists as interfaces, whose enumerators would allocate.
            var cameras = world.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.IsActiveAndEnabled)
                {
                    RenderCamera(camera);
                    RenderCameraOverlays(world, camera);
                }
            }

            // The screen's UI goes over the resolved picture, one sample a pixel: its quads are
            // flat and their edges come from their pictures, which multisampling only repeats four
            // times over. Lists with a 3D prop, and those under them, keep the multisampled frame.
            int flat = FirstFlatOverlay();
            RenderOverlays(world, 0, flat);
            Section(slots?.Ui ?? 0);
            ResolveFrame();
            Section(slots?.Resolve ?? 0);
            RenderOverlays(world, flat, uiOrder.Count);
            Section(slots?.Ui ?? 0);

            // Nothing of this frame's renderers is kept past it.
            Array.Clear(entries, 0, Math.Min(entries.Length, entryCount + 1));
            mainCamera = null;
        }

        ResolveFrame();
        sprites.Flush();
        state.SetScissor(false, 0, 0, 0, 0);
        drawLog = null;
        Stats.ShadowsDrawn = hasShadow;
        Stats.RenderMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Binds the offscreen frame at the given size and clears it, for drawing the window library's own shapes into.</summary>
    public void BeginFloor(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        state.Reset();
        frame.Ensure(width, height, Samples);
        frameCleared = false;
        ClearFrame(Color.Hex("#1a2440"));
        state.SetViewport(0, 0, width, height);
        // The library's own shapes wind counter-clockwise, front facing.
        Gl.FrontFace(Gl.Ccw);
    }

    /// <summary>Resolves the drawn floor as a frame of the game is.</summary>
    public void EndFloor(bool intoWindow)
    {
        resolved = false;
        resolveTarget = intoWindow ? 0 : frame.Screen;
        ResolveFrame();
    }

    /// <summary>
    /// Ends the multisampled part of the frame, once: what is waiting is drawn, then the frame is
    /// resolved into the window or the screen, which stays bound for what is drawn flat over it.
    /// </summary>
    private void ResolveFrame()
    {
        if (resolved)
        {
            return;
        }

        ClearFrame();
        sprites.Flush();
        state.SetScissor(false, 0, 0, 0, 0);
        frame.ResolveInto(resolveTarget);
        resolved = true;
    }

    /// <summary>
    /// Clears the whole frame to black unless that was done this frame. A software driver writes a
    /// cleared frame out before the shadow map is drawn and reads it back after, so the first camera
    /// merges its own clear into this one when it covers the frame.
    /// </summary>
    private void ClearFrame(Color? color = null)
    {
        if (frameCleared)
        {
            return;
        }

        frameCleared = true;
        var c = color ?? Color.Black;
        Gl.BindFramebuffer(Gl.Framebuffer, frame.Framebuffer);
        state.SetScissor(false, 0, 0, 0, 0);
        state.SetDepth(true, true);
        Gl.ClearColor(c.R, c.G, c.B, 1f);
        Gl.ClearDepth(1.0);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
    }

    /// <summary>
    /// Lets go of everything drawn for an earlier game: its GPU copies and what was read from its
    /// materials. The next frame uploads what it draws again.
    /// </summary>
    public void ForgetDrawn()
    {
        resources.ReleaseAll();
        skinning.ReleaseAll();
        materials.Clear();
        skyPicture = null;
    }


    /// <summary>Waits until the picture is complete (a hidden window shows nothing, but its frame time should count it).</summary>
    public void Finish() => Gl.Finish();

    // Gathering -----------------------------------------------------------------------------

    private MaterialInfo Info(Material m)
    {
        if (!materials.TryGetValue(m, out var info))
        {
            info = new MaterialInfo { Id = ++materialIds };
            materials.Add(m, info);
        }

        if (info.Version != m.Version)
        {
            info.Refresh(m);
        }

        return info;
    }

    /// <summary>Every visible renderer with its matrix, bounds and (for skinned ones) bent vertices, once a frame.</summary>
    private void Gather(RenderWorld world)
    {
        entryCount = 0;
        bonesUsed = 0;
        GatherViews(world);
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible)
            {
                continue;
            }

            if (r is SpriteRenderer or LineRenderer)
            {
                AddQuadEntry(r);
                continue;
            }

            var skin = r as SkinnedMeshRenderer;
            var mesh = r is MeshRenderer mr ? mr.Mesh : skin?.SharedMesh;
            if (mesh is null || mesh.Vertices.Length == 0)
            {
                continue;
            }

            var model = r.Transform.LocalToWorld;
            if (skin is { FarMesh: { IsSkinned: true } far } && mesh.IsSkinned)
            {
                // Close to a camera the full figure is drawn and only the far one casts; otherwise the far one does both.
                if (SeenClose(skin, mesh, model))
                {
                    AddEntry(r, skin, mesh, model, farMesh: false, cast: false, shadowOnly: false);
                    if (r.CastShadows)
                    {
                        AddEntry(r, skin, far, model, farMesh: true, cast: true, shadowOnly: true);
                    }
                }
                else
                {
                    AddEntry(r, skin, far, model, farMesh: true, cast: r.CastShadows, shadowOnly: false);
                }

                continue;
            }

            AddEntry(r, skin, mesh, model, farMesh: false, cast: r.CastShadows, shadowOnly: false);
        }

        long bendStart = profile?.Now() ?? 0;
        skinning.BendAll();
        if (profile is not null)
        {
            skinningTicks += profile.Now() - bendStart;
        }
    }

    private void AddEntry(Renderer r, SkinnedMeshRenderer? skin, Mesh mesh, in Matrix4x4 model, bool farMesh, bool cast, bool shadowOnly)
    {
        if (entryCount == entries.Length)
        {
            Array.Resize(ref entries, entryCount * 2);
        }

        uint vao = 0;
        int boneOffset = 0, boneCount = 0;
        if (skin is not null && mesh.IsSkinned && resources.Mesh(mesh) is { } gpu)
        {
            long skinStart = profile?.Now() ?? 0;
            if (gpu.Skinned)
            {
                (boneOffset, boneCount) = BonePalette(skin, mesh);
            }
            else
            {
                vao = skinning.Get(skin, mesh, gpu, farMesh)?.Vao ?? 0;
            }

            if (profile is not null)
            {
                skinningTicks += profile.Now() - skinStart;
            }
        }

        entries[entryCount++] = new RenderEntry
        {
            Renderer = r,
            Mesh = mesh,
            Materials = r.SharedMaterials,
            Model = model,
            Bounds = skin is null ? mesh.Bounds.Transformed(model) : SkinnedBounds(skin, mesh),
            Vao = vao,
            BoneOffset = boneOffset,
            BoneCount = boneCount,
            Mirrored = ClipSpace.Mirrors(model),
            Receive = r.ReceiveShadows,
            Cast = cast,
            ShadowOnly = shadowOnly,
            LayerBit = 1 << (r.GameObject.Layer & 31),
        };
    }

    /// <summary>The active cameras' views of this frame.</summary>
    private void GatherViews(RenderWorld world)
    {
        viewCount = 0;
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var (_, _, vw, vh) = ClipSpace.ViewportPixels(camera.Rect, width, height);
            if (!camera.IsActiveAndEnabled || vw <= 0 || vh <= 0)
            {
                continue;
            }

            if (viewCount == views.Length)
            {
                Array.Resize(ref views, viewCount * 2);
            }

            var projection = camera.ProjectionMatrix;
            var vp = ClipSpace.ViewProjection(camera.ViewMatrix, projection);
            views[viewCount++] = (new Frustum(vp), vp, ClipSpace.PixelsPerUnit(projection, vh), camera.CullingMask);
        }
    }

    /// <summary>Whether a camera that sees the figure shows him taller than <see cref="FarMeshBelowPixels"/>.</summary>
    private bool SeenClose(SkinnedMeshRenderer r, Mesh mesh, in Matrix4x4 model)
    {
        var bounds = SkinnedBounds(r, mesh);
        var centre = Vector3.Transform(mesh.Bounds.Center, model);
        float tall = mesh.Bounds.Size.Y * r.Transform.LossyScale.Y;
        int layer = 1 << (r.GameObject.Layer & 31);
        for (int i = 0; i < viewCount; i++)
        {
            ref var v = ref views[i];
            if ((v.mask & layer) == 0 || !v.frustum.Intersects(bounds))
            {
                continue;
            }

            if (ClipSpace.PixelsTall(centre, tall, v.viewProj, v.pixelsPerUnit) >= FarMeshBelowPixels)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A skinned renderer's bone matrices for its vertex shader, added to this frame's palette.</summary>
    private (int offset, int count) BonePalette(SkinnedMeshRenderer r, Mesh mesh)
    {
        int count = mesh.BindPoses.Length;
        if (bonesUsed + count > bonePalette.Length)
        {
            Array.Resize(ref bonePalette, Math.Max(bonePalette.Length * 2, bonesUsed + count));
        }

        var span = bonePalette.AsSpan(bonesUsed, count);
        span.Fill(Matrix4x4.Identity);
        r.ComputeSkinMatrices(span);
        int offset = bonesUsed;
        bonesUsed += count;
        return (offset, count);
    }

    /// <summary>A sprite or a line: no mesh, only what sorting and culling need; its quads are made when it draws.</summary>
    private void AddQuadEntry(Renderer r)
    {
        if (entryCount == entries.Length)
        {
            Array.Resize(ref entries, entryCount * 2);
        }

        entries[entryCount++] = new RenderEntry
        {
            Renderer = r,
            Materials = r.SharedMaterials,
            Model = r.Transform.LocalToWorld,
            Bounds = r.WorldBounds,
            LayerBit = 1 << (r.GameObject.Layer & 31),
        };
    }

    /// <summary>
    /// Bounds of a bent mesh: the engine's box round the root bone, grown to hold the mesh's own
    /// box wherever the bones have swung it.
    /// </summary>
    private static Bounds SkinnedBounds(SkinnedMeshRenderer r, Mesh mesh)
    {
        var engine = r.WorldBounds;
        var t = r.Transform;
        var s = t.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var own = new Bounds(t.TransformPoint(mesh.Bounds.Center), new Vector3(mesh.Bounds.Extents.Length() * scale));
        return Bounds.FromMinMax(Vector3.Min(engine.Min, own.Min), Vector3.Max(engine.Max, own.Max));
    }

    /// <summary>The submeshes of gathered entries inside the frustum: casters into one queue, or a camera's into opaque, sky and transparent.</summary>
    private void Collect(int layerMask, in Frustum frustum, in Matrix4x4 view, bool forShadow)
    {
        for (int e = 0; e < entryCount; e++)
        {
            ref var entry = ref entries[e];
            if (forShadow ? !entry.Cast : entry.ShadowOnly || (layerMask & entry.LayerBit) == 0)
            {
                continue;
            }

            bool inside = frustum.Intersects(entry.Bounds);
            var mats = entry.Materials;
            if (entry.Mesh is not { } mesh)
            {
                // Sprites and lines cast nothing and always sort with the transparent surfaces.
                if (!forShadow && inside)
                {
                    var material = mats.Length > 0 && mats[0] is { } m ? m : defaultQuadMaterial;
                    var quadInfo = Info(material);
                    transparent.Add(new DrawItem { Entry = e, Material = material, Info = quadInfo, Depth = Vector3.Transform(entry.Bounds.Center, view).Z });
                }

                continue;
            }

            int submeshes = mesh.Submeshes.Length;
            int meshId = resources.MeshId(mesh);
            for (int s = 0; s < submeshes; s++)
            {
                var material = mats.Length == 0 ? defaultMaterial : mats[Math.Min(s, mats.Length - 1)] ?? defaultMaterial;
                var info = Info(material);
                if (forShadow && !info.CastsShadow)
                {
                    continue;
                }

                // The sky dome surrounds the eye whatever its bounds say.
                if (!inside && (forShadow || info.Surface != Surface.Sky))
                {
                    continue;
                }

                var item = new DrawItem { Entry = e, Submesh = s, Material = material, Info = info, MeshId = meshId };
                if (forShadow)
                {
                    opaque.Add(item);
                }
                else if (info.Surface == Surface.Sky)
                {
                    skies.Add(item);
                }
                else if (info.Transparent)
                {
                    item.Depth = Vector3.Transform(entry.Bounds.Center, view).Z;
                    transparent.Add(item);
                }
                else
                {
                    opaque.Add(item);
                }
            }
        }
    }

    private bool SameBatch(in DrawItem a, in DrawItem b)
    {
        ref var ea = ref entries[a.Entry];
        ref var eb = ref entries[b.Entry];
        return !ea.Skinned && !eb.Skinned && ReferenceEquals(a.Material, b.Material) && ReferenceEquals(ea.Mesh, eb.Mesh)
            && a.Submesh == b.Submesh && ea.Mirrored == eb.Mirrored && ea.Receive == eb.Receive;
    }

    // Shadows -------------------------------------------------------------------------------

    /// <summary>The camera tagged "MainCamera", else the first: it places the shadows and serves canvases without a camera.</summary>
    private static Camera? MainCamera(RenderWorld world)
    {
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].GameObject.CompareTag("MainCamera"))
            {
                return cameras[i];
            }
        }

        return cameras.Count > 0 ? cameras[0] : null;
    }

    private static Light? MainLight(RenderWorld world)
    {
        Light? found = null;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!l.Enabled || l.Type != LightType.Directional || !l.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (l.Shadows)
            {
                return l;
            }

            found ??= l;
        }

        return found;
    }

    private void RenderShadows(RenderWorld world)
    {
        hasShadow = false;
        var light = MainLight(world);
        if (light is null)
        {
            lightDir = Vector3.UnitY;
            lightColor = Vector3.Zero;
            return;
        }

        lightDir = -MathX.Normalized(light.Transform.Forward);
        lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        shadowStrength = Math.Clamp(light.ShadowStrength, 0f, 1f);
        var camera = MainCamera(world);
        if (!light.Shadows || shadowStrength <= 0f || camera is null)
        {
            return;
        }

        Bounds? all = null;
        for (int e = 0; e < entryCount; e++)
        {
            if (entries[e].Cast)
            {
                var b = entries[e].Bounds;
                all = all is { } a ? Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
            }
        }

        if (all is null)
        {
            return;
        }

        ShadowFit.ViewCorners(camera, ShadowDistance, corners);
        var fit = ShadowFit.Fit(ShadowFit.LightView(light.Transform.Rotation), all.Value, corners, ShadowMapSize, out shadowTexel);
        if (fit is not { } vp)
        {
            return;
        }

        opaque.Clear();
        Collect(-1, new Frustum(vp), Matrix4x4.Identity, forShadow: true);
        lightViewProj = vp;
        shadow.Ensure(ShadowMapSize);
        state.ForgetTexture(1);
        Gl.BindFramebuffer(Gl.Framebuffer, shadow.Framebuffer);
        state.SetViewport(0, 0, ShadowMapSize, ShadowMapSize);
        state.SetScissor(false, 0, 0, 0, 0);
        state.SetDepth(true, true);
        state.SetBlend(BlendMode.Opaque);
        Gl.Clear(Gl.DepthBufferBit);
        // Thin casters (flags, nets, boards) draw both faces into the map, so they keep their
        // shadows; the slope-scaled offset keeps the lit side of solid casters clear of acne.
        state.SetPolygonOffset(true);
        Gl.PolygonOffset(ShadowSlopeBias, ShadowConstantBias);
        opaque.SortOpaque(entries);
        viewProj = vp;
        passStamp++;
        DrawRuns(opaque, shadowPass: true);
        state.SetPolygonOffset(false);
        hasShadow = true;
    }

    // Cameras -------------------------------------------------------------------------------

    private void RenderCamera(Camera camera)
    {
        var (vx, vy, vw, vh) = ClipSpace.ViewportPixels(camera.Rect, width, height);
        if (vw <= 0 || vh <= 0)
        {
            return;
        }

        sprites.Flush();
        var view = camera.ViewMatrix;
        viewProj = ClipSpace.ViewProjection(view, camera.ProjectionMatrix);
        cameraPos = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        cameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        cameraUp = Vector3.Transform(Vector3.UnitY, rotation);
        cameraForward = Vector3.Transform(Vector3.UnitZ, rotation);
        cameraOrthographic = camera.Orthographic;
        cameraViewport = (vx, vy, vw, vh);
        opaque.Clear();
        transparent.Clear();
        skies.Clear();
        Collect(camera.CullingMask, new Frustum(viewProj), view, forShadow: false);
        opaque.SortOpaque(entries);
        skies.SortBackToFront();
        transparent.SortBackToFront();

        // A dome of which the camera sees only the part below the horizon, all of one colour, is
        // a clear to that colour: every pixel nothing else covers would have shown it.
        var below = camera.ClearFlags == CameraClearFlags.Skybox ? SkyBelowView(camera) : null;
        if (below is not null)
        {
            skies.Clear();
        }

        // The first camera over the whole frame clears it in one go: colour and depth, black
        // unless it clears to a colour of its own, as if the frame had been cleared before it.
        bool merged = !frameCleared && vx == 0 && vy == 0 && vw == width && vh == height;
        ClearFrame(merged && camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : merged ? below : null);
        state.SetViewport(vx, vy, vw, vh);
        state.SetScissor(true, vx, vy, vw, vh);
        state.SetDepth(true, true);
        switch (merged ? CameraClearFlags.Nothing : camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var bg = camera.BackgroundColor;
                Gl.ClearColor(bg.R, bg.G, bg.B, 1f);
                Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
                break;
            case CameraClearFlags.Skybox when below is { } c:
                Gl.ClearColor(c.R, c.G, c.B, 1f);
                Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
                break;
            case CameraClearFlags.Skybox:
            case CameraClearFlags.Depth:
                Gl.Clear(Gl.DepthBufferBit);
                break;
        }

        state.SetScissor(false, 0, 0, 0, 0);
        passStamp++;
        Section(slots?.Gather ?? 0);
        DrawRuns(opaque, shadowPass: false);
        Section(slots?.Opaque ?? 0);
        // A sky dome surrounds the eye and covers every pixel the gradient would: shading both is waste.
        if (camera.ClearFlags == CameraClearFlags.Skybox && skies.Count == 0 && below is null)
        {
            DrawBackground();
        }

        DrawRuns(skies, shadowPass: false);
        Section(slots?.Sky ?? 0);
        DrawRuns(transparent, shadowPass: false);
        sprites.Flush();
        Section(slots?.Transparent ?? 0);
    }

    /// <summary>
    /// The colour a lone sky dome shows the camera, when all the camera sees of it lies well below
    /// the horizon and the dome is one colour there; otherwise null and the dome is drawn. A "Sky"
    /// picture's lower half lies below the horizon (its v follows the height of the direction), and
    /// the gradient is the horizon's colour all the way down.
    /// </summary>
    private Color? SkyBelowView(Camera camera)
    {
        if (skies.Count != 1 || camera.Orthographic || HighestViewElevation(camera) > MaxElevationForClearedSky)
        {
            return null;
        }

        ref var item = ref skies[0];
        ref var entry = ref entries[item.Entry];
        var info = item.Info;
        var m = entry.Model;
        // Turned or stretched, the dome's directions would not be the world's.
        bool upright = MathF.Abs(m.M12) + MathF.Abs(m.M13) + MathF.Abs(m.M21) + MathF.Abs(m.M23) + MathF.Abs(m.M31) + MathF.Abs(m.M32) < 1e-4f
            && MathF.Abs(m.M11 - m.M22) < 1e-4f && MathF.Abs(m.M22 - m.M33) < 1e-4f;
        if (!upright || info.TexST.Y != 1f || info.TexST.W != 0f || entry.Mesh is not { } mesh || !AllWhite(mesh.Colors))
        {
            return null;
        }

        Color c;
        if (info.Texture is null)
        {
            c = environment.SkyHorizon;
        }
        else if (LowerHalfColor(info.Texture) is { } picture)
        {
            c = picture;
        }
        else
        {
            return null;
        }

        return new Color(c.R * info.Color.X, c.G * info.Color.Y, c.B * info.Color.Z);
    }

    /// <summary>Sine of the steepest a camera may look up for its sky dome to be cleared to a colour: five degrees below the horizon.</summary>
    private const float MaxElevationForClearedSky = -0.087f;

    /// <summary>The highest any direction on the edge of the camera's view reaches (the sine of its elevation).</summary>
    private float HighestViewElevation(Camera camera)
    {
        ShadowFit.ViewCorners(camera, camera.FarClip, corners);
        var pos = camera.Transform.Position;
        float highest = -1f;
        for (int i = 0; i < 4; i++)
        {
            var a = corners[4 + i] - pos;
            var b = corners[4 + (i + 1) % 4] - pos;
            // The corners and the middles of the edges between them.
            highest = MathF.Max(highest, MathF.Max(Vector3.Normalize(a).Y, Vector3.Normalize(a + b).Y));
        }

        return highest;
    }

    private static bool AllWhite(Color[] colors)
    {
        foreach (var c in colors)
        {
            if (c.R < 1f || c.G < 1f || c.B < 1f)
            {
                return false;
            }
        }

        return true;
    }

    private Texture2D? skyPicture;
    private int skyPictureVersion;
    private Color? skyPictureBelow;

    /// <summary>The colour of every pixel of a picture's lower half, when they are all one; pictures made by code only (vector art is not kept).</summary>
    private Color? LowerHalfColor(Texture2D t)
    {
        if (ReferenceEquals(t, skyPicture) && t.Version == skyPictureVersion)
        {
            return skyPictureBelow;
        }

        skyPicture = t;
        skyPictureVersion = t.Version;
        skyPictureBelow = null;
        if (t.SvgSource is not null || t.Pixels is not { } px || px.Length < t.Width * t.Height || t.Height < 2)
        {
            return null;
        }

        var lower = px.AsSpan(t.Width * (t.Height / 2), t.Width * (t.Height - t.Height / 2));
        uint first = lower[0];
        bool oneColour = lower.IndexOfAnyExcept(first) < 0;
        // The answer is kept: a painted picture need not be, and is painted again should it be uploaded.
        t.ReleaseRasterisedPixels();
        if (!oneColour)
        {
            return null;
        }

        skyPictureBelow = new Color((first & 0xff) / 255f, ((first >> 8) & 0xff) / 255f, ((first >> 16) & 0xff) / 255f);
        return skyPictureBelow;
    }

    /// <summary>After a camera's surfaces: its particles and its canvases.</summary>
    private void RenderCameraOverlays(RenderWorld world, Camera camera)
    {
        var viewport = ClipSpace.ViewportPixels(camera.Rect, width, height);
        if (viewport.w <= 0 || viewport.h <= 0)
        {
            return;
        }

        DrawParticles(world, camera, viewport);
        sprites.Flush();
        Section(slots?.Particles ?? 0);
        foreach (var list in uiOrder)
        {
            if (!list.Overlay && list.Camera is { } c && ReferenceEquals(c, camera))
            {
                DrawUi(list, viewProj, viewport, overlay: false);
            }
        }

        sprites.Flush();
        Section(slots?.Ui ?? 0);
    }

    /// <summary>The sky gradient, drawn after the opaque surfaces so only the pixels they left are shaded.</summary>
    private void DrawBackground()
    {
        var p = state.Use(shaders.Background);
        Matrix4x4.Invert(viewProj, out var inverse);
        p.Set("u_inverseViewProj", inverse);
        p.Set("u_skyTop", Rgb(environment.SkyTop));
        p.Set("u_skyHorizon", Rgb(environment.SkyHorizon));
        state.SetDepth(true, false);
        state.SetBlend(BlendMode.Opaque);
        state.SetCull(CullMode.None);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Stats.DrawCalls++;
        Gl.BindVertexArray(0);
    }

    /// <summary>Draws a sorted queue, each run of identical objects with one call.</summary>
    private void DrawRuns(DrawQueue queue, bool shadowPass)
    {
        for (int i = 0; i < queue.Count;)
        {
            if (entries[queue[i].Entry].Mesh is null)
            {
                DrawQuads(queue[i]);
                i++;
                continue;
            }

            int j = i + 1;
            while (j < queue.Count && SameBatch(queue[i], queue[j]))
            {
                j++;
            }

            DrawRun(queue, i, j - i, shadowPass);
            i = j;
        }
    }

    /// <summary>Draws queue[first..first+count), which share mesh and material: instanced when there are enough.</summary>
    private void DrawRun(DrawQueue queue, int first, int count, bool shadowPass)
    {
        ref var head = ref queue[first];
        ref var entry = ref entries[head.Entry];
        var gpu = resources.Mesh(entry.Mesh!);
        if (gpu is null || head.Submesh >= gpu.Submeshes.Length)
        {
            return;
        }

        var info = head.Info;
        // Alpha-tested casters need their texture coordinates, which shared corners do not keep.
        var (offset, indexCount) = (shadowPass && !info.AlphaTest ? gpu.CasterSubmeshes : gpu.Submeshes)[head.Submesh];
        if (indexCount == 0)
        {
            return;
        }

        // Sprites and lines waiting in the batch were sorted before this surface.
        sprites.Flush();
        bool bent = entry.BoneCount > 0;
        bool instanced = count >= MinInstances && !entry.Skinned;
        var features = instanced ? ShaderFeatures.Instanced : bent ? ShaderFeatures.Skinned : ShaderFeatures.None;
        if (info.AlphaTest)
        {
            features |= ShaderFeatures.AlphaTest;
        }

        if (info.Texture is not null)
        {
            features |= ShaderFeatures.Textured;
        }

        if (gpu.HasColors)
        {
            features |= ShaderFeatures.VertexColor;
        }

        Surface surface = info.Surface;
        if (shadowPass)
        {
            features |= ShaderFeatures.ShadowPass;
            surface = surface == Surface.Net ? Surface.Net : Surface.Unlit;
        }
        else if (hasShadow && entry.Receive && surface is Surface.Lit or Surface.Pitch or Surface.Net)
        {
            // A surface that takes no shadows takes the variant without them: it would only skip the taps.
            features |= ShaderFeatures.Shadows;
        }

        var program = state.Use(shaders.World(surface, features));
        if (program.PassStamp != passStamp)
        {
            program.PassStamp = passStamp;
            SetPassUniforms(program);
        }

        SetMaterialUniforms(program, info, entry.Receive);
        uint fallback = info.Surface == Surface.Pitch ? resources.Transparent : resources.White;
        state.BindTexture(0, resources.Texture(info.Texture, fallback));
        if (!shadowPass)
        {
            state.SetBlend(info.Blend);
            state.SetDepth(true, !info.Transparent && surface != Surface.Sky);
            state.SetCull(info.DoubleSided || surface == Surface.Sky ? CullMode.None : entry.Mirrored ? CullMode.Front : CullMode.Back);
        }
        else
        {
            // A skinned body is closed: the faces turned from the sun lie behind those turned
            // to it and never win the depth test, so leaving them out gives the same map for half
            // the triangles. Thin casters keep both faces.
            state.SetCull(!entry.Skinned || info.DoubleSided ? CullMode.None : entry.Mirrored ? CullMode.Front : CullMode.Back);
        }

        Gl.BindVertexArray(entry.Vao != 0 ? entry.Vao : gpu.Vao);
        long logStart = 0;
        if (drawLog is not null)
        {
            Gl.Finish();
            logStart = profile?.Now() ?? Stopwatch.GetTimestamp();
        }

        if (instanced)
        {
            DrawInstanced(queue, first, count, offset, indexCount);
        }
        else
        {
            for (int k = first; k < first + count; k++)
            {
                ref var e = ref entries[queue[k].Entry];
                if (bent)
                {
                    program.Set("u_bones", bonePalette.AsSpan(e.BoneOffset, e.BoneCount));
                }

                program.Set("u_model", e.Model);
                Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, offset * 4);
                Stats.DrawCalls++;
            }
        }

        if (drawLog is not null)
        {
            Gl.Finish();
            // In the profile's clock: with a processor-time clock a busy machine blurs each draw's time far less.
            double ms = profile is { } p
                ? (p.Now() - logStart) * 1000.0 / p.Frequency
                : Stopwatch.GetElapsedTime(logStart).TotalMilliseconds;
            drawLog.WriteLine(FormattableString.Invariant(
                $"  {ms,8:F3}  {(shadowPass ? "shadow" : "camera")}  {entry.Renderer?.GameObject.Name ?? "ui"}  mesh '{entry.Mesh?.Name}'  material '{head.Material.Name}' ({surface})  {indexCount / 3} triangles  x{count}{(entry.Skinned ? "  skinned" : "")}"));
        }

        Gl.BindVertexArray(0);
    }

    private void SetPassUniforms(GpuProgram p)
    {
        p.Set("u_viewProj", viewProj);
        p.Set("u_cameraPos", cameraPos);
        p.Set("u_lightDir", lightDir);
        p.Set("u_lightColor", lightColor);
        p.Set("u_ambient", Rgb(environment.Ambient));
        p.Set("u_fogColor", Rgb(environment.FogColor));
        p.Set("u_fogDensity", environment.FogDensity);
        p.Set("u_skyTop", Rgb(environment.SkyTop));
        p.Set("u_skyHorizon", Rgb(environment.SkyHorizon));
        if (hasShadow)
        {
            p.Set("u_lightViewProj", lightViewProj);
            p.Set("u_normalOffset", shadowTexel * ShadowNormalOffsetTexels);
            state.BindTexture(1, shadow.Texture);
        }
    }

    private void SetMaterialUniforms(GpuProgram p, MaterialInfo info, bool receive)
    {
        p.Set("u_color", info.Color);
        p.Set("u_texST", info.TexST);
        p.Set("u_cutoff", info.Cutoff);
        switch (info.Surface)
        {
            case Surface.Pitch:
                p.Set("u_color2", info.Color2);
                p.Set("u_stripeWidth", info.StripeWidth);
                p.Set("u_shininess", info.Shininess);
                break;
            case Surface.Net:
                p.Set("u_ballPosition", info.BallPosition);
                p.Set("u_moveNet", info.MoveNet);
                break;
        }

        if (hasShadow)
        {
            p.Set("u_shadowParams", new Vector4(shadowStrength, 1f / ShadowMapSize, receive ? 1f : 0f, 0f));
        }
    }

    private void BeginInstances()
    {
        instanceUsed = 0;
        if (instanceCapacity > 0)
        {
            Gl.BindBuffer(Gl.ArrayBuffer, instanceVbo);
            Gl.BufferData(Gl.ArrayBuffer, instanceCapacity * 64, null, Gl.StreamDraw);
        }
    }

    private void DrawInstanced(DrawQueue queue, int first, int count, int offset, int indexCount)
    {
        if (instanceScratch.Length < count)
        {
            instanceScratch = new Matrix4x4[Math.Max(count, instanceScratch.Length * 2)];
        }

        for (int k = 0; k < count; k++)
        {
            instanceScratch[k] = entries[queue[first + k].Entry].Model;
        }

        Gl.BindBuffer(Gl.ArrayBuffer, instanceVbo);
        if (instanceUsed + count > instanceCapacity)
        {
            instanceCapacity = Math.Max(instanceCapacity * 2, Math.Max(1024, (instanceUsed + count) * 2));
            Gl.BufferData(Gl.ArrayBuffer, instanceCapacity * 64, null, Gl.StreamDraw);
            instanceUsed = 0;
        }

        fixed (Matrix4x4* p = instanceScratch)
        {
            Gl.BufferSubData(Gl.ArrayBuffer, instanceUsed * 64, count * 64, p);
        }

        for (uint k = 0; k < 4; k++)
        {
            uint slot = GpuResources.InstanceSlot + k;
            Gl.EnableVertexAttribArray(slot);
            Gl.VertexAttribPointer(slot, 4, Gl.Float, 0, 64, instanceUsed * 64 + (int)k * 16);
        }

        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, offset * 4, count);
        Stats.DrawCalls++;
        Stats.InstancedObjects += count;
        for (uint k = 0; k < 4; k++)
        {
            Gl.DisableVertexAttribArray(GpuResources.InstanceSlot + k);
        }

        instanceUsed += count;
    }

    // Sprites and lines ---------------------------------------------------------------------

    /// <summary>
    /// Adds a sprite's quad or a line's strip to the sprite batch. Neighbours in the transparent order
    /// with the same texture and blend share its draw call.
    /// </summary>
    private void DrawQuads(in DrawItem item)
    {
        var info = item.Info;
        var blend = info.Blend == BlendMode.Opaque ? BlendMode.Alpha : info.Blend;
        var tint = new Color(info.Color.X, info.Color.Y, info.Color.Z, info.Color.W);
        var noClip = new Vector4(0, 0, -1, -1);
        switch (entries[item.Entry].Renderer)
        {
            case SpriteRenderer sprite:
                {
                    sprites.Use(resources.Texture(sprite.Texture), blend, noClip, false, viewProj, true, cameraViewport, height);
                    var q = sprite.Corners(cameraRight, cameraUp);
                    sprites.Quad(q.P0, q.P1, q.P2, q.P3, sprite.UvRect, SpriteBatch.Pack(sprite.Color * tint));
                    break;
                }

            case LineRenderer line:
                {
                    if (strip.Length < line.PositionCount)
                    {
                        strip = new LineStripPoint[Math.Max(line.PositionCount, strip.Length * 2)];
                    }

                    int n = line.BuildStrip(cameraPos, cameraForward, cameraOrthographic, strip);
                    if (n < 2)
                    {
                        break;
                    }

                    sprites.Use(resources.Texture(info.Texture), blend, noClip, false, viewProj, true, cameraViewport, height);
                    for (int i = 0; i + 1 < n; i++)
                    {
                        ref readonly var a = ref strip[i];
                        ref readonly var b = ref strip[i + 1];
                        uint ca = SpriteBatch.Pack(a.Color * tint), cb = SpriteBatch.Pack(b.Color * tint);
                        sprites.Quad(
                            new SpriteVertex(a.Left, new Vector2(a.U, 0f), ca),
                            new SpriteVertex(b.Left, new Vector2(b.U, 0f), cb),
                            new SpriteVertex(b.Right, new Vector2(b.U, 1f), cb),
                            new SpriteVertex(a.Right, new Vector2(a.U, 1f), ca));
                    }

                    break;
                }
        }
    }

    // Particles -----------------------------------------------------------------------------

    private void DrawParticles(RenderWorld world, Camera camera, (int, int, int, int) viewport)
    {
        var sources = world.ParticleSources;
        if (sources.Count == 0)
        {
            return;
        }

        var rot = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        particleOrder.Clear();
        foreach (var s in sources)
        {
            if (!s.IsVisible || (camera.CullingMask & (1 << (s.Layer & 31))) == 0)
            {
                continue;
            }

            var ps = s.Particles;
            if (ps.Length == 0)
            {
                continue;
            }

            // Sources draw far to near; within a source the order is the source's own.
            particleOrder.Add((Vector3.Dot(ps[0].Position - cameraPos, forward), s));
        }

        particleOrder.Sort(static (a, b) => b.depth.CompareTo(a.depth));
        var noClip = new Vector4(0, 0, -1, -1);
        foreach (var (_, s) in particleOrder)
        {
            var material = s.Material;
            var texture = material?.MainTexture;
            var blend = material is null ? BlendMode.Alpha : Info(material).Blend;
            if (blend == BlendMode.Opaque)
            {
                blend = BlendMode.Alpha;
            }

            var tint = material?.Color ?? Color.White;
            sprites.Use(resources.Texture(texture), blend, noClip, texture is null, viewProj, true, viewport, height);
            foreach (ref readonly var p in s.Particles)
            {
                float half = p.Size * 0.5f;
                float a = p.Rotation * MathX.Deg2Rad;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                var uv = p.Uv == Vector4.Zero ? ParticleVertex.WholeTexture : p.Uv;
                sprites.Quad(p.Position - r + u, p.Position + r + u, p.Position + r - u, p.Position - r - u, uv, SpriteBatch.Pack(p.Color * tint));
            }
        }
    }

    // UI ------------------------------------------------------------------------------------

    private void SortUi(RenderWorld world)
    {
        uiOrder.Clear();
        foreach (var list in world.UiLists)
        {
            // Insertion keeps lists of one sort order in the order the UI system gave them.
            int i = uiOrder.Count;
            while (i > 0 && uiOrder[i - 1].SortOrder > list.SortOrder)
            {
                i--;
            }

            uiOrder.Insert(i, list);
        }
    }

    /// <summary>A list drawn over the whole screen after the cameras, rather than with its own camera's surfaces.</summary>
    private static bool DrawnOverScreen(UiDrawList list) => list.Overlay || list.Camera is null || !list.Camera.IsActiveAndEnabled;

    /// <summary>The first of the sorted lists from which none drawn over the screen holds a 3D prop.</summary>
    private int FirstFlatOverlay()
    {
        for (int i = uiOrder.Count - 1; i >= 0; i--)
        {
            if (DrawnOverScreen(uiOrder[i]) && uiOrder[i].Meshes.Count > 0)
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>The lists uiOrder[from..to) that are drawn over the screen, in order.</summary>
    private void RenderOverlays(RenderWorld world, int from, int to)
    {
        var full = (0, 0, width, height);
        for (int i = from; i < to; i++)
        {
            var list = uiOrder[i];
            if (DrawnOverScreen(list))
            {
                var camera = list.Camera is { IsActiveAndEnabled: true } c ? c : mainCamera;
                var vp = camera is null ? Matrix4x4.Identity : ClipSpace.ViewProjection(camera.ViewMatrix, camera.ProjectionMatrix);
                DrawUi(list, vp, full, overlay: true);
            }
        }
    }

    private Matrix4x4 PixelProjection() => new(
        2f / width, 0, 0, 0,
        0, -2f / height, 0, 0,
        0, 0, 1, 0,
        -1, 1, 0, 1);

    private void DrawUi(UiDrawList list, Matrix4x4 worldViewProj, (int x, int y, int w, int h) viewport, bool overlay)
    {
        var pixels = PixelProjection();
        var full = (0, 0, width, height);
        int mesh = 0;
        var quads = list.Quads;
        for (int i = 0; i <= quads.Count; i++)
        {
            while (mesh < list.Meshes.Count && (list.Meshes[mesh].beforeQuad <= i || i == quads.Count))
            {
                sprites.Flush();
                DrawUiMesh(list.Meshes[mesh].mesh, overlay);
                mesh++;
            }

            if (i == quads.Count)
            {
                break;
            }

            var q = quads[i];
            uint tex = resources.Texture(q.Texture);
            if (q.World)
            {
                sprites.Use(tex, BlendMode.Alpha, q.Clip, false, worldViewProj, !overlay, viewport, height);
            }
            else
            {
                sprites.Use(tex, BlendMode.Alpha, q.Clip, false, pixels, false, full, height);
            }

            sprites.Quad(q.P0, q.P1, q.P2, q.P3, q.Uv, SpriteBatch.Pack(q.Color));
        }

        sprites.Flush();
    }

    /// <summary>A 3D mesh among the UI (a trophy, a menu prop), lit by the sun but without shadows.</summary>
    private void DrawUiMesh(UiMesh m, bool overlay)
    {
        if (m.Mesh is null || m.Material is null)
        {
            return;
        }

        var camera = m.Camera is { IsActiveAndEnabled: true } c ? c : mainCamera;
        if (camera is null)
        {
            return;
        }

        var (vx, vy, vw, vh) = ClipSpace.ViewportPixels(camera.Rect, width, height);
        state.SetViewport(vx, vy, vw, vh);
        bool savedShadow = hasShadow;
        hasShadow = false;
        viewProj = ClipSpace.ViewProjection(camera.ViewMatrix, camera.ProjectionMatrix);
        if (overlay)
        {
            // Over the screen the prop meets no scene: only the depth under it starts afresh.
            var (cx, cy, cw, ch) = ScreenRect(m.Mesh.Bounds.Transformed(m.LocalToWorld), (vx, vy, vw, vh));
            state.SetScissor(true, cx, cy, cw, ch);
            state.SetDepth(true, true);
            Gl.Clear(Gl.DepthBufferBit);
            state.SetScissor(false, 0, 0, 0, 0);
        }

        cameraPos = camera.Transform.Position;
        passStamp++;
        // The mesh borrows the slot after this frame's entries.
        if (entryCount == entries.Length)
        {
            Array.Resize(ref entries, entryCount * 2);
        }

        entries[entryCount] = new RenderEntry
        {
            Mesh = m.Mesh,
            Materials = Array.Empty<Material>(),
            Model = m.LocalToWorld,
            Mirrored = ClipSpace.Mirrors(m.LocalToWorld),
        };
        // The item names its material itself; the entry needs none.
        var info = Info(m.Material);
        int meshId = resources.MeshId(m.Mesh);
        for (int s = 0; s < m.Mesh.Submeshes.Length; s++)
        {
            opaque.Clear();
            opaque.Add(new DrawItem { Entry = entryCount, Submesh = s, Material = m.Material, Info = info, MeshId = meshId });
            opaque.SortOpaque(entries);
            DrawRun(opaque, 0, 1, false);
        }

        opaque.Clear();
        hasShadow = savedShadow;
    }

    /// <summary>The pixels a box covers through the current view-projection (the whole viewport when it reaches behind the eye).</summary>
    private (int x, int y, int w, int h) ScreenRect(Bounds b, (int x, int y, int w, int h) viewport)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = b.Center + new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1) * b.Extents;
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProj);
            if (c.W <= 1e-5f)
            {
                return viewport;
            }

            minX = MathF.Min(minX, c.X / c.W);
            maxX = MathF.Max(maxX, c.X / c.W);
            minY = MathF.Min(minY, c.Y / c.W);
            maxY = MathF.Max(maxY, c.Y / c.W);
        }

        int x0 = Math.Clamp((int)MathF.Floor(viewport.x + (minX * 0.5f + 0.5f) * viewport.w) - 1, 0, width);
        int x1 = Math.Clamp((int)MathF.Ceiling(viewport.x + (maxX * 0.5f + 0.5f) * viewport.w) + 1, 0, width);
        int y0 = Math.Clamp((int)MathF.Floor(viewport.y + (minY * 0.5f + 0.5f) * viewport.h) - 1, 0, height);
        int y1 = Math.Clamp((int)MathF.Ceiling(viewport.y + (maxY * 0.5f + 0.5f) * viewport.h) + 1, 0, height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        resources.Dispose();
        frame.Dispose();
        shadow.Dispose();
        skinning.Dispose();
        sprites.Dispose();
        shaders.Dispose();
        Gl.DeleteBuffer(instanceVbo);
        uint vao = emptyVao;
        Gl.DeleteVertexArrays(1, &vao);
    }
}
