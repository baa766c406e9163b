/*
 * Builds GLSL programs on demand from source files in one folder and wraps each in an object that
 * sets uniforms by name. World reduces its feature flags, looks the variant up in a cache and, on
 * a miss, turns surface and flags into #define lines. Build then compiles the file's text twice,
 * once with VERTEX and once with FRAGMENT defined, and links the pair. Sprite and Background go
 * through Build with no extra defines. The GL context must be current for building, setting
 * uniforms and disposing.
 */
using System.Numerics;
using System.Text;

namespace Kelvanor.Desktop.Rendering;

/// <summary>The surface a world shader draws; chosen from a material's shader name.</summary>
internal enum Surface
{
    /// <summary>
    /// World upper-cases the member's name into a #define, so renaming a member changes the symbol
    /// the shader source has to test.
    /// </summary>
    Lit = 0,
    Unlit = 1,
    Pitch = 2,
    Net = 3,
    Sky = 4,
}

/// <summary>
/// Each flag has its own bit, and the combination is part of the program cache key. A new flag also
/// needs an arm in World's switch, or it falls through to SHADOW_PASS.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Instanced = 2,
    AlphaTest = 4,
    Shadows = 8,
    ShadowPass = 16,
    Textured = 32,
    VertexColor = 64,
    Skinned = 128,
}

/// <summary>A linked GL program with the locations of the uniforms the renderer sets.</summary>
internal sealed unsafe class GpuProgram
{
    /// <summary>
    /// Keeps -1 for names the program lacks too, so a missing uniform costs one driver query rather
    /// than one per call.
    /// </summary>
    private readonly Dictionary<string, int> locations = new();

    public GpuProgram(uint id)
    {
        Id = id;
    }

    public uint Id { get; }

    /// <summary>The pass whose shared uniforms (camera, light, fog) this program last received.</summary>
    public int PassStamp = -1;

    public int Location(string name)
    {
        if (!locations.TryGetValue(name, out int loc))
        {
            var bytes = Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* b = bytes)
            {
                loc = Gl.GetUniformLocation(Id, b);
            }

            locations[name] = loc;
        }

        return loc;
    }

    /// <summary>
    /// Uniform calls write to the program in use, not to Id, so this program must be bound first. A
    /// location of -1 means this variant has no such active uniform, and the value is dropped.
    /// </summary>
    public void Set(string name, float v)
    {
        int l = Location(name);
        if (l >= 0)
        {
            Gl.Uniform1f(l, v);
        }
    }

    public void SetInt(string name, int v)
    {
        int l = Location(name);
        if (l >= 0)
        {
            Gl.Uniform1i(l, v);
        }
    }

    public void Set(string name, Vector3 v)
    {
        int l = Location(name);
        if (l >= 0)
        {
            Gl.Uniform3fv(l, 1, (float*)&v);
        }
    }

    public void Set(string name, Vector4 v)
    {
        int l = Location(name);
        if (l >= 0)
        {
            Gl.Uniform4fv(l, 1, (float*)&v);
        }
    }

    public void Set(string name, in Matrix4x4 m)
    {
        int l = Location(name);
        if (l >= 0)
        {
            // An in argument may point into a heap object, so it is pinned; the by-value vectors
            // above live on the stack and need no pin.
            fixed (Matrix4x4* p = &m)
            {
                // No transpose is asked for: the row-major memory is read as columns, so matrix *
                // vector in GLSL equals the row-vector product used by System.Numerics.
                Gl.UniformMatrix4fv(l, 1, 0, (float*)p);
            }
        }
    }

    public void Set(string name, ReadOnlySpan<Matrix4x4> m)
    {
        int l = Location(name);
        if (l >= 0 && m.Length > 0)
        {
            fixed (Matrix4x4* p = m)
            {
                Gl.UniformMatrix4fv(l, m.Length, 0, (float*)p);
            }
        }
    }
}

/// <summary>
/// Compiles the shader files under content/shaders once per variant. A shader that fails to
/// compile is a programming error of ours, so it throws with the driver's message.
/// </summary>
internal sealed unsafe class ShaderLibrary : IDisposable
{
    private readonly string folder;
    private readonly Dictionary<string, string> sources = new();
    /// <summary>
    /// Keys hold the flags after Distinct, never the raw ones a caller passed.
    /// </summary>
    private readonly Dictionary<(Surface, ShaderFeatures), GpuProgram> world = new();
    private GpuProgram? sprite;
    private GpuProgram? background;

    public ShaderLibrary(string folder)
    {
        this.folder = folder;
    }

    /// <summary>Programs compiled and linked since the window opened.</summary>
    public int ProgramsBuilt { get; private set; }

    /// <summary>Called after each program is linked.</summary>
    public Action? ProgramBuilt;

    /// <summary>
    /// The features a variant's source actually tells apart: the depth-only pass reads neither
    /// texture nor colour unless it cuts out by alpha (world.glsl drops both), so one program serves
    /// every such caster instead of one for each combination, each held by the driver.
    /// </summary>
    internal static ShaderFeatures Distinct(ShaderFeatures features) =>
        features.HasFlag(ShaderFeatures.ShadowPass) && !features.HasFlag(ShaderFeatures.AlphaTest)
            ? features & ~(ShaderFeatures.Textured | ShaderFeatures.VertexColor)
            : features;

