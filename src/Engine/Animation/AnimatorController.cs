using System.Globalization;
using System.Numerics;

namespace Kelvanor.Engine;

public enum AnimatorParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,

    /// <summary>A switch that stays set until a transition consumes it or it is reset.</summary>
    Trigger = 3,
}

/// <summary>A parameter of a controller with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    public int Hash { get; } = Animator.StringToHash(Name);
}

internal enum ConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

internal readonly record struct Condition(int Parameter, ConditionMode Mode, float Threshold);

internal sealed class TransitionDef
{
    public int To;
    public Condition[] Conditions = Array.Empty<Condition>();
    public float? ExitTime;
    public float Duration;
    public bool FixedDuration;
    public float Offset;
    public bool CanTransitionToSelf;

    // A parameter that must be set for the transition to pass (its first "if" condition), or -1: most
    // transitions wait for a trigger, and a graph checks every one of them each update.
    private int gate = -2;

    public int Gate
    {
        get
        {
            if (gate == -2)
            {
                gate = -1;
                foreach (var c in Conditions)
                {
                    if (c.Mode == ConditionMode.If)
                    {
                        gate = c.Parameter;
                        break;
                    }
                }
            }

            return gate;
        }
    }
}

/// <summary>What a state plays: one clip, or several blended by one or two parameters.</summary>
internal sealed class MotionDef
{
    public required AnimationClip[] Clips;
    public int ParamX = -1;
    public int ParamY = -1;
    public float[] Thresholds = Array.Empty<float>();
    public Vector2[] Points = Array.Empty<Vector2>();

    // Gradient-band terms for 2D blends: for each pair (i, j), (pj - pi) / |pj - pi|².
    private Vector2[,]? bands;

    public void Prepare()
    {
        if (Points.Length == 0)
        {
            return;
        }

        int n = Points.Length;
        bands = new Vector2[n, n];
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                var d = Points[j] - Points[i];
                float l2 = d.LengthSquared();
                bands[i, j] = i == j || l2 < 1e-12f ? Vector2.Zero : d / l2;
            }
        }
    }

    /// <summary>Weights of the clips for the current parameter values; they add up to 1.</summary>
    public void Weights(float[] parameters, Span<float> w)
    {
        int n = Clips.Length;
        if (n == 1)
        {
            w[0] = 1f;
            return;
        }

        w[..n].Clear();
        if (bands is null)
        {
            float x = parameters[ParamX];
            var t = Thresholds;
            if (x <= t[0])
            {
                w[0] = 1f;
                return;
            }

            if (x >= t[n - 1])
            {
                w[n - 1] = 1f;
                return;
            }

            int i = 0;
            while (x > t[i + 1])
            {
                i++;
            }

            float s = (x - t[i]) / (t[i + 1] - t[i]);
            w[i] = 1f - s;
            w[i + 1] = s;
            return;
        }

        // Gradient band interpolation: each sample's influence falls off across the band to every other.
        var p = new Vector2(parameters[ParamX], parameters[ParamY]);
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            var pi = p - Points[i];
            float wi = 1f;
            for (int j = 0; j < n; j++)
            {
                if (i != j)
                {
                    float h = 1f - Vector2.Dot(pi, bands[i, j]);
                    if (h < wi)
                    {
                        wi = h;
                    }
                }
            }

            wi = MathF.Max(0f, wi);
            w[i] = wi;
            sum += wi;
        }

        if (sum <= 1e-6f)
        {
            int best = 0;
            for (int i = 1; i < n; i++)
            {
                if (Vector2.DistanceSquared(p, Points[i]) < Vector2.DistanceSquared(p, Points[best]))
                {
                    best = i;
                }
            }

            w[best] = 1f;
            return;
        }

        for (int i = 0; i < n; i++)
        {
            w[i] /= sum;
        }
    }
}

