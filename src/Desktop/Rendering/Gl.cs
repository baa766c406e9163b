/*
 * Fills a table of static function pointers, one per OpenGL function, so that drawing code can
 * call the driver without marshalling. Load runs first, on the thread whose context is current: it
 * creates a Resolver, asks it for each address by its GL name and casts the result to the field's
 * signature. The Resolver opens the native libraries once in its constructor, then tries up to
 * three sources per name. Until Load has run the fields are null, and calling through a null one
 * brings the process down. GpuResources, for example, makes its GL calls through these fields and
 * passes the constants declared beside them.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The OpenGL 3.3 calls the renderer makes. The window library creates the context and loads the
/// entry points; we take them from its loader table, or from the system's GL library where that
/// table is not exported.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Bits of one mask, to be joined with a bitwise or: clearing colour and depth together takes
    /// 0x4000 | 0x100 = 0x4100.
    /// </summary>
    public const uint DepthBufferBit = 0x100, ColorBufferBit = 0x4000;
    public const uint Triangles = 0x0004, UnsignedInt = 0x1405, UnsignedByte = 0x1401, Float = 0x1406;
    public const uint DepthTest = 0x0B71, CullFace = 0x0B44, Blend = 0x0BE2, ScissorTest = 0x0C11, PolygonOffsetFill = 0x8037;
    public const uint Front = 0x0404, Back = 0x0405, Cw = 0x0900, Ccw = 0x0901;
    public const uint LEqual = 0x0203;
    public const uint SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Zero = 0;
    /// <summary>
    /// Access bits for MapBufferRange, joined the same way: 0x0002 | 0x0008 = 0x000A maps for
    /// writing and lets the driver drop the whole buffer's old contents.
    /// </summary>
    public const uint MapWriteBit = 0x0002, MapInvalidateBufferBit = 0x0008;
    public const uint ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, StaticDraw = 0x88E4, StreamDraw = 0x88E0;
    public const uint VertexShader = 0x8B31, FragmentShader = 0x8B30, CompileStatus = 0x8B81, LinkStatus = 0x8B82, InfoLogLength = 0x8B84;
    /// <summary>
    /// Texture units are numbered upwards from Texture0, so unit 3 is Texture0 + 3 = 0x84C3.
    /// ActiveTexture takes that sum, while a sampler uniform takes the plain unit number, 3.
    /// </summary>
    public const uint Texture2D = 0x0DE1, Texture0 = 0x84C0, Rgba = 0x1908, Rgba8 = 0x8058, DepthComponent = 0x1902, DepthComponent16 = 0x81A5, DepthComponent24 = 0x81A6;
    public const uint Red = 0x1903, Green = 0x1904, Blue = 0x1905, Alpha = 0x1906, R8 = 0x8229;
    public const uint Rgb = 0x1907, Rgb565 = 0x8D62, UnsignedShort565 = 0x8363;
    /// <summary>
    /// With these a one-channel R8 texture can answer for all four channels: GpuResources points
    /// each of them at Red for textures that keep only alpha.
    /// </summary>
    public const uint TextureSwizzleR = 0x8E42, TextureSwizzleG = 0x8E43, TextureSwizzleB = 0x8E44, TextureSwizzleA = 0x8E45;
    public const uint TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, TextureWrapS = 0x2802, TextureWrapT = 0x2803;
    /// <summary>
    /// TexParameteri takes an int, so these uint constants need a cast there. The two mipmap
    /// filters are valid only for minification, and they need a full mipmap chain or the texture
    /// counts as incomplete.
    /// </summary>
    public const uint Nearest = 0x2600, Linear = 0x2601, LinearMipmapLinear = 0x2703, LinearMipmapNearest = 0x2701, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const uint TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E;
    /// <summary>
    /// Binding to Framebuffer sets both the read and the draw target; the two separate names let a
    /// blit have a different source and destination.
    /// </summary>
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    public const uint PackAlignment = 0x0D05, UnpackAlignment = 0x0CF5, MaxSamples = 0x8D57;
    public const uint Version = 0x1F02, Renderer = 0x1F01;

    /// <summary>
    /// In these types, unmanaged without a named convention means the platform's default, which is
    /// what GL uses. Nothing compares a signature with the native function, so a wrong parameter
    /// type or order compiles and then corrupts the call.
    /// </summary>
    public static delegate* unmanaged<uint, void> Enable;
    public static delegate* unmanaged<uint, void> Disable;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<double, void> ClearDepth;
    /// <summary>
    /// Clearing obeys the scissor box and the write masks: with DepthMask at 0 the depth bit clears
    /// nothing, and with ScissorTest enabled only the box is cleared.
    /// </summary>
    public static delegate* unmanaged<uint, void> Clear;
    public static delegate* unmanaged<int, int, int, int, void> Viewport;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<uint, void> DepthFunc;
    /// <summary>
    /// GL's boolean is one byte, so it is passed as a byte, 1 or 0, here and in ColorMask,
    /// VertexAttribPointer and UniformMatrix4fv.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate;
    /// <summary>
    /// Calls glCullFace. The name differs because the constant CullFace, the switch for Enable and
    /// Disable, already has that one, and a class cannot hold both.
    /// </summary>
    public static delegate* unmanaged<uint, void> CullFaceMode;
    public static delegate* unmanaged<uint, void> FrontFace;
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    /// <summary>
    /// Returns a nul-terminated string that belongs to the driver: copy it if needed and do not
    /// free it.
    /// </summary>
    public static delegate* unmanaged<uint, byte*> GetString;
    public static delegate* unmanaged<uint, int*, void> GetIntegerv;
    /// <summary>
    /// Sets how rows are padded in client memory, and the setting stays until changed. With the GL
    /// default of 4, a one-byte-per-pixel image 5 wide would be read at 8 bytes a row, which is why
    /// GpuResources sets 1 before such an upload.
    /// </summary>
    public static delegate* unmanaged<uint, int, void> PixelStorei;
    public static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    public static delegate* unmanaged<void> Finish;
    /// <summary>
    /// May stay null after Load, since it is looked up with TryGet; compare it with null before
    /// each call.
    /// </summary>
    public static delegate* unmanaged<void> ReleaseShaderCompiler;
    /// <summary>
    /// Offset and length are in bytes, and the result is null when mapping fails. The buffer must
    /// be unmapped before GL draws from it.
    /// </summary>
    public static delegate* unmanaged<uint, nint, nint, uint, void*> MapBufferRange;
    /// <summary>
    /// Returns 0 when the buffer's contents were lost while it was mapped, in which case the data
    /// has to be written again.
    /// </summary>
    public static delegate* unmanaged<uint, byte> UnmapBuffer;

    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public static delegate* unmanaged<uint, uint, void> BindBuffer;
    /// <summary>
    /// The size is in bytes. A null data pointer reserves storage with undefined contents, and
    /// calling again replaces the old storage, so a mesh can be uploaded anew into the same buffer
    /// id.
    /// </summary>
    public static delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public static delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    /// <summary>
    /// The ElementArrayBuffer binding belongs to the vertex array, so the vertex array has to be
    /// bound before the index buffer, as GpuResources does. Binding an index buffer while another
    /// mesh's array is bound would change that mesh.
    /// </summary>
    public static delegate* unmanaged<uint, void> BindVertexArray;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of this
    /// call, not an address. In the plain 36-byte vertex, normals begin at 12, so vertex 2's normal
    /// is read from 2 * 36 + 12 = 84.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    public static delegate* unmanaged<uint, void> DisableVertexAttribArray;
    public static delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    public static delegate* unmanaged<uint, float, float, float, float, void> VertexAttrib4f;
    /// <summary>
    /// The count is in indices but the last argument is a byte offset into the index buffer.
    /// GpuMesh keeps submesh offsets in indices of 4 bytes each, so a submesh starting at index 30
    /// is drawn from byte 120.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, nint, void> DrawElements;
    public static delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced;
    public static delegate* unmanaged<uint, int, int, void> DrawArrays;

    public static delegate* unmanaged<uint, uint> CreateShader;
    /// <summary>
    /// Takes an array of string pointers and an array of their lengths in bytes; a null length
    /// array means that each string is nul-terminated.
    /// </summary>
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader;
    public static delegate* unmanaged<uint, uint, int*, void> GetShaderiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, void> UseProgram;
    public static delegate* unmanaged<uint, void> DeleteProgram;
    /// <summary>
    /// The name must be nul-terminated. The result is -1 when the linked program has no active
    /// uniform by that name, and the Uniform calls silently ignore location -1.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// The Uniform calls write to the program made current by UseProgram, so that call has to come
    /// first.
    /// </summary>
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, float, void> Uniform1f;
    public static delegate* unmanaged<int, int, float*, void> Uniform3fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform4fv;
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;

    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    public static delegate* unmanaged<uint, uint, void> BindTexture;
    public static delegate* unmanaged<uint, void> ActiveTexture;
    /// <summary>
    /// Gives level 0 its pixels, read under the current UnpackAlignment; GenerateMipmap must come
    /// after it, as it builds the smaller levels from this one.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
    public static delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public static delegate* unmanaged<uint, void> GenerateMipmap;

    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public static delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public static delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    /// <summary>
    /// Takes the source corners, then the destination corners, a buffer mask and a filter. A mask
    /// that includes depth requires Nearest.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    public static delegate* unmanaged<int, uint*, void> DrawBuffers;

    /// <summary>
    /// Set only at the end of Load and never cleared, so the addresses found for the first context
    /// serve until the process ends.
    /// </summary>
    private static bool loaded;

    /// <summary>Finds every entry point; call once the window's context is current.</summary>
    public static void Load()
    {
        // Makes repeated calls harmless. If a lookup throws, the flag is still false, and the next
        // call starts again from the first name.
        if (loaded)
        {
            return;
        }

        var resolver = new Resolver();
        // Get throws on the first name it cannot find, so a driver lacking a required function
        // stops here, at start-up, with that name in the message, rather than at some later draw.
        Enable = (delegate* unmanaged<uint, void>)resolver.Get("glEnable");
        Disable = (delegate* unmanaged<uint, void>)resolver.Get("glDisable");
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)resolver.Get("glClearColor");
        ClearDepth = (delegate* unmanaged<double, void>)resolver.Get("glClearDepth");
        Clear = (delegate* unmanaged<uint, void>)resolver.Get("glClear");
        Viewport = (delegate* unmanaged<int, int, int, int, void>)resolver.Get("glViewport");
        Scissor = (delegate* unmanaged<int, int, int, int, void>)resolver.Get("glScissor");
        DepthFunc = (delegate* unmanaged<uint, void>)resolver.Get("glDepthFunc");
        DepthMask = (delegate* unmanaged<byte, void>)resolver.Get("glDepthMask");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)resolver.Get("glColorMask");
        BlendFuncSeparate = (delegate* unmanaged<uint, uint, uint, uint, void>)resolver.Get("glBlendFuncSeparate");
        CullFaceMode = (delegate* unmanaged<uint, void>)resolver.Get("glCullFace");
        FrontFace = (delegate* unmanaged<uint, void>)resolver.Get("glFrontFace");
        PolygonOffset = (delegate* unmanaged<float, float, void>)resolver.Get("glPolygonOffset");
        GetString = (delegate* unmanaged<uint, byte*>)resolver.Get("glGetString");
        GetIntegerv = (delegate* unmanaged<uint, int*, void>)resolver.Get("glGetIntegerv");
        PixelStorei = (delegate* unmanaged<uint, int, void>)resolver.Get("glPixelStorei");
        ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)resolver.Get("glReadPixels");
        Finish = (delegate* unmanaged<void>)resolver.Get("glFinish");
        // OpenGL 4.1 or its ES 2 compatibility: a driver without it keeps its compiler, and nothing else is lost.
        ReleaseShaderCompiler = (delegate* unmanaged<void>)resolver.TryGet("glReleaseShaderCompiler");

        GenBuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glGenBuffers");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glDeleteBuffers");
        BindBuffer = (delegate* unmanaged<uint, uint, void>)resolver.Get("glBindBuffer");
        BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)resolver.Get("glBufferData");
        BufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)resolver.Get("glBufferSubData");
        MapBufferRange = (delegate* unmanaged<uint, nint, nint, uint, void*>)resolver.Get("glMapBufferRange");
        UnmapBuffer = (delegate* unmanaged<uint, byte>)resolver.Get("glUnmapBuffer");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)resolver.Get("glGenVertexArrays");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)resolver.Get("glDeleteVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)resolver.Get("glBindVertexArray");
        VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)resolver.Get("glVertexAttribPointer");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)resolver.Get("glEnableVertexAttribArray");
        DisableVertexAttribArray = (delegate* unmanaged<uint, void>)resolver.Get("glDisableVertexAttribArray");
        VertexAttribDivisor = (delegate* unmanaged<uint, uint, void>)resolver.Get("glVertexAttribDivisor");
        VertexAttrib4f = (delegate* unmanaged<uint, float, float, float, float, void>)resolver.Get("glVertexAttrib4f");
        DrawElements = (delegate* unmanaged<uint, int, uint, nint, void>)resolver.Get("glDrawElements");
        DrawElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)resolver.Get("glDrawElementsInstanced");
        DrawArrays = (delegate* unmanaged<uint, int, int, void>)resolver.Get("glDrawArrays");

        CreateShader = (delegate* unmanaged<uint, uint>)resolver.Get("glCreateShader");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)resolver.Get("glShaderSource");
        CompileShader = (delegate* unmanaged<uint, void>)resolver.Get("glCompileShader");
        GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)resolver.Get("glGetShaderiv");
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)resolver.Get("glGetShaderInfoLog");
        DeleteShader = (delegate* unmanaged<uint, void>)resolver.Get("glDeleteShader");
        CreateProgram = (delegate* unmanaged<uint>)resolver.Get("glCreateProgram");
        AttachShader = (delegate* unmanaged<uint, uint, void>)resolver.Get("glAttachShader");
        LinkProgram = (delegate* unmanaged<uint, void>)resolver.Get("glLinkProgram");
        GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)resolver.Get("glGetProgramiv");
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)resolver.Get("glGetProgramInfoLog");
        UseProgram = (delegate* unmanaged<uint, void>)resolver.Get("glUseProgram");
        DeleteProgram = (delegate* unmanaged<uint, void>)resolver.Get("glDeleteProgram");
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)resolver.Get("glGetUniformLocation");
        Uniform1i = (delegate* unmanaged<int, int, void>)resolver.Get("glUniform1i");
        Uniform1f = (delegate* unmanaged<int, float, void>)resolver.Get("glUniform1f");
        Uniform3fv = (delegate* unmanaged<int, int, float*, void>)resolver.Get("glUniform3fv");
        Uniform4fv = (delegate* unmanaged<int, int, float*, void>)resolver.Get("glUniform4fv");
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)resolver.Get("glUniformMatrix4fv");

        GenTextures = (delegate* unmanaged<int, uint*, void>)resolver.Get("glGenTextures");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)resolver.Get("glDeleteTextures");
        BindTexture = (delegate* unmanaged<uint, uint, void>)resolver.Get("glBindTexture");
        ActiveTexture = (delegate* unmanaged<uint, void>)resolver.Get("glActiveTexture");
        TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)resolver.Get("glTexImage2D");
        TexParameteri = (delegate* unmanaged<uint, uint, int, void>)resolver.Get("glTexParameteri");
        GenerateMipmap = (delegate* unmanaged<uint, void>)resolver.Get("glGenerateMipmap");

        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glDeleteFramebuffers");
        BindFramebuffer = (delegate* unmanaged<uint, uint, void>)resolver.Get("glBindFramebuffer");
        FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)resolver.Get("glFramebufferTexture2D");
        FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)resolver.Get("glFramebufferRenderbuffer");
        CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)resolver.Get("glCheckFramebufferStatus");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)resolver.Get("glBindRenderbuffer");
        RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)resolver.Get("glRenderbufferStorageMultisample");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)resolver.Get("glBlitFramebuffer");
        DrawBuffers = (delegate* unmanaged<int, uint*, void>)resolver.Get("glDrawBuffers");
        loaded = true;
    }

    public static uint GenBuffer()
    {
        // The id is a local on the stack, so its address can be passed without pinning. GL never
        // hands out 0 as a buffer name, which leaves 0 free to mean no buffer.
        uint id;
        GenBuffers(1, &id);
        return id;
    }

    public static void DeleteBuffer(uint id)
    {
        // A buffer that was never created has id 0. Skipping it also means that such a call does
        // not touch DeleteBuffers, which is null before Load.
        if (id != 0)
        {
            DeleteBuffers(1, &id);
        }
    }

    /// <summary>Looks up GL entry points: first the window library's loader table, then the system's GL.</summary>
    private sealed class Resolver
    {
        /// <summary>
        /// Module handles, 0 when the library did not load. They are not freed, because the
        /// addresses kept in Gl point into these modules.
        /// </summary>
        private readonly nint raylib;
        private readonly nint system;
        private readonly delegate* unmanaged<byte*, nint> getProc;

        public Resolver()
        {
            // Passing the binding's own assembly makes the runtime search as it does for that
            // assembly's imports, so this finds the copy that created the window and filled the
            // table. The result is ignored: on failure the handle is 0 and Get skips this source.
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out raylib);
            string[] candidates = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
                : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
                : new[] { "libGL.so.1", "libGL.so" };
            foreach (var name in candidates)
            {
                // Each attempt overwrites the handle, so after the loop it holds the first library
                // that opened, or 0 if none did.
                if (NativeLibrary.TryLoad(name, out system))
                {
                    break;
                }
            }

            if (system != 0)
            {
                string procName = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
                // Where the library does not export this name, as with the macOS framework,
                // getProc stays null and Get goes on to the plain exports.
                if (NativeLibrary.TryGetExport(system, procName, out var p))
                {
                    getProc = (delegate* unmanaged<byte*, nint>)p;
                }
            }
        }

        /// <summary>The entry point, or 0 when the driver has none by that name.</summary>
        public nint TryGet(string name)
        {
            try
            {
                // Goes through Get so that optional functions are searched for in the same order
                // as required ones; only its not-found exception is turned into 0.
                return Get(name);
            }
            catch (InvalidOperationException)
            {
                return 0;
            }
        }

        public nint Get(string name)
        {
            // The loader keeps each entry point in an exported variable named after the function.
            if (raylib != 0 && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
            {
                // The export is the address of a variable, not of the function, so it is read once
                // more: glad_glEnable leads to a slot whose content is the address of glEnable. A
                // slot holding 0 was not filled by the loader and falls through to the next
                // source.
                return *(nint*)slot;
            }

            if (getProc != null)
            {
                // GetBytes adds no terminator, and the native side needs one: glFinish becomes 9
                // bytes, 8 letters and a zero.
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* b = bytes)
                {
                    nint p = getProc(b);
                    // Some Windows drivers report failure as 1, 2, 3 or -1 instead of 0; calling
                    // such a value as an address would crash.
                    if (p != 0 && p != 1 && p != 2 && p != 3 && p != -1)
                    {
                        return p;
                    }
                }
            }

            // Needed on Windows even with a working getProc: wglGetProcAddress returns nothing for
            // the OpenGL 1.1 functions, such as glEnable, which opengl32.dll exports directly.
            if (system != 0 && NativeLibrary.TryGetExport(system, name, out var direct))
            {
                return direct;
            }

            // Reached only when all three sources have failed; it ends Load for a required
            // function, while TryGet catches it for an optional one.
            throw new InvalidOperationException($"OpenGL function {name} is not available");
        }
    }
}
