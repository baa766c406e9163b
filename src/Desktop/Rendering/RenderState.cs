/*
 * Filters OpenGL state changes: a setter compares the request with the value it last sent and
 * calls Gl only when they differ. That works only while the tracked state is changed through this
 * object, so code that binds a texture directly must call ForgetTexture, and a frame must begin
 * with Reset. SceneRenderer and its SpriteBatch share one instance, so what one sets stays in
 * force for the other.
 */
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Names the faces that are dropped, not those that are kept.
/// </summary>
internal enum CullMode
{
    None,
    Back,
    Front,
}

/// <summary>
/// Remembers the GL state the renderer last set so repeated draws skip redundant calls. Reset at
/// the start of every frame, since the window library may have touched the state in between.
/// </summary>
internal sealed unsafe class RenderState
{
    private readonly ShaderLibrary shaders;
    /// <summary>
    /// Indexed by texture unit, so units run from 0 to 3.
    /// </summary>
    private readonly uint[] boundTextures = new uint[4];
    private uint program;
    /// <summary>
    /// Null in this and the other nullable fields means unknown: it equals no request, so the next
    /// setter call reaches the driver.
    /// </summary>
    private BlendMode? blend;
    private bool premultiplied;
    private bool? depthTest;
    private bool? depthWrite;
    private uint depthFunc;
    private CullMode? cull;
    private bool? scissor;
    private (int, int, int, int) scissorRect;
    private bool? polygonOffset;
    private (int, int, int, int)? viewport;

    public RenderState(ShaderLibrary shaders)
    {
        this.shaders = shaders;
    }

    public void Reset()
    {
        program = 0;
        Array.Clear(boundTextures);
        blend = null;
        depthTest = null;
        depthWrite = null;
        cull = null;
        scissor = null;
        polygonOffset = null;
        viewport = null;
        // No GL depth function has the value 0, so the next SetDepth sends its own.
        depthFunc = 0;
        // Front faces are clockwise on screen; see ClipSpace.
        Gl.FrontFace(Gl.Cw);
        Gl.Disable(Gl.ScissorTest);
        Gl.ColorMask(1, 1, 1, 1);
    }

    public GpuProgram UseSprite() => Use(shaders.Sprite);

    public GpuProgram Use(GpuProgram p)
    {
        if (program != p.Id)
        {
            program = p.Id;
            Gl.UseProgram(p.Id);
        }

        return p;
    }

    public void BindTexture(int unit, uint id)
    {
        if (boundTextures[unit] != id)
        {
            boundTextures[unit] = id;
            Gl.ActiveTexture(Gl.Texture0 + (uint)unit);
            Gl.BindTexture(Gl.Texture2D, id);
            // Unit 0 is left active so that uploads, which bind textures directly, disturb only
            // the unit the renderer then forgets.
            if (unit != 0)
            {
                Gl.ActiveTexture(Gl.Texture0);
            }
        }
    }

    /// <summary>Forgets a texture binding made behind this cache's back (uploads bind textures).</summary>
    public void ForgetTexture(int unit) => boundTextures[unit] = uint.MaxValue;

    public void SetBlend(BlendMode mode, bool premultiplied = false)
    {
        if (blend == mode && this.premultiplied == premultiplied)
        {
            return;
        }

        blend = mode;
        this.premultiplied = premultiplied;
        if (mode == BlendMode.Opaque)
        {
            Gl.Disable(Gl.Blend);
            return;
        }

        Gl.Enable(Gl.Blend);
        // Premultiplied colours already contain their alpha; multiplying by it again would darken
        // them.
        uint src = premultiplied ? Gl.One : Gl.SrcAlpha;
        if (mode == BlendMode.Additive)
        {
            // Adds light but keeps the target's alpha.
            Gl.BlendFuncSeparate(src, Gl.One, Gl.Zero, Gl.One);
        }
        else
        {
            // Alpha accumulates as coverage: 0.5 drawn over 0.5 gives 0.5 + 0.5 * (1 - 0.5) =
            // 0.75.
            Gl.BlendFuncSeparate(src, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
        }
    }

    /// <summary>
    /// The write mask also governs depth clears, so callers turn writing on before Gl.Clear. With
    /// the test off, GL writes no depth whatever the mask.
    /// </summary>
    public void SetDepth(bool test, bool write, uint func = Gl.LEqual)
    {
        if (depthTest != test)
        {
            depthTest = test;
            Switch(Gl.DepthTest, test);
        }

        if (depthWrite != write)
        {
            depthWrite = write;
            Gl.DepthMask(write ? (byte)1 : (byte)0);
        }

        if (depthFunc != func)
        {
            depthFunc = func;
            Gl.DepthFunc(func);
        }
    }

    public void SetCull(CullMode mode)
    {
        if (cull == mode)
        {
            return;
        }

        cull = mode;
        if (mode == CullMode.None)
        {
            Gl.Disable(Gl.CullFace);
            return;
        }

        // Which faces count as front follows the clockwise winding set in Reset; mirrored models
        // flip it, so the renderer asks for Front there.
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(mode == CullMode.Back ? Gl.Back : Gl.Front);
    }

    public void SetScissor(bool on, int x, int y, int w, int h)
    {
        if (scissor != on)
        {
            scissor = on;
            Switch(Gl.ScissorTest, on);
        }

        // When switching off, the rectangle is ignored and the last one remembered, so callers may
        // pass zeros.
        if (on && scissorRect != (x, y, w, h))
        {
            scissorRect = (x, y, w, h);
            Gl.Scissor(x, y, w, h);
        }
    }

    public void SetViewport(int x, int y, int w, int h)
    {
        if (viewport != (x, y, w, h))
        {
            viewport = (x, y, w, h);
            Gl.Viewport(x, y, w, h);
        }
    }

    /// <summary>
    /// Only switches the offset; its amounts are set by the caller through Gl.PolygonOffset.
    /// </summary>
    public void SetPolygonOffset(bool on)
    {
        if (polygonOffset == on)
        {
            return;
        }

        polygonOffset = on;
        Switch(Gl.PolygonOffsetFill, on);
    }

    private static void Switch(uint capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }
}