/// <summary>A state of a controller: its motion, speed, mirroring, cycle offset, behaviours and transitions.</summary>
public sealed class AnimatorStateDef
{
    internal AnimatorStateDef(string name)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
    }

    public string Name { get; }

    public int Hash { get; }

    public string Tag { get; internal set; } = "";

    public IReadOnlyList<AnimationClip> Clips => Motion.Clips;

    public bool Loop => Motion.Clips[0].Loop;

    internal MotionDef Motion = null!;
    internal float Speed = 1f;
    internal int SpeedParam = -1;
    internal bool Mirror;
    internal int MirrorParam = -1;
    internal float CycleOffset;
    internal int CycleOffsetParam = -1;
    internal Func<StateMachineBehaviour>[] Behaviours = Array.Empty<Func<StateMachineBehaviour>>();
    internal TransitionDef[] Transitions = Array.Empty<TransitionDef>();

    /// <summary>The <see cref="TransitionDef.Gate"/> of each of <see cref="Transitions"/>, side by side.</summary>
    internal int[] TransitionGates = Array.Empty<int>();

    public override string ToString() => $"state '{Name}'";
}

/// <summary>Where a clip's tracks land in a controller's pose slots, plain and mirrored.</summary>
internal sealed class ClipBinding
{
    public required AnimationClip Clip;
    public required int[] TransformSlot;
    public required int[] MirrorSlot;
    public required int[] PropertySlot;

    /// <summary>Per pose slot, the track that lands there (plain, mirrored), or -1: a pose written one slot at a time reads these.</summary>
    public int[] TrackOfSlot = Array.Empty<int>();

    public int[] MirrorTrackOfSlot = Array.Empty<int>();

    /// <summary>Fills the per-slot maps; false when two of the clip's tracks land on one slot.</summary>
    internal bool MapSlots(int slots)
    {
        TrackOfSlot = Inverse(TransformSlot, slots);
        MirrorTrackOfSlot = Inverse(MirrorSlot, slots);
        return TrackOfSlot.Length == slots && MirrorTrackOfSlot.Length == slots;
    }

    private static int[] Inverse(int[] slotOfTrack, int slots)
    {
        var inverse = new int[slots];
        Array.Fill(inverse, -1);
        for (int i = 0; i < slotOfTrack.Length; i++)
        {
            if (inverse[slotOfTrack[i]] >= 0)
            {
                return Array.Empty<int>();
            }

            inverse[slotOfTrack[i]] = i;
        }

        return inverse;
    }
}

