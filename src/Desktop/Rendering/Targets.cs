namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The frame is drawn into an offscreen, optionally multisampled, colour and depth buffer, then
/// resolved into the window, or into a plain colour buffer of the same size, the screen, that can be
/// read back (screenshots). What is drawn flat over the picture (the screen's UI) goes in after the
/// resolve, one sample a pixel. The depth has 16 bits a sample: at 1280×720 with four samples that
/// holds 7 MB less than 24 bits (which the driver keeps in 32), and pictures of a match differed
/// only in scattered pixels where a boot meets the grass or a spectator's feet meet his step.
/// </summary>
internal sealed unsafe class FrameTarget : IDisposable
{
    /// <summary>The depth buffer's format, and what it holds a sample.</summary>
    public const uint DepthFormat = Gl.DepthComponent16;

    public const int DepthBytes = 2;

    private uint fbo, color, depth;
    private uint screenFbo, screenColor;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples { get; private set; }

    public uint Framebuffer => fbo;

    /// <summary>The single-sampled picture the frame is resolved into.</summary>
    public uint Screen => screenFbo;

    public void Ensure(int width, int height, int samples)
    {
        if (fbo != 0 && width == Width && height == Height && samples == Samples)
        {
            return;
        }

        Release();
        Width = width;
        Height = height;
        Samples = samples;
        fbo = NewFramebuffer(
            color = Renderbuffer(samples, Gl.Rgba8, width, height),
            depth = Renderbuffer(samples, DepthFormat, width, height),
            $"the {width}x{height} frame buffer with {samples} samples");
        screenFbo = NewFramebuffer(screenColor = Renderbuffer(0, Gl.Rgba8, width, height), 0, $"the {width}x{height} screen buffer");
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    private static uint NewFramebuffer(uint colorBuffer, uint depthBuffer, string what)
    {
        uint id;
        Gl.GenFramebuffers(1, &id);
        Gl.BindFramebuffer(Gl.Framebuffer, id);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Renderbuffer, colorBuffer);
        if (depthBuffer != 0)
        {
            Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthAttachment, Gl.Renderbuffer, depthBuffer);
        }

        if (Gl.CheckFramebufferStatus(Gl.Framebuffer) != Gl.FramebufferComplete)
        {
            throw new InvalidOperationException(what + " is incomplete");
        }

        return id;
    }

    private static uint Renderbuffer(int samples, uint format, int w, int h)
    {
        uint id;
        Gl.GenRenderbuffers(1, &id);
        Gl.BindRenderbuffer(Gl.Renderbuffer, id);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples > 1 ? samples : 0, format, w, h);
        return id;
    }

    /// <summary>Resolves the frame into the screen or (0) the window and leaves that bound for drawing (the scissor test must be off).</summary>
    public void ResolveInto(uint target)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, fbo);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, target);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBufferBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.Framebuffer, target);
    }

    /// <summary>Reads the screen: RGBA bytes, top row first, alpha set opaque.</summary>
    public byte[] ReadPixels()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, screenFbo);
        var bottomUp = new byte[Width * Height * 4];
        Gl.PixelStorei(Gl.PackAlignment, 1);
        fixed (byte* p = bottomUp)
        {
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, p);
        }

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        int row = Width * 4;
        var topDown = new byte[bottomUp.Length];
        for (int y = 0; y < Height; y++)
        {
            Buffer.BlockCopy(bottomUp, (Height - 1 - y) * row, topDown, y * row, row);
        }

        for (int i = 3; i < topDown.Length; i += 4)
        {
            topDown[i] = 255;
        }

        return topDown;
    }

    private void Release()
    {
        if (fbo != 0)
        {
            uint f = fbo, c = color, d = depth, sf = screenFbo, sc = screenColor;
            Gl.DeleteFramebuffers(1, &f);
            Gl.DeleteRenderbuffers(1, &c);
            Gl.DeleteRenderbuffers(1, &d);
            Gl.DeleteFramebuffers(1, &sf);
            Gl.DeleteRenderbuffers(1, &sc);
            fbo = color = depth = screenFbo = screenColor = 0;
        }
    }

    public void Dispose() => Release();
}

/// <summary>
/// The depth texture the sun renders into; sampled with hardware comparison for soft edges. Its depth
/// has 16 bits: over the sun's short, flat view that is finer than the bias shadows are drawn with, and
/// half the memory of 24 (pictures of a match differed in at most 135 scattered pixels of 921,600).
/// </summary>
internal sealed unsafe class ShadowTarget : IDisposable
{
    private uint fbo;

    public uint Texture { get; private set; }

    public int Size { get; private set; }

    public uint Framebuffer => fbo;

    public void Ensure(int size)
    {
        if (fbo != 0 && size == Size)
        {
            return;
        }

        Dispose();
        Size = size;
        uint id;
        Gl.GenTextures(1, &id);
        Texture = id;
        Gl.ActiveTexture(Gl.Texture0 + 1);
        Gl.BindTexture(Gl.Texture2D, Texture);
        Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.DepthComponent16, size, size, 0, Gl.DepthComponent, Gl.Float, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, (int)Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, (int)Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, (int)Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, (int)Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareMode, (int)Gl.CompareRefToTexture);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareFunc, (int)Gl.LEqual);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.GenFramebuffers(1, &id);
        fbo = id;
        Gl.BindFramebuffer(Gl.Framebuffer, fbo);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Texture, 0);
        uint none = 0;
        Gl.DrawBuffers(1, &none);
        if (Gl.CheckFramebufferStatus(Gl.Framebuffer) != Gl.FramebufferComplete)
        {
            throw new InvalidOperationException("the shadow map's frame buffer is incomplete");
        }

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    public void Dispose()
    {
        if (fbo != 0)
        {
            uint f = fbo, t = Texture;
            Gl.DeleteFramebuffers(1, &f);
            Gl.DeleteTextures(1, &t);
            fbo = 0;
            Texture = 0;
        }
    }
}
