/*
 * Collects keyframes and events through chained calls, then turns them into one AnimationClip.
 * Bone keys, whether given singly, by pose or for the root, end up in Put, typed property keys in
 * Property and events in AddEvent; these three check times against the clip's length. Build packs
 * the collected keys into tracks and remembers the result, after which further edits throw.
 * Interpolation and looping are builder-wide and read only at Build, so the order of the calls
 * before it doesn't affect them.
 */
using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Starts a clip builder.</summary>
public static class Clip
{
    /// <summary>A clip of <paramref name="length"/> seconds; smooth keys unless told otherwise.</summary>
    public static ClipBuilder Create(string name, float length, bool loop = false) => new(name, length, loop);
}

/// <summary>
/// Builds a clip in a few lines: keys by bone name in Euler degrees, whole poses at a time,
/// property keys through typed setters, and events.
/// <code>
/// AnimationClip kick = Clip.Create("kick", 1.2f)
///     .Key(0f, Stand).Key(0.4f, WindUp).Key(0.55f, Contact).Key(1.2f, Stand)
///     .Event(0.55f, "Shoot");
/// </code>
/// </summary>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly float length;
    /// <summary>
    /// Keyed by bone path, with "" for the animator's own object. Each array holds three key sets
    /// by index: 0 position, 1 rotation, 2 scale. Put's callers and Build must agree on that order.
    /// The sorted dictionaries let keys be added in any order of time.
    /// </summary>
    private readonly Dictionary<string, SortedDictionary<float, Vector4>[]> transforms = new();
    private readonly List<(string Path, AnimatedProperty Property, SortedDictionary<float, Vector4> Keys)> properties = new();
    private readonly List<AnimationEvent> events = new();
    private bool loop;
    /// <summary>
    /// Holds the enum's zero value until Interpolate is called.
    /// </summary>
    private Interpolation interpolation;
    /// <summary>
    /// Null while the builder is open; once set, it is both the cached result and the lock that
    /// Changed tests.
    /// </summary>
    private AnimationClip? built;

    internal ClipBuilder(string name, float length, bool loop)
    {
        // Zero length is accepted. NaN passes the first comparison, so the IsFinite test is what
        // rejects it, along with infinity.
        if (length < 0f || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "a clip's length is a finite number of seconds");
        }

        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>How every track of the clip moves between keys (smooth by default).</summary>
    public ClipBuilder Interpolate(Interpolation mode)
    {
        interpolation = mode;
        return Changed();
    }

    public ClipBuilder Linear() => Interpolate(Interpolation.Linear);

    /// <summary>A bone's rotation at a time, in Euler degrees (z, then x, then y).</summary>
    public ClipBuilder Rot(string bone, float time, float x, float y, float z) => Rot(bone, time, MathX.Euler(x, y, z));

    /// <summary>
    /// The quaternion is stored as given, without normalizing, as x, y, z, w in one Vector4 so that
    /// all channels share one key type.
    /// </summary>
    public ClipBuilder Rot(string bone, float time, Quaternion q) => Put(bone, 1, time, new Vector4(q.X, q.Y, q.Z, q.W));

    public ClipBuilder Pos(string bone, float time, float x, float y, float z) => Pos(bone, time, new Vector3(x, y, z));

    public ClipBuilder Pos(string bone, float time, Vector3 p) => Put(bone, 0, time, new Vector4(p, 0f));

    public ClipBuilder Scale(string bone, float time, float uniform) => Scale(bone, time, new Vector3(uniform));

    public ClipBuilder Scale(string bone, float time, Vector3 s) => Put(bone, 2, time, new Vector4(s, 0f));

    /// <summary>Keys every bone of a pose at a time.</summary>
    public ClipBuilder Key(float time, Pose pose)
    {
        // Only bones the pose lists get a key. A bone set in poses at 0 and 0.55 but absent from
        // the one at 0.4 has no key at 0.4, and its track runs straight from 0 to 0.55.
        foreach (var (bone, q) in pose.Rotations)
        {
            Rot(bone, time, q);
        }

        foreach (var (bone, p) in pose.Positions)
        {
            Pos(bone, time, p);
        }

        return this;
    }

    /// <summary>Keys a sequence of poses.</summary>
    public ClipBuilder Keys(params (float Time, Pose Pose)[] poses)
    {
        foreach (var (t, p) in poses)
        {
            Key(t, p);
        }

        return this;
    }

    /// <summary>The animator's own object moves: its travel (root motion) or its pose, by the animator's root mode.</summary>
    public ClipBuilder Root(float time, Vector3 position, float yawDegrees = 0f) =>
        Pos("", time, position).Rot("", time, 0f, yawDegrees, 0f);

    public ClipBuilder Event(float time, string eventName) => AddEvent(new AnimationEvent(time, eventName));

    public ClipBuilder Event(float time, string eventName, int value) => AddEvent(new AnimationEvent(time, eventName, Int: value));

    public ClipBuilder Event(float time, string eventName, string value) => AddEvent(new AnimationEvent(time, eventName, String: value));

    public ClipBuilder Float(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        Property(path, property, 1, keys.Select(k => (k.Time, new Vector4(k.Value, 0, 0, 0))));

    public ClipBuilder Vector2(string path, AnimatedProperty property, params (float Time, Vector2 Value)[] keys) =>
        Property(path, property, 2, keys.Select(k => (k.Time, new Vector4(k.Value, 0, 0))));

    public ClipBuilder Color(string path, AnimatedProperty property, params (float Time, Color Value)[] keys) =>
        Property(path, property, 4, keys.Select(k => (k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A))));

    /// <summary>
    /// On and off become 1 and 0 in the first component; Build picks stepped keys from the
    /// property's IsSwitch flag, not from the use of this method.
    /// </summary>
    public ClipBuilder Switch(string path, AnimatedProperty property, params (float Time, bool On)[] keys) =>
        Property(path, property, 1, keys.Select(k => (k.Time, new Vector4(k.On ? 1 : 0, 0, 0, 0))));

    /// <summary>Switches the object at a path on and off.</summary>
    public ClipBuilder Active(string path, params (float Time, bool On)[] keys) => Switch(path, AnimatedProperty.Active, keys);

    public AnimationClip Build()
    {
        if (built is not null)
        {
            return built;
        }

        var tracks = new List<TransformTrack>();
        foreach (var (path, channels) in transforms)
        {
            tracks.Add(new TransformTrack
            {
                Path = path,
                Position = MakeTrack(channels[0], interpolation, false),
                Rotation = MakeTrack(channels[1], interpolation, true),
                Scale = MakeTrack(channels[2], interpolation, false),
            });
        }

        // Switch properties are forced to Step whatever the clip's mode, so no value between 0 and
        // 1 arises between keys.
        var props = properties.Select(p => new PropertyTrack
        {
            Path = p.Path,
            Property = p.Property,
            Keys = MakeTrack(p.Keys, p.Property.IsSwitch ? Interpolation.Step : interpolation, false)!,
        }).ToArray();
        // OrderBy is stable, so events at the same time keep the order in which they were added.
        var ev = events.OrderBy(e => e.Time).ToArray();
        built = new AnimationClip(name, length, loop, tracks.ToArray(), props, ev);
        return built;
    }

    /// <summary>
    /// Lets a chain be assigned straight to an AnimationClip; the conversion calls Build, so it
    /// closes the builder too.
    /// </summary>
    public static implicit operator AnimationClip(ClipBuilder b) => b.Build();

    /// <summary>
    /// A channel without keys gives null rather than an empty track, so a bone with only rotation
    /// keys has null Position and Scale.
    /// </summary>
    private Track4? MakeTrack(SortedDictionary<float, Vector4> keys, Interpolation mode, bool rotation) =>
        keys.Count == 0 ? null : new Track4(keys.Keys.ToArray(), keys.Values.ToArray(), mode, rotation, loop, length);

    private ClipBuilder Put(string path, int channel, float time, Vector4 value)
    {
        // Checked before the path is looked up, so a rejected time leaves no empty entry behind.
        CheckTime(time);
        if (!transforms.TryGetValue(path, out var channels))
        {
            channels = new[] { new SortedDictionary<float, Vector4>(), new SortedDictionary<float, Vector4>(), new SortedDictionary<float, Vector4>() };
            transforms[path] = channels;
        }

        // A second key at exactly the same time replaces the first.
        channels[channel][time] = value;
        return Changed();
    }

    private ClipBuilder Property(string path, AnimatedProperty property, int channels, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        // Using Float on a property with four channels throws here, before an entry is added.
        if (property.Channels != channels)
        {
            throw new ArgumentException($"property '{property.Name}' takes {property.Channels} values, not {channels}");
        }

        // Repeated calls for the same path and the same property instance merge their keys into
        // one track.
        int i = properties.FindIndex(p => p.Path == path && ReferenceEquals(p.Property, property));
        if (i < 0)
        {
            properties.Add((path, property, new SortedDictionary<float, Vector4>()));
            i = properties.Count - 1;
        }

        foreach (var (t, v) in keys)
        {
            CheckTime(t);
            // The list returns a copy of the tuple, but its Keys still refers to the stored
            // dictionary, so the write lands there.
            properties[i].Keys[t] = v;
        }

        return Changed();
    }

    private ClipBuilder AddEvent(AnimationEvent e)
    {
        CheckTime(e.Time);
        events.Add(e);
        return Changed();
    }

    private void CheckTime(float time)
    {
        // The small allowance absorbs float rounding in computed times: with a length of 1.2, a
        // key at 1.20005 passes and is stored unclamped, while 1.201 throws.
        if (time < 0f || time > length + 1e-4f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"time {time} lies outside clip '{name}' of {length} s");
        }
    }

    private ClipBuilder Changed()
    {
        if (built is not null)
        {
            throw new InvalidOperationException($"clip '{name}' is already built");
        }

        return this;
    }
}