/// <summary>
/// A state graph with its parameters, shared by every animator that runs it. Build one with
/// <see cref="AnimatorControllerBuilder"/>. It also knows every transform path and property its clips
/// touch, so an animator binds them to its own objects once.
/// </summary>
public sealed class AnimatorController
{
    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorStateDef[] states, TransitionDef[] anyTransitions, int defaultState)
    {
        Name = name;
        Parameters = parameters;
        ParameterTypes = Array.ConvertAll(parameters, p => p.Type);
        States = states;
        AnyTransitions = anyTransitions;
        AnyGates = Gates(anyTransitions);
        foreach (var state in states)
        {
            state.TransitionGates = Gates(state.Transitions);
        }

        DefaultState = defaultState;
        for (int i = 0; i < parameters.Length; i++)
        {
            parameterIndex[parameters[i].Hash] = i;
        }

        for (int i = 0; i < states.Length; i++)
        {
            stateIndex[states[i].Hash] = i;
        }

        Clips = states.SelectMany(s => s.Motion.Clips).Distinct().ToArray();
        bool mirrors = states.Any(s => s.Mirror || s.MirrorParam >= 0);
        var paths = new Dictionary<string, int>();
        var channels = new List<byte>();
        var props = new Dictionary<(string, AnimatedProperty), int>();
        int Slot(string path)
        {
            if (!paths.TryGetValue(path, out int s))
            {
                s = paths.Count;
                paths[path] = s;
                channels.Add(0);
            }

            return s;
        }

        foreach (var clip in Clips)
        {
            var ts = new int[clip.Transforms.Length];
            var ms = new int[clip.Transforms.Length];
            for (int i = 0; i < ts.Length; i++)
            {
                var track = clip.Transforms[i];
                byte bits = (byte)((track.Position is null ? 0 : 1) | (track.Rotation is null ? 0 : 2) | (track.Scale is null ? 0 : 4));
                ts[i] = Slot(track.Path);
                channels[ts[i]] |= bits;
                ms[i] = mirrors ? Slot(Mirroring.PartnerPath(track.Path)) : ts[i];
                channels[ms[i]] |= mirrors ? bits : (byte)0;
            }

            var ps = new int[clip.Properties.Length];
            for (int i = 0; i < ps.Length; i++)
            {
                var key = (clip.Properties[i].Path, clip.Properties[i].Property);
                if (!props.TryGetValue(key, out ps[i]))
                {
                    ps[i] = props.Count;
                    props[key] = ps[i];
                }
            }

            bindings[clip] = new ClipBinding { Clip = clip, TransformSlot = ts, MirrorSlot = ms, PropertySlot = ps };
        }

        TransformPaths = paths.OrderBy(p => p.Value).Select(p => p.Key).ToArray();
        SlotChannels = channels.ToArray();
        PropertySlots = props.OrderBy(p => p.Value).Select(p => p.Key).ToArray();
        StateBindings = states.Select(s => s.Motion.Clips.Select(c => bindings[c]).ToArray()).ToArray();
        SlotsOneByOne = true;
        foreach (var b in bindings.Values)
        {
            SlotsOneByOne &= b.MapSlots(TransformPaths.Length);
        }

        MaxStateClips = states.Length == 0 ? 0 : states.Max(s => s.Motion.Clips.Length);
    }

    private readonly HashIndex parameterIndex = new();
    private readonly HashIndex stateIndex = new();
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    /// <summary>The type of each parameter, read where game code sets one every frame.</summary>
    internal AnimatorParameterType[] ParameterTypes { get; }

    public IReadOnlyList<AnimatorStateDef> States { get; }

    /// <summary>Every clip the graph plays, each once.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    internal TransitionDef[] AnyTransitions { get; }

    /// <summary>
    /// The gate of each of <see cref="AnyTransitions"/>, side by side: nearly all of them wait for a
    /// trigger, so every update rules most of them out from this array alone.
    /// </summary>
    internal int[] AnyGates { get; }

    private static int[] Gates(TransitionDef[] transitions) => Array.ConvertAll(transitions, t => t.Gate);

    internal int DefaultState { get; }

    internal string[] TransformPaths { get; }

    /// <summary>Per transform slot: bit 0 position, bit 1 rotation, bit 2 scale are animated.</summary>
    internal byte[] SlotChannels { get; }

    internal (string Path, AnimatedProperty Property)[] PropertySlots { get; }

    internal ClipBinding[][] StateBindings { get; }

    /// <summary>No clip lands two tracks on one slot, so a slot's pose can be worked out on its own.</summary>
    internal bool SlotsOneByOne { get; }

    /// <summary>The most clips one state blends.</summary>
    internal int MaxStateClips { get; }

    internal int ParameterIndex(int hash) => parameterIndex.Find(hash);

    internal int StateIndex(int hash) => stateIndex.Find(hash);

    public AnimatorStateDef? FindState(string name) => StateIndex(Animator.StringToHash(name)) is int i and >= 0 ? States[i] : null;

    public override string ToString() => $"controller '{Name}'";
}