    public GpuProgram World(Surface surface, ShaderFeatures features)
    {
        // Reduced before both the lookup and the defines so that key and program agree: ShadowPass
        // | Textured | Instanced (50) becomes 18 and shares the untextured caster's program.
        features = Distinct(features);
        if (!world.TryGetValue((surface, features), out var p))
        {
            var defines = new List<string> { surface.ToString().ToUpperInvariant() };
            foreach (ShaderFeatures f in Enum.GetValues<ShaderFeatures>())
            {
                // HasFlag(None) is true for every value, so None has to be skipped by hand.
                if (f != ShaderFeatures.None && features.HasFlag(f))
                {
                    defines.Add(f switch
                    {
                        ShaderFeatures.Instanced => "INSTANCED",
                        ShaderFeatures.AlphaTest => "ALPHA_TEST",
                        ShaderFeatures.Shadows => "SHADOWS",
                        ShaderFeatures.Textured => "TEXTURED",
                        ShaderFeatures.VertexColor => "VERTEX_COLOR",
                        ShaderFeatures.Skinned => "SKINNED",
                        _ => "SHADOW_PASS",
                    });
                }
            }

            if (features.HasFlag(ShaderFeatures.Skinned))
            {
                defines.Add("MAX_BONES " + GpuResources.MaxGpuBones);
            }

            p = Build("world.glsl", defines);
            // Stored only once Build has returned, so a failed build leaves no entry behind.
            world[(surface, features)] = p;
        }

        return p;
    }

    /// <summary>
    /// The first read compiles and also changes the program in use, because Build binds what it
    /// links.
    /// </summary>
    public GpuProgram Sprite => sprite ??= Build("sprite.glsl", new List<string>());

    public GpuProgram Background => background ??= Build("background.glsl", new List<string>());

    private GpuProgram Build(string file, List<string> defines)
    {
        if (!sources.TryGetValue(file, out var text))
        {
            text = File.ReadAllText(Path.Combine(folder, file));
            sources[file] = text;
        }

        // GLSL wants #version ahead of other code, so it is written here and the source files must
        // not carry their own.
        var head = new StringBuilder("#version 330 core\n");
        foreach (var d in defines)
        {
            head.Append("#define ").Append(d).Append('\n');
        }

        uint vs = Compile(Gl.VertexShader, head + "#define VERTEX\n" + text, file);
        uint fs = Compile(Gl.FragmentShader, head + "#define FRAGMENT\n" + text, file);
        uint program = Gl.CreateProgram();
        Gl.AttachShader(program, vs);
        Gl.AttachShader(program, fs);
        Gl.LinkProgram(program);
        // A shader attached to a program lives on until that program is deleted, so only the
        // separate handles are given up here.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        int ok;
        Gl.GetProgramiv(program, Gl.LinkStatus, &ok);
        if (ok == 0)
        {
            throw new InvalidOperationException($"{file} ({string.Join(", ", defines)}) does not link: {Log(program, true)}");
        }

        ProgramsBuilt++;
        ProgramBuilt?.Invoke();
        var result = new GpuProgram(program);
        // Sampler units are fixed once per program, 0 for u_tex and 1 for u_shadowMap. SetInt
        // needs the program bound, and it stays bound after the return.
        Gl.UseProgram(program);
        result.SetInt("u_tex", 0);
        result.SetInt("u_shadowMap", 1);
        return result;
    }

    private static uint Compile(uint kind, string source, string file)
    {
        uint id = Gl.CreateShader(kind);
        var bytes = Encoding.UTF8.GetBytes(source);
        fixed (byte* b = bytes)
        {
            byte* p = b;
            int len = bytes.Length;
            // GL copies the text during this call, so the pin can end; the explicit byte length
            // makes a terminating zero unnecessary.
            Gl.ShaderSource(id, 1, &p, &len);
        }

        Gl.CompileShader(id);
        int ok;
        Gl.GetShaderiv(id, Gl.CompileStatus, &ok);
        if (ok == 0)
        {
            throw new InvalidOperationException($"{file} does not compile: {Log(id, false)}");
        }

        return id;
    }

    private static string Log(uint id, bool program)
    {
        int len;
        if (program)
        {
            Gl.GetProgramiv(id, Gl.InfoLogLength, &len);
        }
        else
        {
            Gl.GetShaderiv(id, Gl.InfoLogLength, &len);
        }

        // At least one byte, so that an empty log still yields a valid pointer. The second query
        // overwrites len with the characters written, without the terminator, and only those are
        // decoded.
        var buf = new byte[Math.Max(1, len)];
        fixed (byte* b = buf)
        {
            if (program)
            {
                Gl.GetProgramInfoLog(id, buf.Length, &len, b);
            }
            else
            {
                Gl.GetShaderInfoLog(id, buf.Length, &len, b);
            }
        }

        return Encoding.UTF8.GetString(buf, 0, Math.Max(0, len)).Trim();
    }

    public void Dispose()
    {
        foreach (var p in world.Values)
        {
            Gl.DeleteProgram(p.Id);
        }

        // Tests the field, since reading the property would build a program just to delete it.
        if (sprite is not null)
        {
            Gl.DeleteProgram(sprite.Id);
        }

        if (background is not null)
        {
            Gl.DeleteProgram(background.Id);
        }

        world.Clear();
    }
}
