using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// A component property that clips can animate through a typed setter, with no reflection: a
/// window's alpha, an anchored position, a colour, a camera's field of view, a light's intensity,
/// a material float, an object's active switch. Declare each once and reuse it, so that clips
/// animating the same property blend in a cross-fade.
/// </summary>
public abstract class AnimatedProperty
{
    private protected AnimatedProperty(string name, int channels)
    {
        Name = name;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Floats per value: 1 for a float or a switch, 2, 3, or 4 for a colour.</summary>
    public int Channels { get; }

    /// <summary>Switches take the value of the strongest state instead of a weighted mean.</summary>
    public virtual bool IsSwitch => false;

    /// <summary>The object that receives the value on this game object, or null.</summary>
    internal abstract object? Resolve(GameObject go);

    internal abstract void Apply(object target, Vector4 value);

    public static AnimatedProperty<T> Float<T>(string name, Action<T, float> set) where T : class => new(name, 1, (t, v) => set(t, v.X));

    public static AnimatedProperty<T> Vector2<T>(string name, Action<T, Vector2> set) where T : class => new(name, 2, (t, v) => set(t, new Vector2(v.X, v.Y)));

    public static AnimatedProperty<T> Color<T>(string name, Action<T, Color> set) where T : class => new(name, 4, (t, v) => set(t, new Color(v.X, v.Y, v.Z, v.W)));

    public static AnimatedProperty<T> Switch<T>(string name, Action<T, bool> set) where T : class => new(name, 1, (t, v) => set(t, v.X > 0.5f), isSwitch: true);

    /// <summary>The object's own active switch.</summary>
    public static readonly AnimatedProperty<GameObject> Active = Switch<GameObject>("active", (g, on) => g.SetActive(on));

    public static readonly AnimatedProperty<Camera> FieldOfView = Float<Camera>("fieldOfView", (c, v) => c.FieldOfView = v);

    public override string ToString() => Name;
}

/// <summary>A property of components of type <typeparamref name="T"/> (or of the game object itself).</summary>
public sealed class AnimatedProperty<T> : AnimatedProperty where T : class
{
    private readonly Action<T, Vector4> set;
    private readonly bool isSwitch;

    internal AnimatedProperty(string name, int channels, Action<T, Vector4> set, bool isSwitch = false)
        : base(name, channels)
    {
        this.set = set;
        this.isSwitch = isSwitch;
    }

    public override bool IsSwitch => isSwitch;

    internal override object? Resolve(GameObject go) => go is T self ? self : go.GetComponent<T>();

    internal override void Apply(object target, Vector4 value) => set((T)target, value);
}