/// <summary>
/// Builds a controller in one line per parameter, state and transition. Modifiers (Speed, Mirror,
/// CycleOffset, Tag, Behaviour, Default) apply to the state added last. Conditions are written as
/// text and checked against the parameters when the graph is built: "running", "!hasBall",
/// "xAxis > 0.1", "trick == 2", joined by "&amp;".
/// <code>
/// var graph = new AnimatorControllerBuilder("footballer")
///     .Floats("speed", "xAxis").Bools("running").Triggers("shoot")
///     .State("idle", idle)
///     .Blend1D("run", "xAxis", (0f, idle), (1f, run)).SpeedParam("speed")
///     .State("shoot", shoot).Behaviour(() => new Reporter())
///     .Transition("idle", "run", "running", fade: 0.2f)
///     .Any("shoot", "shoot", fade: 0.1f)
///     .Transition("shoot", "idle", exit: 0.9f, fade: 0.2f)
///     .Build();
/// </code>
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string name;
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorStateDef> states = new();
    private readonly List<(string? From, string To, string When, float Fade, float? Exit, float Offset, bool Fixed, bool Self)> transitions = new();
    private readonly List<(AnimatorStateDef State, string? SpeedParam, string? MirrorParam, string? OffsetParam, string[] BlendParams, List<Func<StateMachineBehaviour>> Behaviours)> pending = new();
    private int defaultState;

    public AnimatorControllerBuilder(string name)
    {
        this.name = name;
    }

    public AnimatorControllerBuilder Float(string parameter, float value = 0f) => Param(parameter, AnimatorParameterType.Float, value);

    public AnimatorControllerBuilder Int(string parameter, int value = 0) => Param(parameter, AnimatorParameterType.Int, value);

    public AnimatorControllerBuilder Bool(string parameter, bool value = false) => Param(parameter, AnimatorParameterType.Bool, value ? 1 : 0);

    public AnimatorControllerBuilder Trigger(string parameter) => Param(parameter, AnimatorParameterType.Trigger, 0);

    public AnimatorControllerBuilder Floats(params string[] names) => Many(names, n => Float(n));

    public AnimatorControllerBuilder Ints(params string[] names) => Many(names, n => Int(n));

    public AnimatorControllerBuilder Bools(params string[] names) => Many(names, n => Bool(n));

    public AnimatorControllerBuilder Triggers(params string[] names) => Many(names, Trigger);

    /// <summary>A state playing one clip. The first state added is the default unless <see cref="Default"/> says otherwise.</summary>
    public AnimatorControllerBuilder State(string stateName, AnimationClip clip) => AddState(stateName, new MotionDef { Clips = new[] { clip } }, Array.Empty<string>());

    /// <summary>A state blending clips along one parameter, by ascending thresholds.</summary>
    public AnimatorControllerBuilder Blend1D(string stateName, string parameter, params (float Threshold, AnimationClip Clip)[] children)
    {
        if (children.Length == 0)
        {
            throw new ArgumentException($"blend state '{stateName}' has no clips");
        }

        var sorted = children.OrderBy(c => c.Threshold).ToArray();
        return AddState(stateName, new MotionDef { Clips = sorted.Select(c => c.Clip).ToArray(), Thresholds = sorted.Select(c => c.Threshold).ToArray() }, new[] { parameter });
    }

    /// <summary>A state blending clips placed on a plane of two parameters (x, y).</summary>
    public AnimatorControllerBuilder Blend2D(string stateName, string parameterX, string parameterY, params (Vector2 Point, AnimationClip Clip)[] children)
    {
        if (children.Length == 0)
        {
            throw new ArgumentException($"blend state '{stateName}' has no clips");
        }

        var m = new MotionDef { Clips = children.Select(c => c.Clip).ToArray(), Points = children.Select(c => c.Point).ToArray() };
        m.Prepare();
        return AddState(stateName, m, new[] { parameterX, parameterY });
    }

    /// <summary>The state's speed is multiplied by this float parameter.</summary>
    public AnimatorControllerBuilder SpeedParam(string parameter)
    {
        pending[^1] = Last with { SpeedParam = parameter };
        return this;
    }

    public AnimatorControllerBuilder Mirror(bool mirrored = true)
    {
        Last.State.Mirror = mirrored;
        return this;
    }

    /// <summary>The state is mirrored while this bool parameter is set.</summary>
    public AnimatorControllerBuilder Mirror(string parameter)
    {
        pending[^1] = Last with { MirrorParam = parameter };
        return this;
    }

    /// <summary>A state behaviour; each animator makes its own instance from the factory.</summary>
    public AnimatorControllerBuilder Behaviour(Func<StateMachineBehaviour> factory)
    {
        Last.Behaviours.Add(factory);
        return this;
    }

    /// <summary>Makes the state added last the one the animator starts in.</summary>
    public AnimatorControllerBuilder Default()
    {
        defaultState = states.Count - 1;
        return this;
    }

    /// <summary>
    /// A transition: taken when every condition holds and, with <paramref name="exit"/>, once the
    /// state's normalized time has reached it. <paramref name="fade"/> is seconds, or a share of the
    /// source state's length when <paramref name="fixedDuration"/> is false; <paramref name="offset"/>
    /// is the normalized time the target starts at.
    /// </summary>
    public AnimatorControllerBuilder Transition(string from, string to, string when = "", float fade = 0.1f, float? exit = null, float offset = 0f, bool fixedDuration = true)
    {
        transitions.Add((from, to, when, fade, exit, offset, fixedDuration, false));
        return this;
    }

    /// <summary>A transition from whichever state runs; it does not re-enter its own target unless <paramref name="self"/>.</summary>
    public AnimatorControllerBuilder Any(string to, string when, float fade = 0.1f, float offset = 0f, bool fixedDuration = true, bool self = false)
    {
        transitions.Add((null, to, when, fade, null, offset, fixedDuration, self));
        return this;
    }

    public AnimatorController Build()
    {
        if (states.Count == 0)
        {
            throw new InvalidOperationException($"controller '{name}' has no state");
        }

        CheckUnique(parameters.Select(p => (p.Name, p.Hash)), "parameter");
        CheckUnique(states.Select(s => (s.Name, s.Hash)), "state");
        foreach (var (state, speedParam, mirrorParam, offsetParam, blendParams, behaviours) in pending)
        {
            state.SpeedParam = speedParam is null ? -1 : ParamIndex(speedParam, AnimatorParameterType.Float, state);
            state.MirrorParam = mirrorParam is null ? -1 : ParamIndex(mirrorParam, AnimatorParameterType.Bool, state);
            state.CycleOffsetParam = offsetParam is null ? -1 : ParamIndex(offsetParam, AnimatorParameterType.Float, state);
            if (blendParams.Length > 0)
            {
                state.Motion.ParamX = ParamIndex(blendParams[0], AnimatorParameterType.Float, state);
            }

            if (blendParams.Length > 1)
            {
                state.Motion.ParamY = ParamIndex(blendParams[1], AnimatorParameterType.Float, state);
            }

            state.Behaviours = behaviours.ToArray();
        }

        var any = new List<TransitionDef>();
        var own = states.Select(_ => new List<TransitionDef>()).ToArray();
        foreach (var t in transitions)
        {
            string label = $"transition {t.From ?? "any"} -> {t.To} in controller '{name}'";
            var def = new TransitionDef
            {
                To = StateIndex(t.To, label),
                Conditions = ParseConditions(t.When, label),
                ExitTime = t.Exit,
                Duration = MathF.Max(0f, t.Fade),
                FixedDuration = t.Fixed,
                Offset = t.Offset,
                CanTransitionToSelf = t.Self,
            };
            if (def.Conditions.Length == 0 && def.ExitTime is null)
            {
                throw new InvalidOperationException($"{label} has neither a condition nor an exit time");
            }

            if (t.From is null)
            {
                any.Add(def);
            }
            else
            {
                own[StateIndex(t.From, label)].Add(def);
            }
        }

        for (int i = 0; i < states.Count; i++)
        {
            states[i].Transitions = own[i].ToArray();
        }

        return new AnimatorController(name, parameters.ToArray(), states.ToArray(), any.ToArray(), defaultState);
    }

    private (AnimatorStateDef State, string? SpeedParam, string? MirrorParam, string? OffsetParam, string[] BlendParams, List<Func<StateMachineBehaviour>> Behaviours) Last =>
        pending.Count > 0 ? pending[^1] : throw new InvalidOperationException("add a state first");

    private AnimatorControllerBuilder Param(string parameter, AnimatorParameterType type, float value)
    {
        parameters.Add(new AnimatorParameter(parameter, type, value));
        return this;
    }

    private AnimatorControllerBuilder Many(string[] names, Func<string, AnimatorControllerBuilder> add)
    {
        foreach (var n in names)
        {
            add(n);
        }

        return this;
    }

    private AnimatorControllerBuilder AddState(string stateName, MotionDef motion, string[] blendParams)
    {
        var s = new AnimatorStateDef(stateName) { Motion = motion };
        states.Add(s);
        pending.Add((s, null, null, null, blendParams, new List<Func<StateMachineBehaviour>>()));
        return this;
    }

    private int ParamIndex(string parameter, AnimatorParameterType type, AnimatorStateDef state)
    {
        int i = parameters.FindIndex(p => p.Name == parameter);
        if (i < 0 || parameters[i].Type != type)
        {
            throw new InvalidOperationException($"{state} of controller '{name}' needs a {type.ToString().ToLowerInvariant()} parameter '{parameter}'");
        }

        return i;
    }

    private int StateIndex(string stateName, string label)
    {
        int i = states.FindIndex(s => s.Name == stateName);
        return i >= 0 ? i : throw new InvalidOperationException($"{label}: no state '{stateName}'");
    }

    private Condition[] ParseConditions(string when, string label)
    {
        var list = new List<Condition>();
        foreach (var raw in when.Split('&', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] ops = { "==", "!=", ">", "<" };
            string? op = ops.FirstOrDefault(o => raw.Contains(o, StringComparison.Ordinal));
            string pname = op is null ? raw.TrimStart('!').Trim() : raw[..raw.IndexOf(op, StringComparison.Ordinal)].Trim();
            int p = parameters.FindIndex(x => x.Name == pname);
            if (p < 0)
            {
                throw new InvalidOperationException($"{label}: no parameter '{pname}'");
            }

            var type = parameters[p].Type;
            if (op is null)
            {
                bool negated = raw.StartsWith('!');
                if (type == AnimatorParameterType.Trigger && !negated)
                {
                    list.Add(new Condition(p, ConditionMode.If, 0));
                    continue;
                }

                if (type == AnimatorParameterType.Bool)
                {
                    list.Add(new Condition(p, negated ? ConditionMode.IfNot : ConditionMode.If, 0));
                    continue;
                }

                throw new InvalidOperationException($"{label}: '{raw}' needs a comparison");
            }

            string valueText = raw[(raw.IndexOf(op, StringComparison.Ordinal) + op.Length)..].Trim();
            if (!float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            {
                throw new InvalidOperationException($"{label}: '{valueText}' is not a number");
            }

            var mode = op switch
            {
                ">" => ConditionMode.Greater,
                "<" => ConditionMode.Less,
                "==" => ConditionMode.Equals,
                _ => ConditionMode.NotEqual,
            };
            bool fits = type == AnimatorParameterType.Int || (type == AnimatorParameterType.Float && mode is ConditionMode.Greater or ConditionMode.Less);
            if (!fits)
            {
                throw new InvalidOperationException($"{label}: '{raw}' does not suit a {type.ToString().ToLowerInvariant()} parameter");
            }

            list.Add(new Condition(p, mode, v));
        }

        return list.ToArray();
    }

    private void CheckUnique(IEnumerable<(string Name, int Hash)> items, string what)
    {
        var seen = new Dictionary<int, string>();
        foreach (var (n, h) in items)
        {
            if (seen.TryGetValue(h, out var other))
            {
                throw new InvalidOperationException(other == n
                    ? $"controller '{name}' has two of {what} '{n}'"
                    : $"controller '{name}': {what} names '{other}' and '{n}' share a hash");
            }

            seen[h] = n;
        }
    }
}

