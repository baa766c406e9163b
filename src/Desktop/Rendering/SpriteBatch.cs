/*
 * Gathers quads in a CPU array and draws them in runs that share one set of state. Initialize has
 * to run once with the GL context current; after that a frame is BeginFrame, then Use and Quad
 * calls, then a closing Flush, because the last run is not drawn otherwise. Use flushes the
 * pending run when a shared value changes, and Flush applies the state, copies vertices through
 * Upload and issues indexed draws. One pair of counters tracks the array, another the GPU buffer.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Copied to the GPU byte for byte: position at 0, Uv at 12, Color at 20, 24 bytes in all. Stride
/// and the attribute pointers in Flush must change along with the fields.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SpriteVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;

    public SpriteVertex(Vector3 p, Vector2 uv, uint color)
    {
        Position = p;
        Uv = uv;
        Color = color;
    }
}

/// <summary>
/// Collects textured quads (UI, sprites, lines and particles) and draws each run that shares a texture, blend,
/// clip rectangle and projection with one call. Vertices of the whole frame go into one buffer
/// that is refilled from the start each frame.
/// </summary>
internal sealed unsafe class SpriteBatch : IDisposable
{
    /// <summary>
    /// The most quads one draw call can cover; Flush splits longer runs.
    /// </summary>
    private const int QuadsPerIndexBuffer = 16384;
    private const int Stride = 24;

    private readonly RenderState state;
    private readonly Action countDraw;
    private SpriteVertex[] vertices = new SpriteVertex[4096];
    private int count;
    /// <summary>
    /// Vertices below this index are already drawn; those from here up to count form the pending
    /// run.
    /// </summary>
    private int flushed;
    private uint vao, vbo, ibo;
    /// <summary>
    /// Capacity of the GPU buffer in quads, whereas bufferUsed counts bytes.
    /// </summary>
    private int bufferQuads;
    private int bufferUsed;

    private uint texture;
    private BlendMode blend = BlendMode.Alpha;
    /// <summary>
    /// A negative width (Z) means no clipping; a width of zero still turns the scissor on.
    /// </summary>
    private Vector4 clip = new(0, 0, -1, -1);
    private bool dot;
    private Matrix4x4 viewProj;
    private bool depthTest;
    private int targetHeight;
    private (int x, int y, int w, int h) viewport;

    public SpriteBatch(RenderState state, Action countDraw)
    {
        this.state = state;
        this.countDraw = countDraw;
    }

    public void Initialize()
    {
        uint id;
        Gl.GenVertexArrays(1, &id);
        vao = id;
        vbo = Gl.GenBuffer();
        ibo = Gl.GenBuffer();
        Gl.BindVertexArray(vao);
        var indices = new uint[QuadsPerIndexBuffer * 6];
        for (uint q = 0; q < QuadsPerIndexBuffer; q++)
        {
            // Two triangles share the diagonal from corner 0 to corner 2: quad 1 gets 4, 5, 6 and
            // 4, 6, 7.
            uint v = q * 4;
            int i = (int)q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }

        // The vertex array object records this binding, so it must be bound at this point; Flush
        // then only binds the vertex array to get the indices.
        Gl.BindBuffer(Gl.ElementArrayBuffer, ibo);
        fixed (uint* p = indices)
        {
            Gl.BufferData(Gl.ElementArrayBuffer, indices.Length * 4, p, Gl.StaticDraw);
        }

        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        Gl.EnableVertexAttribArray(0);
        Gl.EnableVertexAttribArray(1);
        Gl.EnableVertexAttribArray(2);
        Gl.BindVertexArray(0);
    }

    /// <summary>Starts a frame: the vertex buffer is refilled from its start.</summary>
    public void BeginFrame()
    {
        if (bufferQuads > 0)
        {
            // Fresh storage, so this frame's writes never wait for last frame's draws.
            Gl.BindBuffer(Gl.ArrayBuffer, vbo);
            Gl.BufferData(Gl.ArrayBuffer, bufferQuads * 4 * Stride, null, Gl.StreamDraw);
        }

        // Quads still unflushed from the previous frame are discarded here.
        bufferUsed = 0;
        count = 0;
        flushed = 0;
    }

    /// <summary>Sets what the following quads share; a change ends the current run.</summary>
    public void Use(uint tex, BlendMode mode, Vector4 clipRect, bool roundDot, in Matrix4x4 projection, bool testDepth, (int x, int y, int w, int h) view, int height)
    {
        if (tex != texture || mode != blend || clipRect != clip || roundDot != dot || projection != viewProj || testDepth != depthTest || height != targetHeight || view != viewport)
        {
            // Has to come before the assignments, because Flush draws the pending quads with the
            // values still in the fields.
            Flush();
            texture = tex;
            blend = mode;
            clip = clipRect;
            dot = roundDot;
            viewProj = projection;
            depthTest = testDepth;
            targetHeight = height;
            viewport = view;
        }
    }

    /// <summary>
    /// Corners go round the quad in order. uv holds two opposite texture corners: p0 takes (X, Y)
    /// and p2 takes (Z, W).
    /// </summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector4 uv, uint color)
    {
        if (count + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[count++] = new SpriteVertex(p0, new Vector2(uv.X, uv.Y), color);
        vertices[count++] = new SpriteVertex(p1, new Vector2(uv.Z, uv.Y), color);
        vertices[count++] = new SpriteVertex(p2, new Vector2(uv.Z, uv.W), color);
        vertices[count++] = new SpriteVertex(p3, new Vector2(uv.X, uv.W), color);
    }

    /// <summary>A quad whose corners each bring their own texture coordinates and colour (line strips).</summary>
    public void Quad(in SpriteVertex v0, in SpriteVertex v1, in SpriteVertex v2, in SpriteVertex v3)
    {
        if (count + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[count++] = v0;
        vertices[count++] = v1;
        vertices[count++] = v2;
        vertices[count++] = v3;
    }

    /// <summary>Draws the quads collected since the last flush.</summary>
    public void Flush()
    {
        // Only the Quad methods add vertices, four at a time, so the division leaves no remainder.
        int quads = (count - flushed) / 4;
        if (quads == 0)
        {
            return;
        }

        // Bound first, since the Set calls below write to the program in use.
        var program = state.UseSprite();
        program.Set("u_viewProj", viewProj);
        program.Set("u_dot", dot ? 1f : 0f);
        state.BindTexture(0, texture);
        state.SetBlend(blend, premultiplied: true);
        // Depth may be tested but is not written, so overlapping quads blend in the order they
        // were added.
        state.SetDepth(depthTest, write: false);
        state.SetCull(CullMode.None);
        state.SetViewport(viewport.x, viewport.y, viewport.w, viewport.h);
        if (clip.Z >= 0)
        {
            var (x, y, w, h) = ClipSpace.ScissorFromTopLeft(clip, targetHeight);
            state.SetScissor(true, x, y, w, h);
        }
        else
        {
            state.SetScissor(false, 0, 0, 0, 0);
        }

        Gl.BindVertexArray(vao);
        // Upload and the attribute pointers both act on the bound array buffer, so this bind must
        // precede the loop.
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        int first = flushed;
        // A run of 40000 quads becomes three draws of 16384, 16384 and 7232.
        while (quads > 0)
        {
            int n = Math.Min(quads, QuadsPerIndexBuffer);
            int offsetBytes = Upload(first, n * 4);
            // The indices start at 0 in each draw, so the pointers are moved to where this chunk
            // was written.
            Gl.VertexAttribPointer(0, 3, Gl.Float, 0, Stride, offsetBytes);
            Gl.VertexAttribPointer(1, 2, Gl.Float, 0, Stride, offsetBytes + 12);
            Gl.VertexAttribPointer(2, 4, Gl.UnsignedByte, 1, Stride, offsetBytes + 20);
            Gl.DrawElements(Gl.Triangles, n * 6, Gl.UnsignedInt, 0);
            countDraw();
            first += n * 4;
            quads -= n;
        }

        Gl.BindVertexArray(0);
        flushed = count;
        // Everything up to count has been uploaded by now, so the array can be reused from its
        // start. At the initial 4096 entries this happens once more than 2048 are filled.
        if (count > vertices.Length / 2)
        {
            // Keep the array from growing without end over a long frame.
            count = 0;
            flushed = 0;
        }
    }

    /// <summary>Copies vertices into the frame's buffer and returns their byte offset.</summary>
    private int Upload(int first, int n)
    {
        int bytes = n * Stride;
        // The first upload finds a capacity of 0 and allocates at least 8192 quads (786432 bytes).
        // A first chunk of 16384 quads gets 32768, so the chunk always fits.
        if (bufferUsed + bytes > bufferQuads * 4 * Stride)
        {
            // Grow (or start over) with a fresh buffer; earlier draws keep the old storage.
            bufferQuads = Math.Max(bufferQuads * 2, Math.Max(8192, (bufferUsed + bytes) / (4 * Stride) * 2));
            Gl.BufferData(Gl.ArrayBuffer, bufferQuads * 4 * Stride, null, Gl.StreamDraw);
            bufferUsed = 0;
        }

        fixed (SpriteVertex* p = &vertices[first])
        {
            // The data is copied before the call returns, which lets Flush reuse the array
            // straight away.
            Gl.BufferSubData(Gl.ArrayBuffer, bufferUsed, bytes, p);
        }

        int offset = bufferUsed;
        bufferUsed += bytes;
        return offset;
    }

    public void Dispose()
    {
        // The address of a field would need pinning, so a local copy is passed.
        uint a = vao;
        Gl.DeleteVertexArrays(1, &a);
        Gl.DeleteBuffer(vbo);
        Gl.DeleteBuffer(ibo);
    }

    /// <summary>
    /// Gives the colour form Quad takes; attribute 2 reads its four bytes in memory order, each
    /// scaled to 0..1.
    /// </summary>
    public static uint Pack(Color c) => Texture2D.Pack(c);
}
