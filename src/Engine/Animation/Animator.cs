/*
 * Runs a state graph that blends keyframed clips into transforms and properties. AnimatorSystem
 * holds the enabled animators and calls Tick on them; Tick applies a pending play request,
 * advances the clocks, poses, fires events and then looks for a transition. The working state sits
 * in a Runtime that Bound builds on first need, and public calls such as SetFloat or Play only
 * write into it for a later Tick. Handlers, receivers and behaviours may disable the animator or
 * swap its graph, so Still is checked after such callbacks. A deferred bone gets no pose in Tick:
 * the clips used are noted and Settle computes it on demand.
 */
using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Plays a controller on its object's hierarchy once a frame, after Update and the routines.
/// Parameters and triggers only record values: transitions are evaluated in the animator's own
/// update, later in the frame. Each update advances the running states, writes the pose, fires the
/// events their clips passed (each exactly once per pass, before a state exits), finishes a
/// cross-fade, takes at most one transition and calls the state behaviours. A disabled animator writes
/// nothing and keeps its state. Errors (an unknown parameter or state, an event that nothing
/// answers) go to <see cref="Host.ReportError"/>, and end the run under test.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Floor for the divisor in Advance, so a motion of zero length still gives a finite step
    /// instead of a division by zero.
    /// </summary>
    private const float MinimumLength = 1f / 60f;
    /// <summary>
    /// Bounds the work after a very long step: FireEvents looks at no more than this many passes
    /// before the last one, and RootDelta adds no more than this many whole passes.
    /// </summary>
    private const int MaxCyclesPerUpdate = 4;

    private AnimatorController? controller;

    /// <summary>
    /// Null until Bound builds it. Setting it to null is how the graph starts over, and Still
    /// compares against it to notice that a callback did so.
    /// </summary>
    [NotCopied]
    private Runtime? rt;

    /// <summary>
    /// Keyed by StringToHash of the event name. They belong to the animator and not to the Runtime,
    /// so they outlive a change of controller.
    /// </summary>
    [NotCopied]
    private readonly Dictionary<int, Action<AnimationEvent>> handlers = new();

    /// <summary>The graph this animator runs; changing it starts over from the graph's default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // There is no equality check, so assigning the same controller also starts over.
            // Parameter values, a pending play and the rest pose go with the runtime, no exit
            // callbacks run, and the next bind takes its rest pose from wherever the bones then
            // stand.
            rt = null;
        }
    }

    /// <summary>Whether the body's travel in the clips moves the object (see <see cref="Root"/>). May change at any time.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>What the keys on the object itself mean; set it when building the object (changing it starts the graph over).</summary>
    public RootMode Root
    {
        get => root;
        set
        {
            // Bind works out the deferred, eager and topmost slots from this mode, so a real
            // change needs a new runtime, while setting the same value again must not lose the
            // running state.
            if (root != value)
            {
                root = value;
                rt = null;
            }
        }
    }

    private RootMode root = RootMode.Pose;

    /// <summary>
    /// Read anew by AnimatorSystem for every tick, so a change takes effect at the next one.
    /// </summary>
    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Multiplies the speed of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The bone the look-at pass turns towards its target; the neck takes a share.</summary>
    public Transform? HeadBone;

    /// <summary>
    /// Optional: without it the head makes the whole turn by itself.
    /// </summary>
    public Transform? NeckBone;

    /// <summary>Paths the controller's clips animate that this object lacks (a misspelt bone reads here, not as an error).</summary>
    public IReadOnlyList<string> UnboundPaths
    {
        get
        {
            // Reading this list may itself build the runtime; with no controller there is nothing
            // to compare, hence the empty result.
            var r = Bound();
            if (r is null)
            {
                return Array.Empty<string>();
            }

            var missing = new List<string>();
            for (int i = 0; i < r.Slots.Length; i++)
            {
                if (r.Slots[i] is null)
                {
                    missing.Add(r.Controller.TransformPaths[i]);
                }
            }

            for (int i = 0; i < r.PropTargets.Length; i++)
            {
                // A null target means either that the path finds no object or that the property
                // resolved to nothing on it. Both are listed as path, colon, property name.
                if (r.PropTargets[i] is null)
                {
                    missing.Add(r.Controller.PropertySlots[i].Path + ":" + r.Controller.PropertySlots[i].Property.Name);
                }
            }

            return missing;
        }
    }

    /// <summary>A stable 32-bit hash of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a steps, xor then multiply, over whole UTF-16 units. The product has to wrap modulo
        // 2^32, as it does in C#'s default unchecked arithmetic. string.GetHashCode would not
        // serve, because .NET varies it between processes.
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619;
        }

        return (int)h;
    }

    // Parameters -----------------------------------------------------------------------------

    public void SetFloat(string name, float value) => SetValue(StringToHash(name), value, AnimatorParameterType.Float, name);

    /// <summary>
    /// The hash overloads skip hashing the name; they pass null for it, so an error message shows
    /// the number instead.
    /// </summary>
    public void SetFloat(int hash, float value) => SetValue(hash, value, AnimatorParameterType.Float, null);

    /// <summary>
    /// Getters do not check the parameter's type as the setters do: reading a bool this way gives 0
    /// or 1.
    /// </summary>
    public float GetFloat(string name) => GetValue(StringToHash(name), name);

    public float GetFloat(int hash) => GetValue(hash, null);

    /// <summary>
    /// Integers share the float array, so they are exact up to 16,777,216 in magnitude; 16,777,217
    /// would read back as 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => SetValue(StringToHash(name), value, AnimatorParameterType.Int, name);

    public void SetInteger(int hash, int value) => SetValue(hash, value, AnimatorParameterType.Int, null);

    /// <summary>
    /// The cast drops the fraction towards zero, so a float parameter at 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)GetValue(StringToHash(name), name);

    public void SetBool(string name, bool value) => SetValue(StringToHash(name), value ? 1 : 0, AnimatorParameterType.Bool, name);

    public void SetBool(int hash, bool value) => SetValue(hash, value ? 1 : 0, AnimatorParameterType.Bool, null);

    public bool GetBool(string name) => GetValue(StringToHash(name), name) != 0f;

    public bool GetBool(int hash) => GetValue(hash, null) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => SetValue(StringToHash(name), 1, AnimatorParameterType.Trigger, name);

    public void SetTrigger(int hash) => SetValue(hash, 1, AnimatorParameterType.Trigger, null);

    /// <summary>
    /// Clears a trigger that no transition has consumed yet; the parameter must be of trigger type,
    /// as for setting it.
    /// </summary>
    public void ResetTrigger(string name) => SetValue(StringToHash(name), 0, AnimatorParameterType.Trigger, name);

    public void ResetTrigger(int hash) => SetValue(hash, 0, AnimatorParameterType.Trigger, null);

    // Playing --------------------------------------------------------------------------------

    /// <summary>
    /// Switches to a state at the next animator update, at a normalized time (by default: where it
    /// is when it already runs, else its start). With speed 0 the state holds that pose.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity) => Request(StringToHash(state), state, layer, normalizedTime, 0f, false);

    /// <summary>
    /// Negative infinity stands for "no time given": ApplyPending tests the time with
    /// float.IsFinite and then keeps a running state's clock, or starts a new state at 0.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) => Request(stateHash, null, layer, normalizedTime, 0f, false);

    /// <summary>Cross-fades to a state over a share of the current state's length.</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedOffset = 0f) => Request(StringToHash(state), state, layer, normalizedOffset, normalizedDuration, false);

    /// <summary>
    /// The final true marks the duration as seconds. Without it, ApplyPending multiplies the
    /// duration by the length of the state being left.
    /// </summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1, float normalizedOffset = 0f) => Request(StringToHash(state), state, layer, normalizedOffset, seconds, true);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var r = Bound();
        if (r is null || !CheckLayer(layer))
        {
            return default;
        }

        // Before the first update no state is current, so the default state is described. A
        // pending play does not show here until the next update has applied it.
        return r.Current >= 0 ? Info(r, r.States[r.Current]) : Info(r, r.States[r.Controller.DefaultState]);
    }

    /// <summary>The state being faded in, or an empty info (hash 0) outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var r = Bound();
        return r is not null && CheckLayer(layer) && r.Next >= 0 ? Info(r, r.States[r.Next]) : default;
    }

    public bool IsInTransition(int layer)
    {
        var r = Bound();
        return r is not null && CheckLayer(layer) && r.Next >= 0;
    }

    // Events, look-at ------------------------------------------------------------------------

    /// <summary>Answers the clip events of this name on this animator.</summary>
    public void AddEventHandler(string eventName, Action<AnimationEvent> handler)
    {
        int h = StringToHash(eventName);
        // Adding delegates keeps the earlier handlers and calls them in the order they were added.
        // They run as one call, so an exception in one keeps the later ones from hearing that
        // event.
        handlers[h] = handlers.TryGetValue(h, out var old) ? old + handler : handler;
    }

    /// <summary>The point the head turns to in this update's look-at pass; call it from <see cref="IAnimatorIK.OnAnimatorIK"/>.</summary>
    public void SetLookAtPosition(Vector3 worldPoint)
    {
        if (Bound() is { } r)
        {
            // The target stays until it is set again, but it has no effect in an update whose
            // weight was not set.
            r.LookTarget = worldPoint;
        }
    }

    /// <summary>How far the head turns (0..1) and how much of the way past straight ahead it may go (clamp 0..1; 1 stops at straight ahead).</summary>
    public void SetLookAtWeight(float weight, float headWeight = 1f, float clampWeight = 0.5f)
    {
        if (Bound() is { } r)
        {
            // The two weights multiply, so 0.5 and 0.8 turn the head by 0.4 of the way.
            r.LookWeight = MathX.Clamp01(weight) * MathX.Clamp01(headWeight);
            r.LookClamp = MathX.Clamp01(clampWeight);
        }
    }

    /// <summary>Finds the bound objects and the receiving components again (after adding children or components); the state, the parameters and the rest pose of objects already bound stay.</summary>
    public void Rebind()
    {
        // With no runtime there is nothing to refresh; Bound will find everything when it builds
        // one.
        if (rt is not null)
        {
            Bind(rt);
        }
    }

    // Lifecycle ------------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        Host.Require().GetSystem<AnimatorSystem>().Add(this);
        if (rt is not null)
        {
            // Receivers are cached, so components added while the animator was disabled are picked
            // up here.
            FindReceivers(rt);
        }
    }

    /// <summary>
    /// The null-conditional calls let this run when there is no host or no such system left. The
    /// runtime is kept, so enabling again resumes where it stopped.
    /// </summary>
    protected internal override void OnDisable() => Host.Current?.FindSystem<AnimatorSystem>()?.Remove(this);

    // The update -----------------------------------------------------------------------------

    internal void Tick(float dt)
    {
        var r = Bound();
        if (r is null)
        {
            return;
        }

        // A negative speed runs the clocks backwards, and 0 leaves them in place while the pose is
        // still written.
        dt *= Speed;
        // Requests are applied before the clocks advance, so a state played at 0.5 already moves
        // on from 0.5 in this same update, or stays exactly there at speed 0.
        if (r.Pending.Active || r.Current < 0)
        {
            ApplyPending(r);
            if (!Still(r))
            {
                return;
            }
        }

        // Taken before any callback runs: the events below belong to the states that were advanced
        // and posed here.
        var cur = r.States[r.Current];
        Advance(r, cur, dt);
        StateRuntime? next = r.Next >= 0 ? r.States[r.Next] : null;
        if (next is not null)
        {
            Advance(r, next, dt);
            // The absolute value lets a fade finish when time runs backwards. The fade follows the
            // animator's Speed but not the speeds of its states, and stands still at Speed 0.
            r.FadeTime += MathF.Abs(dt);
        }

        // Pose first, so that event handlers see the pose of the moment they mark (the foot on the ball).
        Pose(r);
        // Posing has already run foreign code: property setters, a move receiver and the look-at
        // receivers.
        if (!Still(r))
        {
            return;
        }

        FireEvents(r, cur);
        if (next is not null && Still(r))
        {
            FireEvents(r, next);
        }

        if (!Still(r))
        {
            return;
        }

        if (next is not null && r.FadeTime >= r.FadeDuration)
        {
            // Current and Next are settled before Exit, so an exit callback that queries the
            // animator already sees the new state and no transition.
            r.Current = r.Next;
            r.Next = -1;
            Exit(r, cur);
            if (!Still(r))
            {
                return;
            }
        }

        // No transition is looked for during a fade; only Play and the CrossFade methods can
        // interrupt one. A fade that ended just above may be followed by a new transition in the
        // same update.
        if (r.Next < 0)
        {
            EvaluateTransitions(r);
            if (!Still(r))
            {
                return;
            }
        }

        // Looked up again instead of reusing cur, because a finished fade or a new transition may
        // have changed the current state.
        UpdateBehaviours(r, r.States[r.Current]);
        if (r.Next >= 0)
        {
            UpdateBehaviours(r, r.States[r.Next]);
        }
    }

    /// <summary>
    /// False once a callback has replaced the runtime, destroyed the object or disabled the
    /// animator. Before the object has awoken, not being enabled does not count, so it can still be
    /// ticked.
    /// </summary>
    private bool Still(Runtime r) => ReferenceEquals(rt, r) && !destroyed && (IsActiveAndEnabled || !awoken);

    private void Advance(Runtime r, StateRuntime s, float dt)
    {
        // PrevNorm to Norm is the stretch covered by this update. Events, exit times and root
        // motion all read it, so the state must be advanced once, and before them.
        s.PrevNorm = s.Norm;
        var def = s.Def;
        // Must come before MotionLength, which reads the weights.
        UpdateWeights(r, s);
        float length = MathF.Max(MotionLength(s), MinimumLength);
        // Norm counts passes and is not wrapped: 2.25 is a quarter into the third pass. With a
        // length of 0.5 s, a dt of 0.02 s at state speed 1 adds 0.04.
        s.Norm += dt * StateSpeed(r, def) / length;
    }

    /// <summary>
    /// A blend's length is the weighted mix of its clips, in seconds: 1.0 s at weight 0.25 and 0.6
    /// s at 0.75 give 0.7 s. The clips of a blend share one normalized clock, which keeps them in
    /// phase.
    /// </summary>
    private float MotionLength(StateRuntime s)
    {
        var clips = s.Def.Motion.Clips;
        // A lone clip's length does not depend on its weight, so the weights need not be worked
        // out yet.
        if (clips.Length == 1)
        {
            return clips[0].Length;
        }

        float l = 0f;
        for (int i = 0; i < clips.Length; i++)
        {
            l += clips[i].Length * s.Weights[i];
        }

        return l;
    }

    /// <summary>
    /// A negative parameter index means that no parameter is bound, and the multiplier is then 1.
    /// </summary>
    private static float StateSpeed(Runtime r, AnimatorStateDef def) => def.Speed * (def.SpeedParam >= 0 ? r.Values[def.SpeedParam] : 1f);

    /// <summary>
    /// In passes, like Norm. It is added when sampling and firing events, and never stored in the
    /// clock, so exit times ignore it.
    /// </summary>
    private static float CycleOffset(Runtime r, AnimatorStateDef def) => def.CycleOffset + (def.CycleOffsetParam >= 0 ? r.Values[def.CycleOffsetParam] : 0f);

    private static bool Mirrored(Runtime r, AnimatorStateDef def) => def.Mirror || (def.MirrorParam >= 0 && r.Values[def.MirrorParam] != 0f);

    /// <summary>
    /// Puts a state's clip weights for the current parameters in its runtime. They depend on the blend
    /// parameters alone, so they are worked out again only when those moved (a step asks twice, and a
    /// footballer standing still keeps his for many steps).
    /// </summary>
    private static void UpdateWeights(Runtime r, StateRuntime s)
    {
        var m = s.Def.Motion;
        // Only a blend driven by a parameter is cached here; other motions go straight to Weights
        // below each time.
        if (m.Clips.Length > 1 && m.ParamX >= 0)
        {
            float x = r.Values[m.ParamX];
            float y = m.ParamY >= 0 ? r.Values[m.ParamY] : 0f;
            if (s.WeightsKnown && x == s.WeightsX && y == s.WeightsY)
            {
                return;
            }

            s.WeightsKnown = true;
            s.WeightsX = x;
            s.WeightsY = y;
        }

        // Refills the state's own array in place, which avoids an allocation per update.
        m.Weights(r.Values, s.Weights);
    }

    private AnimatorStateInfo Info(Runtime r, StateRuntime s)
    {
        var def = s.Def;
        // Covers parameters changed since the state was entered, so that the reported length fits
        // them. For a state already under way the last computed weights are used.
        if (s.Fresh && s.Norm == 0f)
        {
            UpdateWeights(r, s);
        }

        float mult = def.SpeedParam >= 0 ? r.Values[def.SpeedParam] : 1f;
        // The time is the raw pass count without the cycle offset, the two speed factors are given
        // apart, and an empty tag is reported as 0.
        return new AnimatorStateInfo(def.Hash, s.Norm, MotionLength(s), def.Speed, mult, def.Loop, def.Tag.Length > 0 ? StringToHash(def.Tag) : 0);
    }

    // Events: each event fires once per pass of its clip, also when a long step jumps over it.
    private void FireEvents(Runtime r, StateRuntime s)
    {
        // The first check after an entry or a jump includes its lower end, so an event exactly at
        // the starting time fires. Later checks exclude it, because the previous check already
        // included that point as its upper end.
        bool closed = s.Fresh;
        s.Fresh = false;
        var motion = s.Def.Motion;
        // In a blend only the heaviest clip fires its events, otherwise a walk and run blend would
        // sound each footstep twice. On equal weights the clip listed first wins.
        int best = 0;
        for (int i = 1; i < motion.Clips.Length; i++)
        {
            if (s.Weights[i] > s.Weights[best])
            {
                best = i;
            }
        }

        var clip = motion.Clips[best];
        var events = clip.EventArray;
        if (events.Length == 0)
        {
            return;
        }

        float offset = CycleOffset(r, s.Def);
        float lo = s.PrevNorm + offset;
        float hi = s.Norm + offset;
        // Time running backwards fires nothing. A state standing still fires only on its first
        // check, for events exactly where it was entered.
        if (hi < lo || (hi == lo && !closed))
        {
            return;
        }

        float length = clip.Length;
        // Event times lie on a single pass here, so once the clock is beyond the end nothing more
        // fires.
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Length; i++)
            {
                float u = length > 0f ? events[i].Time / length : 0f;
                if ((u > lo || (closed && u >= lo)) && u <= hi && !Dispatch(r, clip, events[i]))
                {
                    return;
                }
            }

            return;
        }

        // Each pass shifts the event times by its number. With lo 0.9, hi 2.3 and an event at
        // 0.25, passes 0 to 2 give 0.25, 1.25 and 2.25, and the last two fire.
        int k0 = (int)MathF.Floor(lo);
        int k1 = (int)MathF.Floor(hi);
        // Drops the oldest passes of a huge step: from 0 to 10.5, only passes 6 to 10 are looked
        // at.
        k0 = Math.Max(k0, k1 - MaxCyclesPerUpdate);
        for (int k = k0; k <= k1; k++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                float u = k + (length > 0f ? events[i].Time / length : 0f);
                if ((u > lo || (closed && u >= lo)) && u <= hi && !Dispatch(r, clip, events[i]))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Delivers one event; false when the animator went away meanwhile.</summary>
    private bool Dispatch(Runtime r, AnimationClip clip, in AnimationEvent e)
    {
        bool answered = false;
        var host = Host.Require();
        if (handlers.TryGetValue(e.NameHash, out var h))
        {
            // Set before the call, so a handler that throws is reported once and not a second time
            // as a missing receiver.
            answered = true;
            try
            {
                h(e);
            }
            catch (Exception ex) when (!host.Options.ThrowOnError)
            {
                host.ReportError(ex, this);
            }
        }

        foreach (var receiver in r.EventReceivers)
        {
            // Checked ahead of each receiver, since the handler or the previous receiver may have
            // disabled the animator.
            if (!Still(r))
            {
                return false;
            }

            try
            {
                // The compound or does not short-circuit, so every receiver hears the event even
                // when an earlier one has answered it.
                answered |= receiver.OnAnimationEvent(this, e);
            }
            catch (Exception ex) when (!host.Options.ThrowOnError)
            {
                host.ReportError(ex, receiver);
                answered = true;
            }
        }

        if (!answered)
        {
            Fail($"event '{e.Name}' of {clip} on '{GameObject.Name}' has no receiver");
        }

        return Still(r);
    }

    /// <summary>
    /// Takes the first transition that passes, so array order is priority, and those from any state
    /// come before the state's own.
    /// </summary>
    private void EvaluateTransitions(Runtime r)
    {
        var cur = r.States[r.Current];
        var values = r.Values;
        var any = r.Controller.AnyTransitions;
        var gates = r.Controller.AnyGates;
        for (int i = 0; i < any.Length; i++)
        {
            // The gate first, as Passes would: it rules out nearly all of them.
            int gate = gates[i];
            // A gate is the index of a parameter that must be non-zero for the transition to pass,
            // or negative when there is none. The gate arrays run parallel to the transition
            // arrays.
            if (gate >= 0 && values[gate] == 0f)
            {
                continue;
            }

            var t = any[i];
            // Without the target test, a transition from any state whose condition stays true
            // would restart its own target at every update.
            if ((t.To != r.Current || t.CanTransitionToSelf) && Passes(r, cur, t))
            {
                Begin(r, t);
                return;
            }
        }

        var own = cur.Def.Transitions;
        gates = cur.Def.TransitionGates;
        for (int i = 0; i < own.Length; i++)
        {
            int gate = gates[i];
            if (gate >= 0 && values[gate] == 0f)
            {
                continue;
            }

            if (Passes(r, cur, own[i]))
            {
                Begin(r, own[i]);
                return;
            }
        }
    }

    private static bool Passes(Runtime r, StateRuntime s, TransitionDef t)
    {
        // Every condition must hold: one that waits for an unset parameter rules the transition out at once.
        int gate = t.Gate;
        if (gate >= 0 && r.Values[gate] == 0f)
        {
            return false;
        }

        // A null exit time leaves the decision to the conditions alone.
        if (t.ExitTime is float e)
        {
            bool reached;
            // For a loop with exit time 0.75, a step from 1.70 to 1.80 compares floor(1.05) with
            // floor(0.95) and counts as reached; the next step, to 1.90, does not. If the
            // conditions fail at that moment, the next chance is at 2.75. An exit time of 1 or
            // more counts total passes instead, so 2.5 means after two and a half loops.
            if (s.Def.Loop && e < 1f)
            {
                // Once per cycle, as the cycle's time passes the exit time.
                reached = MathF.Floor(s.Norm - e) > MathF.Floor(s.PrevNorm - e) || (s.Norm == e && s.PrevNorm == e && s.EntryNorm != e);
            }
            else
            {
                // Once reached it stays reached; a state held where it was played never leaves by time.
                reached = s.Norm >= e && s.Norm != s.EntryNorm;
            }

            if (!reached)
            {
                return false;
            }
        }

        foreach (var c in t.Conditions)
        {
            float v = r.Values[c.Parameter];
            // Equality compares whole numbers after dropping fractions, so 2.9 equals 2. Triggers
            // are tested like bools and are not cleared here but in Begin, once the transition is
            // really taken.
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => (int)v == (int)c.Threshold,
                _ => (int)v != (int)c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private void Begin(Runtime r, TransitionDef t)
    {
        // Consumes the triggers this transition asked for before any callback, so a trigger set
        // again in OnStateEnter survives. Triggers named only by other transitions stay set.
        var parameters = r.Controller.Parameters;
        foreach (var c in t.Conditions)
        {
            if (parameters[c.Parameter].Type == AnimatorParameterType.Trigger)
            {
                r.Values[c.Parameter] = 0f;
            }
        }

        var cur = r.States[r.Current];
        // Turns the duration into seconds, as FadeTime counts them: 0.25 of a 0.8 s state fades
        // for 0.2 s.
        float duration = t.FixedDuration ? t.Duration : t.Duration * MotionLength(cur);
        StartState(r, t.To, t.Offset, duration);
    }

    /// <summary>The new state enters first; then the old one exits at once, or fades out over the duration.</summary>
    private void StartState(Runtime r, int target, float norm, float duration)
    {
        // A state has a single clock and cannot fade into itself, so it restarts at once whatever
        // the duration. Here the exit has to come first, because entering resets the clock that
        // the exit reports.
        if (target == r.Current)
        {
            var same = r.States[target];
            Exit(r, same);
            if (Still(r))
            {
                Enter(r, same, norm);
            }

            return;
        }

        Enter(r, r.States[target], norm);
        // If an enter callback stopped the animator, Current is still the old state and the switch
        // does not take place.
        if (!Still(r))
        {
            return;
        }

        if (duration <= 0f)
        {
            var old = r.States[r.Current];
            r.Current = target;
            Exit(r, old);
        }
        else
        {
            // Only reached from EvaluateTransitions, where no fade is running, so no state is lost
            // by overwriting Next.
            r.Next = target;
            r.FadeTime = 0f;
            r.FadeDuration = duration;
        }
    }

    private void ApplyPending(Runtime r)
    {
        var p = r.Pending;
        // Cleared before any callback, so a Play made inside OnStateEnter or OnStateExit is kept
        // for the next update.
        r.Pending = default;
        // The first update has no state to leave, so a requested cross-fade starts its target at
        // full weight and its duration is ignored.
        if (r.Current < 0)
        {
            int first = p.Active ? p.State : r.Controller.DefaultState;
            float t = p.Active && float.IsFinite(p.Time) ? p.Time : 0f;
            // Set before Enter, so enter callbacks already find the state as the current one.
            r.Current = first;
            Enter(r, r.States[first], t);
            return;
        }

        if (!p.Active)
        {
            return;
        }

        bool crossFade = p.Duration > 0f;
        if (p.State == r.Current)
        {
            // Asked for the state already running: a fade away from it is dropped, a time is jumped to.
            if (r.Next >= 0)
            {
                var leaving = r.States[r.Next];
                r.Next = -1;
                Exit(r, leaving);
            }

            // Jumps the clock without exit or enter callbacks. A cross-fade to the running state
            // leaves its clock alone.
            if (float.IsFinite(p.Time) && !crossFade && Still(r))
            {
                var s = r.States[p.State];
                // All three move together, so the jump itself counts as no time passed: it brings
                // no root travel and reaches no exit time.
                s.Norm = s.PrevNorm = s.EntryNorm = p.Time;
                s.Fresh = true;
            }

            return;
        }

        float start = float.IsFinite(p.Time) ? p.Time : 0f;
        if (p.State == r.Next)
        {
            // Asked for the state already fading in: finish the fade there.
            var old = r.States[r.Current];
            // The target was already entered when its fade began, so only the old state's exit is
            // due.
            r.Current = r.Next;
            r.Next = -1;
            if (float.IsFinite(p.Time))
            {
                var s = r.States[r.Current];
                s.Norm = s.PrevNorm = s.EntryNorm = p.Time;
            }

            Exit(r, old);
            return;
        }

        // Both old states are remembered, because Current and Next are overwritten before their
        // exits are reported.
        var oldCur = r.States[r.Current];
        StateRuntime? oldNext = r.Next >= 0 ? r.States[r.Next] : null;
        Enter(r, r.States[p.State], start);
        if (!Still(r))
        {
            return;
        }

        if (crossFade)
        {
            // Fading again mid-fade: the state fading in becomes the one fading out.
            float duration = p.Fixed ? p.Duration : p.Duration * MotionLength(oldNext ?? oldCur);
            // With A fading to B and C requested, B becomes current, C becomes next and A exits.
            // Current must take the value of Next before Next is replaced.
            r.Current = oldNext is null ? r.Current : r.Next;
            r.Next = p.State;
            r.FadeTime = 0f;
            r.FadeDuration = duration;
            if (oldNext is not null)
            {
                Exit(r, oldCur);
            }

            return;
        }

        // A hard switch in mid-fade leaves two states at once: the one fading in exits first, then
        // the older one. Both exits see the new state as current.
        r.Current = p.State;
        r.Next = -1;
        if (oldNext is not null)
        {
            Exit(r, oldNext);
        }

        if (Still(r))
        {
            Exit(r, oldCur);
        }
    }

    private void Enter(Runtime r, StateRuntime s, float norm)
    {
        // Equal values mean that nothing has been passed yet. EntryNorm lets Passes tell a state
        // held at its entry time from one that has moved.
        s.Norm = s.PrevNorm = s.EntryNorm = norm;
        s.Fresh = true;
        // The info handed to the callbacks includes the length, which needs the weights.
        UpdateWeights(r, s);
        var info = Info(r, s);
        foreach (var b in s.Behaviours)
        {
            Call(r, b, info, 0);
        }
    }

    private void Exit(Runtime r, StateRuntime s)
    {
        var info = Info(r, s);
        foreach (var b in s.Behaviours)
        {
            Call(r, b, info, 2);
        }
    }

    private void UpdateBehaviours(Runtime r, StateRuntime s)
    {
        // Spares building the info for states without behaviours, as this runs at every update.
        if (s.Behaviours.Length == 0)
        {
            return;
        }

        var info = Info(r, s);
        foreach (var b in s.Behaviours)
        {
            Call(r, b, info, 1);
        }
    }

    /// <summary>
    /// The last argument picks the callback: 0 enter, 1 update, anything else exit.
    /// </summary>
    private void Call(Runtime r, StateMachineBehaviour b, AnimatorStateInfo info, int which)
    {
        // Once one behaviour stops the animator, the remaining ones are not called, exits
        // included.
        if (!Still(r))
        {
            return;
        }

        var host = Host.Require();
        try
        {
            switch (which)
            {
                case 0:
                    b.OnStateEnter(this, info);
                    break;
                case 1:
                    b.OnStateUpdate(this, info);
                    break;
                default:
                    b.OnStateExit(this, info);
                    break;
            }
        }
        catch (Exception ex) when (!host.Options.ThrowOnError)
        {
            host.ReportError(ex, b);
        }
    }

    // Posing ---------------------------------------------------------------------------------

    private void Pose(Runtime r)
    {
        // The sums start from zero at every pose. When all bound bones are deferred the arrays are
        // not used, so clearing them is skipped.
        if (r.AnyEager)
        {
            Array.Clear(r.AccPos);
            Array.Clear(r.AccRot);
            Array.Clear(r.AccScale);
            Array.Clear(r.WPos);
            Array.Clear(r.WRot);
            Array.Clear(r.WScale);
        }

        // Drops the previous recipe: a bone nobody read since then is never computed for that
        // older pose.
        r.RecipeCount = 0;
        Array.Clear(r.PropAcc);
        Array.Clear(r.PropW);
        r.RootPos = Vector3.Zero;
        r.RootRot = Vector4.Zero;
        // The incoming state's share: 0.05 s into a 0.2 s fade gives 0.25, leaving 0.75 to the
        // current state.
        float fade = r.Next >= 0 ? MathX.Clamp01(r.FadeDuration > 0f ? r.FadeTime / r.FadeDuration : 1f) : 0f;
        Sample(r, r.States[r.Current], 1f - fade);
        if (r.Next >= 0)
        {
            Sample(r, r.States[r.Next], fade);
        }

        // The order matters: root travel and the look-at turn are applied on top of the written
        // pose.
        Write(r);
        Move(r);
        LookAt(r);
    }

    private void Sample(Runtime r, StateRuntime s, float weight)
    {
        // Skips a share too small to be seen, such as that of the outgoing state at the very end
        // of its fade.
        if (weight <= 1e-5f)
        {
            return;
        }

        var def = s.Def;
        UpdateWeights(r, s);
        bool mirror = Mirrored(r, def);
        float offset = CycleOffset(r, def);
        var bindings = r.Controller.StateBindings[s.Index];
        bool motionRoot = Root == RootMode.Motion;
        for (int c = 0; c < bindings.Length; c++)
        {
            // Bindings run parallel to the state's clip weights, and the product with the state's
            // share is this clip's part in the whole pose.
            float w = weight * s.Weights[c];
            if (w <= 1e-5f)
            {
                continue;
            }

            var binding = bindings[c];
            var clip = binding.Clip;
            float time = SampleTime(clip, s.Norm + offset);
            if (r.AnyDeferred)
            {
                // Time and weight are stored by value, so a bone settled later gets the pose of
                // this update even if parameters have changed since.
                r.Recipe[r.RecipeCount++] = new PoseEntry(binding, time, w, mirror);
            }

            var tracks = clip.Transforms;
            // A mirrored state sends a track to its mirror slot, and Accumulate reflects the value
            // to match.
            var slotsOf = mirror ? binding.MirrorSlot : binding.TransformSlot;
            for (int i = 0; r.AnyEager && i < tracks.Length; i++)
            {
                int slot = slotsOf[i];
                // Skips paths not found on this object, the root when its keys mean travel, and
                // bones that Settle will work out.
                if (r.Slots[slot] is null || (motionRoot && slot == r.RootSlot) || r.Deferred[slot])
                {
                    continue;
                }

                Accumulate(tracks[i], time, w, mirror, r.RestRot[slot], ref r.AccPos[slot], ref r.WPos[slot], ref r.AccRot[slot], ref r.WRot[slot], ref r.AccScale[slot], ref r.WScale[slot]);
            }

            var props = clip.Properties;
            for (int i = 0; i < props.Length; i++)
            {
                int slot = binding.PropertySlot[i];
                if (r.PropTargets[slot] is null)
                {
                    continue;
                }

                var v = props[i].Keys.Evaluate(time);
                // A switch cannot be averaged, so the heaviest clip decides, the first one on
                // equal weights. PropW holds that winning weight here, not a sum.
                if (props[i].Property.IsSwitch)
                {
                    if (w > r.PropW[slot])
                    {
                        r.PropAcc[slot] = v;
                        r.PropW[slot] = w;
                    }
                }
                else
                {
                    r.PropAcc[slot] += v * w;
                    r.PropW[slot] += w;
                }
            }

            // The clip's travel over this update, from the previous clock to the present one,
            // joins the blend with the clip's weight.
            if (motionRoot && ApplyRootMotion && clip.RootTrack is { } root)
            {
                var (dp, dq) = RootDelta(root, clip, s.PrevNorm + offset, s.Norm + offset);
                if (mirror)
                {
                    dp = Mirroring.Reflect(dp);
                    dq = Mirroring.Reflect(dq);
                }

                var q4 = new Vector4(dq.X, dq.Y, dq.Z, dq.W);
                r.RootPos += dp * w;
                // q and -q are the same rotation, but would cancel in a sum. Keeping W
                // non-negative puts all the deltas on the same side.
                r.RootRot += (q4.W < 0f ? -q4 : q4) * w;
            }
        }
    }

    /// <summary>Adds one track's value at a time, weighted, to a slot's sums.</summary>
    private static void Accumulate(TransformTrack track, float time, float w, bool mirror, Vector4 restRot,
        ref Vector4 accPos, ref float wPos, ref Vector4 accRot, ref float wRot, ref Vector4 accScale, ref float wScale)
    {
        // The three channels keep separate weights, because a clip may animate one and not
        // another; the shortfall is made up from the rest pose when writing.
        if (track.Position is { } pt)
        {
            var v = pt.Evaluate(time);
            accPos += (mirror ? Mirroring.ReflectPosition(v) : v) * w;
            wPos += w;
        }

        if (track.Rotation is { } rt4)
        {
            var q = rt4.Evaluate(time);
            if (mirror)
            {
                q = Mirroring.ReflectRotation(q);
            }

            // Turns every clip's quaternion to the side of the rest rotation. With that one shared
            // reference the signs agree, in whatever order clips are added.
            if (Vector4.Dot(q, restRot) < 0f)
            {
                q = -q;
            }

            accRot += q * w;
            wRot += w;
        }

        if (track.Scale is { } st)
        {
            accScale += st.Evaluate(time) * w;
            wScale += w;
        }
    }

    private static float SampleTime(AnimationClip clip, float norm)
    {
        // At a length of 0.8 s, 1.25 samples at 0.2 s, 2.0 at 0.8 s, and -0.25 at 0.6 s, so
        // running backwards works too.
        if (clip.Loop)
        {
            // A loop held at a whole number of passes shows its last pose, not its first.
            float f = norm - MathF.Floor(norm);
            return f == 0f && norm > 0f ? clip.Length : f * clip.Length;
        }

        // Outside 0 to 1 a clip that does not loop holds its first or last pose.
        return MathX.Clamp01(norm) * clip.Length;
    }

    /// <summary>The root's travel from one normalized time to another, in the root's frame at the start.</summary>
    private static (Vector3 Dp, Quaternion Dq) RootDelta(TransformTrack root, AnimationClip clip, float u0, float u1)
    {
        float len = clip.Length;
        // Running backwards gives no travel, and neither does a clip without length.
        if (u1 <= u0 || len <= 0f)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }

        // Both ends are clamped, so a clip that has run out adds nothing more.
        if (!clip.Loop)
        {
            return Segment(root, MathX.Clamp01(u0) * len, MathX.Clamp01(u1) * len);
        }

        float k0 = MathF.Floor(u0), k1 = MathF.Floor(u1);
        if (k0 == k1)
        {
            return Segment(root, (u0 - k0) * len, (u1 - k1) * len);
        }

        // Over a loop's seam the positions jump back, so the way is pieced together. From 0.9 to
        // 2.3: the tail from 0.9 to 1, one whole pass, then 0 to 0.3.
        var acc = Segment(root, (u0 - k0) * len, len);
        var whole = Segment(root, 0f, len);
        for (int i = 0; i < Math.Min(k1 - k0 - 1, MaxCyclesPerUpdate); i++)
        {
            acc = Compose(acc, whole);
        }

        return Compose(acc, Segment(root, 0f, (u1 - k1) * len));
    }

    private static (Vector3, Quaternion) Segment(TransformTrack root, float a, float b)
    {
        // A missing channel counts as zero position or identity rotation at both ends, and so adds
        // no travel of its kind.
        var p0 = root.Position?.Evaluate(a) ?? Vector4.Zero;
        var p1 = root.Position?.Evaluate(b) ?? Vector4.Zero;
        var q0 = ToQuat(root.Rotation?.Evaluate(a));
        var q1 = ToQuat(root.Rotation?.Evaluate(b));
        // The conjugate is the inverse only for a unit quaternion, so rotation keys must evaluate
        // to unit length.
        var inv = Quaternion.Conjugate(q0);
        var d = new Vector3(p1.X - p0.X, p1.Y - p0.Y, p1.Z - p0.Z);
        // Expresses the step in the root's frame at the start, so that the travel follows the way
        // the object faces now, not the way the clip was authored.
        return (Vector3.Transform(d, inv), inv * q1);
    }

    /// <summary>
    /// The second step is given in the frame where the first one ended, so it is turned by the
    /// first rotation before adding.
    /// </summary>
    private static (Vector3, Quaternion) Compose((Vector3 Dp, Quaternion Dq) a, (Vector3 Dp, Quaternion Dq) b) =>
        (a.Dp + Vector3.Transform(b.Dp, a.Dq), a.Dq * b.Dq);

    private static Quaternion ToQuat(Vector4? v) => v is { } q ? new Quaternion(q.X, q.Y, q.Z, q.W) : Quaternion.Identity;

    private void Write(Runtime r)
    {
        var channels = r.Controller.SlotChannels;
        bool motionRoot = Root == RootMode.Motion;
        // The short way is open only while every deferred bone is known to be noted for this
        // runtime and nothing has to be written at once.
        if (r.Marked && !r.AnyEager)
        {
            // Every bone still owes the last pose but the few read since: only those are noted again
            // (one another animator has taken meanwhile sends this back to noting every bone).
            for (int k = 0; k < r.SettledCount && r.Marked; k++)
            {
                int s = r.Settled[k];
                if (r.Slots[s] is not { } tr)
                {
                    continue;
                }

                if (tr.pendingPose is null || ReferenceEquals(tr.pendingPose, r))
                {
                    tr.pendingPose = r;
                    tr.pendingSlot = s;
                }
                else
                {
                    // Clearing the flag ends the loop and lets the full pass below take its place.
                    r.Marked = false;
                }
            }
        }

        if (!r.Marked || r.AnyEager)
        {
            for (int s = 0; s < r.Slots.Length; s++)
            {
                var tr = r.Slots[s];
                if (tr is null || (motionRoot && s == r.RootSlot))
                {
                    continue;
                }

                if (r.Deferred[s])
                {
                    // The last animator to pose a shared bone owns it. The other runtime is told
                    // that its notes are no longer complete, so its next write notes every bone
                    // again.
                    if (tr.pendingPose is { } other && !ReferenceEquals(other, r))
                    {
                        other.Marked = false;
                    }

                    tr.pendingPose = r;
                    tr.pendingSlot = s;
                    continue;
                }

                WriteSlot(tr, channels[s], r.AccPos[s], r.WPos[s], r.AccRot[s], r.WRot[s], r.AccScale[s], r.WScale[s], r.RestPos[s], r.RestRot[s], r.RestScale[s]);
            }

            r.Marked = r.AnyDeferred;
        }

        // Reset only after the list was used above; reads from now on start a new list for the
        // next write.
        r.SettledCount = 0;

        // One pass down from each topmost posed transform tells the hierarchy what moved.
        foreach (int top in r.TopSlots)
        {
            // The slots in this list are not null, as TopmostPosed picks them from bound ones. The
            // call is needed because WriteSlot sets poses through the quiet setter.
            r.Slots[top]!.MarkDirty();
        }

        var slots = r.Controller.PropertySlots;
        var host = Host.Require();
        for (int s = 0; s < slots.Length; s++)
        {
            float w = r.PropW[s];
            // With no weight, no playing clip animates the property, so it keeps its present
            // value.
            if (w <= 0f || r.PropTargets[s] is not { } target)
            {
                continue;
            }

            var prop = slots[s].Property;
            // Divides by the total weight, so clips that lack the property do not pull it towards
            // zero: 2 at 0.75 and 6 at 0.25 sum to 3, but the 2 alone gives 1.5 / 0.75, which is 2
            // again.
            var v = prop.IsSwitch ? r.PropAcc[s] : r.PropAcc[s] / w;
            try
            {
                prop.Apply(target, v);
            }
            catch (Exception ex) when (!host.Options.ThrowOnError)
            {
                host.ReportError(ex, this);
            }
        }
    }

    /// <summary>Writes a slot's blended pose; the channels no clip animates keep their values.</summary>
    private static void WriteSlot(Transform tr, int ch, Vector4 accPos, float wPos, Vector4 accRot, float wRot, Vector4 accScale, float wScale,
        Vector3 restPos, Vector4 restRot, Vector3 restScale)
    {
        var pos = tr.LocalPosition;
        var rot = tr.LocalRotation;
        var scale = tr.LocalScale;
        // Channel bits: 1 is position, 2 rotation, 4 scale. They cover all the controller's clips,
        // not only those playing now, so a channel the present clips leave out returns to the rest
        // pose.
        if ((ch & 1) != 0)
        {
            pos = Blend(accPos, wPos, restPos);
        }

        if ((ch & 2) != 0)
        {
            var q = accRot;
            // Clips weighing 0.6 in total take 0.4 of the rest rotation. The limit just under 1
            // ignores rounding in the weights.
            if (wRot < 0.9999f)
            {
                q += restRot * (1f - wRot);
            }

            // A weighted sum of unit quaternions is shorter than 1 and has to be normalized to be
            // a rotation again.
            q = Vector4.Normalize(q);
            rot = new Quaternion(q.X, q.Y, q.Z, q.W);
        }

        if ((ch & 4) != 0)
        {
            scale = Blend(accScale, wScale, restScale);
        }

        tr.SetLocalPoseQuiet(pos, rot, scale);
    }

    /// <summary>The weighted sum of the clips, topped up with the rest pose where their weights fall short of 1.</summary>
    private static Vector3 Blend(Vector4 sum, float weight, Vector3 rest)
    {
        var v = new Vector3(sum.X, sum.Y, sum.Z);
        return weight < 0.9999f ? v + rest * (1f - weight) : v;
    }

    private void Move(Runtime r)
    {
        r.DeltaPosition = Vector3.Zero;
        r.DeltaRotation = Quaternion.Identity;
        if (Root != RootMode.Motion || !ApplyRootMotion)
        {
            return;
        }

        var q4 = r.RootRot;
        // The sum is zero when no playing clip has a root track, and normalizing it would give
        // NaN, so no turn is used instead.
        var dq = q4.LengthSquared() > 1e-12f ? Quaternion.Normalize(new Quaternion(q4.X, q4.Y, q4.Z, q4.W)) : Quaternion.Identity;
        var tr = Transform;
        // The blended travel is in the object's own frame: it is scaled, then turned by the
        // rotation the object has before this step.
        var world = Vector3.Transform(r.RootPos * tr.LossyScale, tr.Rotation);
        r.DeltaPosition = world;
        r.DeltaRotation = dq;
        // A receiver takes over the movement: it is told the world travel and the local turn, and
        // the object is not moved here.
        if (r.MoveReceiver is { } receiver)
        {
            receiver.OnAnimatorMove(this, world, dq);
            return;
        }

        if (world != Vector3.Zero)
        {
            tr.Position += world;
        }

        if (dq != Quaternion.Identity)
        {
            // Multiplying on the right applies the turn in the object's own frame.
            tr.Rotation = tr.Rotation * dq;
        }
    }

    private void LookAt(Runtime r)
    {
        // Starts at zero in every update, so the look-at lasts only while a receiver keeps asking
        // for it, and a weight set outside the callback is dropped.
        r.LookWeight = 0f;
        if (r.IkReceivers.Length == 0)
        {
            return;
        }

        foreach (var ik in r.IkReceivers)
        {
            if (!Still(r))
            {
                return;
            }

            var host = Host.Require();
            try
            {
                ik.OnAnimatorIK(this);
            }
            catch (Exception ex) when (!host.Options.ThrowOnError)
            {
                host.ReportError(ex, ik);
            }
        }

        // Tested again because the last receiver may have stopped the animator.
        if (r.LookWeight <= 0f || HeadBone is null || !Still(r))
        {
            return;
        }

        // The body's facing bounds the turn: clamp 0 lets the head go 90 degrees aside, 1 not at all.
        float maxAngle = 90f * (1f - r.LookClamp);
        var bodyForward = Transform.Forward;
        var wanted = MathX.Normalized(r.LookTarget - HeadBone.Position);
        // A target at the head's own position gives no direction to turn to.
        if (wanted == Vector3.Zero)
        {
            return;
        }

        float aside = MathX.Angle(bodyForward, wanted);
        // With clamp 0.5 the limit is 45 degrees, so a target 60 degrees aside is cut by a slerp
        // of 45 / 60. The second test avoids dividing by an angle near zero when the limit itself
        // is 0.
        if (aside > maxAngle && aside > 1e-3f)
        {
            wanted = Vector3.Transform(bodyForward, Quaternion.Slerp(Quaternion.Identity, MathX.FromToRotation(bodyForward, wanted), maxAngle / aside));
        }

        const float NeckShare = 0.35f;
        if (NeckBone is not null)
        {
            // The neck turns first and the head's remaining turn is measured afterwards. For a
            // head below the neck, 40 degrees at weight 1 split into 14 for the neck and 26 for
            // the head.
            var turn = MathX.FromToRotation(HeadBone.Forward, wanted);
            NeckBone.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, r.LookWeight * NeckShare) * NeckBone.Rotation;
        }

        var rest = MathX.FromToRotation(HeadBone.Forward, wanted);
        HeadBone.Rotation = Quaternion.Slerp(Quaternion.Identity, rest, r.LookWeight) * HeadBone.Rotation;
    }

    // Binding --------------------------------------------------------------------------------

    private Runtime? Bound()
    {
        // Builds the runtime on first need, so parameters and plays set before the first update
        // are kept.
        if (rt is not null)
        {
            return rt;
        }

        if (controller is null)
        {
            return null;
        }

        var r = new Runtime(controller);
        Bind(r);
        // Assigned after Bind, so a bind that throws leaves no half-built runtime behind.
        rt = r;
        return r;
    }

    private void Bind(Runtime r)
    {
        var controller = r.Controller;
        var paths = controller.TransformPaths;
        r.RootSlot = -1;
        for (int i = 0; i < paths.Length; i++)
        {
            var t = Locate(paths[i]);
            // An object already bound keeps its recorded rest pose; reading it again while
            // animating would take an animated pose for the rest.
            bool known = ReferenceEquals(r.Slots[i], t);
            r.Slots[i] = t;
            if (t is not null && !known)
            {
                r.RestPos[i] = t.LocalPosition;
                var q = t.LocalRotation;
                r.RestRot[i] = new Vector4(q.X, q.Y, q.Z, q.W);
                r.RestScale[i] = t.LocalScale;
            }

            // The empty path is the animator's own object. The root slot stays -1 when no clip has
            // keys on it.
            if (paths[i].Length == 0)
            {
                r.RootSlot = i;
            }
        }

        // Without a window nothing draws the skeleton: a bone is posed only when something reads it.
        // Rectangles are posed at once, as their hooks hear every change.
        var host = Host.Current;
        // Deferring needs a host without a window and a controller that allows its slots to be
        // worked out one by one.
        bool defer = host is not null && !host.Options.Windowed && controller.SlotsOneByOne;
        r.AnyEager = false;
        r.AnyDeferred = false;
        // Slots may now point to other objects, so the next write has to note every deferred bone
        // again.
        r.Marked = false;
        for (int i = 0; i < paths.Length; i++)
        {
            var t = r.Slots[i];
            // The exact type test leaves out subclasses of Transform, and the root is posed at
            // once too.
            r.Deferred[i] = defer && t is not null && t.GetType() == typeof(Transform) && i != r.RootSlot;
            r.AnyDeferred |= r.Deferred[i];
            r.AnyEager |= t is not null && !r.Deferred[i] && !(Root == RootMode.Motion && i == r.RootSlot);
        }

        // Depends on the slots and the root slot found above.
        r.TopSlots = TopmostPosed(r, controller);
        var props = controller.PropertySlots;
        for (int i = 0; i < props.Length; i++)
        {
            var t = Locate(props[i].Path);
            r.PropTargets[i] = t is null ? null : props[i].Property.Resolve(t.GameObject);
        }

        FindReceivers(r);
    }

    /// <summary>The posed transforms with no posed ancestor (under root motion the root is not posed).</summary>
    private int[] TopmostPosed(Runtime r, AnimatorController c)
    {
        // Collected in full first, since an ancestor may have a later slot than its descendant.
        var posed = new HashSet<Transform>();
        for (int i = 0; i < r.Slots.Length; i++)
        {
            // A slot whose channels are empty is never changed, so it does not count as posed.
            if (r.Slots[i] is { } t && c.SlotChannels[i] != 0 && !(Root == RootMode.Motion && i == r.RootSlot))
            {
                posed.Add(t);
            }
        }

        var tops = new List<int>();
        for (int i = 0; i < r.Slots.Length; i++)
        {
            if (r.Slots[i] is not { } t || !posed.Contains(t))
            {
                continue;
            }

            bool top = true;
            for (var p = t.Parent; p is not null && top; p = p.Parent)
            {
                top = !posed.Contains(p);
            }

            // Two paths can lead to the same object, for example a bare bone name and its full
            // path; it is listed once.
            if (top && !tops.Any(j => ReferenceEquals(r.Slots[j], t)))
            {
                tops.Add(i);
            }
        }

        return tops.ToArray();
    }

    /// <summary>"" is the animator's object; a path with slashes is followed from it; a bare name is a child or, failing that, any descendant (a bone).</summary>
    private Transform? Locate(string path)
    {
        if (path.Length == 0)
        {
            return Transform;
        }

        // A path with slashes gets no deep search, so a wrong one is reported as unbound and not
        // matched elsewhere.
        return Transform.Find(path) ?? (path.Contains('/') ? null : Transform.FindDeep(path));
    }

    private void FindReceivers(Runtime r)
    {
        // Searched once and cached for use in each update; later additions are noticed through
        // Rebind or the next OnEnable.
        r.EventReceivers = GetComponents<IAnimationEventReceiver>();
        r.IkReceivers = GetComponents<IAnimatorIK>();
        r.MoveReceiver = GetComponent<IAnimatorMoveReceiver>();
    }

    private void SetValue(int hash, float value, AnimatorParameterType type, string? name)
    {
        var r = Bound();
        if (r is null)
        {
            Fail($"animator on '{Name}' has no controller");
            return;
        }

        int i = r.Controller.ParameterIndex(hash);
        // The type must match exactly, so SetBool on a trigger is an error. When the error does
        // not throw, the value is left as it was.
        if (i < 0 || r.Controller.ParameterTypes[i] != type)
        {
            Fail($"{r.Controller} has no {type.ToString().ToLowerInvariant()} parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}' (animator on '{Name}')");
            return;
        }

        r.Values[i] = value;
    }

    private float GetValue(int hash, string? name)
    {
        var r = Bound();
        // A missing controller and an unknown name both end up as -1; the caller then gets 0 after
        // the report.
        int i = r?.Controller.ParameterIndex(hash) ?? -1;
        if (r is null || i < 0)
        {
            Fail($"animator on '{Name}' has no parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return 0f;
        }

        return r.Values[i];
    }

    private void Request(int hash, string? name, int layer, float time, float duration, bool fixedDuration)
    {
        var r = Bound();
        if (r is null || !CheckLayer(layer))
        {
            Fail($"animator on '{Name}' cannot play '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return;
        }

        int i = r.Controller.StateIndex(hash);
        if (i < 0)
        {
            Fail($"{r.Controller} has no state '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}' (animator on '{Name}')");
            return;
        }

        // One slot holds the request, so the last call before an update wins. The state is checked
        // here, which lets ApplyPending use the index directly.
        r.Pending = new PlayRequest(true, i, time, duration, fixedDuration);
    }

    /// <summary>
    /// There is one layer; -1, the default of the play methods, means the same as 0.
    /// </summary>
    private static bool CheckLayer(int layer) => layer is 0 or -1;

    private void Fail(string message)
    {
        var ex = new InvalidOperationException(message);
        var host = Host.Current;
        // With no host to collect it, the error is thrown, so a failing call does not pass
        // unnoticed.
        if (host is null)
        {
            throw ex;
        }

        host.ReportError(ex, this);
        if (host.Options.ThrowOnError)
        {
            throw ex;
        }
    }

    /// <summary>
    /// The default value has Active false and means no request. Duration is in seconds when Fixed
    /// is set, otherwise a share of the length of the state being left.
    /// </summary>
    private readonly record struct PlayRequest(bool Active, int State, float Time, float Duration, bool Fixed);

    /// <summary>
    /// One exists per state for as long as the runtime lives, so the clock of a state that has been
    /// left stays until it is entered again.
    /// </summary>
    private sealed class StateRuntime
    {
        public required AnimatorStateDef Def;
        public required int Index;
        public required StateMachineBehaviour[] Behaviours;
        /// <summary>
        /// One weight per clip of the motion, in clip order.
        /// </summary>
        public required float[] Weights;

        // The blend parameters the weights were last worked out for.
        public bool WeightsKnown;
        public float WeightsX;
        public float WeightsY;
        public float Norm;
        public float PrevNorm;
        public float EntryNorm;
        /// <summary>
        /// Set on entry or on a jump within the running state, and cleared by the first FireEvents
        /// that follows.
        /// </summary>
        public bool Fresh;
    }

    /// <summary>One clip's share of a pose: where in the clip, how much, mirrored or not.</summary>
    private readonly record struct PoseEntry(ClipBinding Binding, float Time, float Weight, bool Mirror);

    /// <summary>Everything an animator holds while it runs; rebuilt when it binds again.</summary>
    private sealed class Runtime : PendingPose
    {
        public Runtime(AnimatorController c)
        {
            Controller = c;
            // Same order as the controller's parameters, so a parameter index works on both.
            Values = c.Parameters.Select(p => p.DefaultValue).ToArray();
            // Keeps the controller's order, which state indices rely on. Behaviours are made by
            // calling their factories here, so each new runtime asks for its own.
            States = c.States.Select((s, i) => new StateRuntime
            {
                Def = s,
                Index = i,
                Behaviours = s.Behaviours.Select(f => f()).ToArray(),
                Weights = new float[s.Motion.Clips.Length],
            }).ToArray();
            // All the slot arrays share one index, the position of the path in TransformPaths.
            int n = c.TransformPaths.Length;
            Slots = new Transform?[n];
            RestPos = new Vector3[n];
            RestRot = new Vector4[n];
            RestScale = new Vector3[n];
            AccPos = new Vector4[n];
            AccRot = new Vector4[n];
            AccScale = new Vector4[n];
            WPos = new float[n];
            WRot = new float[n];
            WScale = new float[n];
            int m = c.PropertySlots.Length;
            PropTargets = new object?[m];
            PropAcc = new Vector4[m];
            PropW = new float[m];
            Deferred = new bool[n];
            Settled = new int[n];
            // Room for the clips of two states, the most that one pose samples.
            Recipe = new PoseEntry[2 * c.MaxStateClips];
        }

        /// <summary>Works out a deferred slot's pose from the clips of the last pose, as the eager write would have.</summary>
        public override void Settle(Transform t)
        {
            int s = t.pendingSlot;
            // Remembers the bone so that the next write can note it again. If more reads come than
            // there are slots, the list is given up and the next write notes every bone.
            if (SettledCount < Settled.Length)
            {
                Settled[SettledCount++] = s;
            }
            else
            {
                Marked = false;
            }

            // Summed in locals, so settling one bone leaves the shared sums of the eager slots
            // untouched.
            Vector4 accPos = default, accRot = default, accScale = default;
            float wPos = 0f, wRot = 0f, wScale = 0f;
            for (int k = 0; k < RecipeCount; k++)
            {
                var e = Recipe[k];
                int i = (e.Mirror ? e.Binding.MirrorTrackOfSlot : e.Binding.TrackOfSlot)[s];
                // Negative means that this clip has no track for the slot; the rest pose fills in
                // for its weight.
                if (i >= 0)
                {
                    Accumulate(e.Binding.Clip.Transforms[i], e.Time, e.Weight, e.Mirror, RestRot[s], ref accPos, ref wPos, ref accRot, ref wRot, ref accScale, ref wScale);
                }
            }

            WriteSlot(t, Controller.SlotChannels[s], accPos, wPos, accRot, wRot, accScale, wScale, RestPos[s], RestRot[s], RestScale[s]);
        }

        public readonly AnimatorController Controller;
        public readonly float[] Values;
        public readonly StateRuntime[] States;
        public readonly Transform?[] Slots;
        public readonly Vector3[] RestPos;
        public readonly Vector4[] RestRot;
        public readonly Vector3[] RestScale;
        public readonly Vector4[] AccPos;
        public readonly Vector4[] AccRot;
        public readonly Vector4[] AccScale;
        public readonly float[] WPos;
        public readonly float[] WRot;
        public readonly float[] WScale;
        public readonly object?[] PropTargets;
        public readonly Vector4[] PropAcc;
        public readonly float[] PropW;
        public readonly bool[] Deferred;

        // The deferred slots read (and so written) since the last pose, to be noted again at the next.
        public readonly int[] Settled;
        public int SettledCount;
        public readonly PoseEntry[] Recipe;
        public int RecipeCount;
        public bool AnyEager = true;
        public bool AnyDeferred;
        public int RootSlot = -1;
        public int[] TopSlots = Array.Empty<int>();
        /// <summary>
        /// Indices into States. Current is -1 only before the first update, and Next is -1 outside
        /// a fade.
        /// </summary>
        public int Current = -1;
        public int Next = -1;
        /// <summary>
        /// Both in seconds of animator time.
        /// </summary>
        public float FadeTime;
        public float FadeDuration;
        public PlayRequest Pending;
        public Vector3 RootPos;
        public Vector4 RootRot;
        public Vector3 DeltaPosition;
        public Quaternion DeltaRotation = Quaternion.Identity;
        public Vector3 LookTarget;
        public float LookWeight;
        public float LookClamp = 0.5f;
        public IAnimationEventReceiver[] EventReceivers = Array.Empty<IAnimationEventReceiver>();
        public IAnimatorIK[] IkReceivers = Array.Empty<IAnimatorIK>();
        public IAnimatorMoveReceiver? MoveReceiver;
    }
}

/// <summary>Runs every live animator once a frame, in the host's animate step, in scaled or unscaled time.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    /// <summary>
    /// Removal leaves a null in place, because an animator may be disabled while Animate walks the
    /// list and shifting the entries would skip one.
    /// </summary>
    private readonly List<Animator?> live = new();
    private bool holes;

    internal void Add(Animator a)
    {
        // A second entry would advance the animator twice in a frame.
        if (!live.Contains(a))
        {
            live.Add(a);
        }
    }

    internal void Remove(Animator a)
    {
        int i = live.IndexOf(a);
        if (i >= 0)
        {
            live[i] = null;
            holes = true;
        }
    }

    protected internal override void Animate()
    {
        var host = Host;
        float scaled = host.deltaTime;
        float unscaled = host.unscaledDeltaTime;
        // Count is read on each round, so an animator enabled by another one's callback is ticked
        // in the same frame.
        for (int i = 0; i < live.Count; i++)
        {
            var a = live[i];
            if (a is null)
            {
                continue;
            }

            // One try for each animator, so an error in one does not keep the others from running.
            try
            {
                a.Tick(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception ex) when (!host.Options.ThrowOnError)
            {
                host.ReportError(ex, a);
            }
        }

        // Nulls are removed after the walk, when no index is in use. If an exception left the
        // loop, the flag stays set and a later frame does it.
        if (holes)
        {
            live.RemoveAll(a => a is null);
            holes = false;
        }
    }
}