/// <summary>
/// Name hashes to indices, as a dictionary would hold them (a hash set twice keeps the last index), in
/// one small open table: the game sets a parameter by hash many times a frame.
/// </summary>
internal sealed class HashIndex
{
    private int[] keys = new int[8];
    private int[] values = Filled(8);
    private int count;

    public int this[int hash]
    {
        set
        {
            if ((count + 1) * 2 > keys.Length)
            {
                Grow();
            }

            int slot = Slot(hash);
            if (values[slot] < 0)
            {
                count++;
            }

            keys[slot] = hash;
            values[slot] = value;
        }
    }

    /// <summary>The index stored for a hash, or -1.</summary>
    public int Find(int hash)
    {
        int mask = keys.Length - 1;
        for (int i = Start(hash, mask); values[i] >= 0; i = (i + 1) & mask)
        {
            if (keys[i] == hash)
            {
                return values[i];
            }
        }

        return -1;
    }

    private static int Start(int hash, int mask) => (int)(((uint)hash * 0x9E3779B9u) >> 16) & mask;

    private int Slot(int hash)
    {
        int mask = keys.Length - 1;
        int i = Start(hash, mask);
        while (values[i] >= 0 && keys[i] != hash)
        {
            i = (i + 1) & mask;
        }

        return i;
    }

    private void Grow()
    {
        var oldKeys = keys;
        var oldValues = values;
        keys = new int[oldKeys.Length * 2];
        values = Filled(keys.Length);
        for (int i = 0; i < oldKeys.Length; i++)
        {
            if (oldValues[i] >= 0)
            {
                int slot = Slot(oldKeys[i]);
                keys[slot] = oldKeys[i];
                values[slot] = oldValues[i];
            }
        }
    }

    private static int[] Filled(int n)
    {
        var a = new int[n];
        Array.Fill(a, -1);
        return a;
    }
}
