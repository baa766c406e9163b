/*
 * Keeps the state a surface is drawn with: a few plain settings, and four dictionaries of named
 * values, one for each value type. The setters for named values write an entry and raise Version,
 * so a reader that remembers the last number can tell that a value was set or removed. Color and
 * MainTexture have no storage of their own; they go through the "_Color" and "_MainTex" entries.
 */
using System.Numerics;

namespace Kelvanor.Engine;

public enum BlendMode
{
    Opaque = 0,
    Alpha = 1,
    Additive = 2,
}

/// <summary>
/// How a surface is drawn: a shader by name ("Lit", "Unlit", ...), a colour, a texture and named
/// properties that shaders read. Renderers share a material unless they make a copy.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>
    /// Each dictionary has its own keys, so one name can hold a float and a colour at once.
    /// </summary>
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, Vector4> vectors = new();
    private readonly Dictionary<string, Texture2D> textures = new();

    public Material(string shader = "Lit")
    {
        Shader = shader;
    }

    /// <summary>A copy with the same shader and properties (for a renderer that tints its own).</summary>
    public Material(Material source)
    {
        // Entries below go straight into the dictionaries, not through the setters, so the copy's
        // Version starts at 0.
        Shader = source.Shader;
        Blend = source.Blend;
        RenderQueue = source.RenderQueue;
        DoubleSided = source.DoubleSided;
        Name = source.Name + " (copy)";
        foreach (var (k, v) in source.floats)
        {
            floats[k] = v;
        }

        foreach (var (k, v) in source.colors)
        {
            colors[k] = v;
        }

        foreach (var (k, v) in source.vectors)
        {
            vectors[k] = v;
        }

        foreach (var (k, v) in source.textures)
        {
            // Only the reference is copied: both materials show later edits to the texture's
            // pixels, but setting another texture on one leaves the other alone.
            textures[k] = v;
        }
    }

    public string Shader { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>Draw order among transparent materials; higher draws later.</summary>
    public int RenderQueue { get; set; } = 2000;

    public bool DoubleSided { get; set; }

    /// <summary>Bumped on every property change.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor("_Color", Color.White);
        set => SetColor("_Color", value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture("_MainTex");
        set
        {
            // Null removes the entry instead of being stored, so HasProperty("_MainTex") then
            // returns false.
            if (value is null)
            {
                textures.Remove("_MainTex");
                Version++;
            }
            else
            {
                SetTexture("_MainTex", value);
            }
        }
    }

    public void SetFloat(string name, float v)
    {
        // Adds or overwrites; Version rises even when the value is the same.
        floats[name] = v;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetColor(string name, Color c)
    {
        colors[name] = c;
        Version++;
    }

    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var v) ? v : fallback;

    public void SetVector(string name, Vector4 v)
    {
        vectors[name] = v;
        Version++;
    }

    public Vector4 GetVector(string name, Vector4 fallback = default) => vectors.TryGetValue(name, out var v) ? v : fallback;

    public void SetTexture(string name, Texture2D t)
    {
        textures[name] = t;
        Version++;
    }

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>
    /// Ignores the type: after SetColor("_Color", c) this is true, yet GetFloat("_Color", 1f) still
    /// returns 1.
    /// </summary>
    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);
}
