using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

/// <summary>
/// Builds a footballer's animator graph: every parameter the controllers set, idle and locomotion,
/// and one line per action, fall, trick and turn. The outfield graph is <see cref="Outfield"/>; the
/// goalkeeper's graph starts from the same builder and adds its own states with <see cref="Action"/>
/// and <see cref="Builder"/>. Clips come from <see cref="FootballerClipLibrary"/> by name.
/// </summary>
public sealed class FootballerGraph
{
    public static readonly string[] TriggerNames =
    {
        "pass_in", "pass_out", "shoot", "tackle", "slide_tackle", "throwin", "penalta", "stagger", "slide_fall",
        "stop", "forcestop", "otocka 90", "otocka 135", "otocka 180", "otocka 22_5",
    };

    public static readonly string[] BoolNames = { "running", "hasBall", "mirror", "celebrate", "celebrate2", "celebrate_run", "protest", "protest2", "rozcvicka" };

    public const string IdleState = "idle";
    public const string LocomotionState = "locomotion";
    public const string DribblingState = "dribbling";
    public const string StretchState = "rozcvicka";

    /// <summary>Turn states and the yaw each turns to the right; the trigger has the state's name.</summary>
    public static readonly (string State, string Clip, float Yaw)[] Turns =
    {
        ("otocka 90", FootballerClipLibrary.Turn90, 90f),
        ("otocka 135", FootballerClipLibrary.Turn135, 135f),
        ("otocka 180", FootballerClipLibrary.Turn180, 180f),
    };

    /// <summary>The trick states by the value of "trick".</summary>
    public static readonly string[] Tricks = { "trick_jump", "trick_vortelka", "trick_brimelka" };

    private const float ActionFadeIn = 0.1f;
    private const float ActionExit = 0.92f;
    private const float ActionFadeOut = 0.18f;
    private const float LocomotionFade = 0.2f;

    public FootballerGraph(string name)
    {
        Builder = new AnimatorControllerBuilder(name)
            .Triggers(TriggerNames)
            .Bools(BoolNames)
            .Int("trick")
            .Float("speed", 1f)
            .Floats("xAxis", "zAxis");
    }

    /// <summary>The builder underneath, for states and parameters of one's own.</summary>
    public AnimatorControllerBuilder Builder { get; }

    /// <summary>The outfield footballer's whole graph.</summary>
    public static AnimatorController Outfield() =>
        new FootballerGraph("footballer")
            .Locomotion()
            .OutfieldActions()
            .Celebrations()
            .Build();

    /// <summary>
    /// Idle first (the state he starts in), the warm-up, and locomotion without and with the ball
    /// blended by "xAxis" (forward: walk 0.5, run 1, sprint 1.2, backward -1) and "zAxis" (sideways: +1 to
    /// his right, -1 to his left), each at the speed its clip's feet are planted for (with the ball ×0.8).
    /// "running" chooses between idle and moving; "stop" ends a run at once; "forcestop" returns from any state.
    /// </summary>
    public FootballerGraph Locomotion()
    {
        Builder
            .State(IdleState, Clip(FootballerClipLibrary.Idle)).SpeedParam("speed")
            .State(StretchState, Clip(FootballerClipLibrary.Stretch)).SpeedParam("speed")
            .Blend2D(
                LocomotionState,
                "xAxis",
                "zAxis",
                (new(0.5f, 0f), Clip(FootballerClipLibrary.Walk)),
                (new(1f, 0f), Clip(FootballerClipLibrary.Run)),
                (new(1.2f, 0f), Clip(FootballerClipLibrary.Sprint)),
                (new(-1f, 0f), Clip(FootballerClipLibrary.Backward)),
                (new(0f, 1f), Clip(FootballerClipLibrary.SidestepRight)),
                (new(0f, -1f), Clip(FootballerClipLibrary.SidestepLeft)))
            .SpeedParam("speed")
            .Blend2D(
                DribblingState,
                "xAxis",
                "zAxis",
                (new(0.5f, 0f), Clip(FootballerClipLibrary.Walk)),
                (new(1f, 0f), Clip(FootballerClipLibrary.Dribble)),
                (new(1.2f, 0f), Clip(FootballerClipLibrary.DribbleSprint)),
                (new(-1f, 0f), Clip(FootballerClipLibrary.Backward)),
                (new(0f, 1f), Clip(FootballerClipLibrary.SidestepRight)),
                (new(0f, -1f), Clip(FootballerClipLibrary.SidestepLeft)))
            .SpeedParam("speed")
            .Any(IdleState, "forcestop", fade: 0.15f)
            .Transition(IdleState, LocomotionState, "running & !hasBall", fade: LocomotionFade)
            .Transition(IdleState, DribblingState, "running & hasBall", fade: LocomotionFade)
            .Transition(IdleState, StretchState, "rozcvicka", fade: 0.4f)
            .Transition(StretchState, IdleState, "!rozcvicka", fade: 0.3f)
            .Transition(StretchState, LocomotionState, "running", fade: LocomotionFade)
            .Transition(LocomotionState, IdleState, "stop", fade: LocomotionFade)
            .Transition(LocomotionState, IdleState, "!running", fade: LocomotionFade)
            .Transition(LocomotionState, DribblingState, "hasBall", fade: LocomotionFade)
            .Transition(DribblingState, IdleState, "stop", fade: LocomotionFade)
            .Transition(DribblingState, IdleState, "!running", fade: LocomotionFade)
            .Transition(DribblingState, LocomotionState, "!hasBall", fade: LocomotionFade);
        return this;
    }

    /// <summary>Passes, shots, set pieces, throw-ins, tackles, falls, tricks and turns.</summary>
    public FootballerGraph OutfieldActions()
    {
        Action("pass_in", FootballerClipLibrary.PassIn, "pass_in");
        Action("pass_out", FootballerClipLibrary.PassOut, "pass_out");
        Action("shoot", FootballerClipLibrary.Shoot, "shoot");
        Action("penalta", FootballerClipLibrary.Penalty, "penalta", rootMotion: true);
        Action("throwin", FootballerClipLibrary.ThrowIn, "throwin");
        Action("tackle", FootballerClipLibrary.Tackle, "tackle");
        Action("slide_tackle", FootballerClipLibrary.SlideTackle, "slide_tackle", rootMotion: true);
        Action("stagger", FootballerClipLibrary.Stagger, "stagger");
        Action("slide_fall", FootballerClipLibrary.SlideFall, "slide_fall", rootMotion: true);
        string[] trickClips = { FootballerClipLibrary.TrickJump, FootballerClipLibrary.TrickVortelka, FootballerClipLibrary.TrickBrimelka };
        for (int i = 0; i < Tricks.Length; i++)
        {
            // A trick ends when the controller clears "trick" as the clip runs out.
            Action(Tricks[i], trickClips[i], $"trick == {i + 1}", rootMotion: true, pauseMovement: true, returnWhen: "trick == 0");
        }

        foreach (var (state, clip, _) in Turns)
        {
            // A turn is taken with the ball on the run: it flows back into the dribble, or settles when he was stopped.
            Action(state, clip, state, pauseMovement: true, procedural: true, exit: 1f, fadeOut: 0.1f, returnWhen: "running", returnTo: DribblingState);
            Builder.Mirror("mirror").Transition(state, IdleState, fade: 0.1f, exit: 1f);
        }

        return this;
    }

    /// <summary>Celebrations and protests, held while their bools are set.</summary>
    public FootballerGraph Celebrations()
    {
        Held("celebrate", FootballerClipLibrary.Celebrate, rootMotion: true);
        Held("celebrate2", FootballerClipLibrary.Celebrate2, rootMotion: false);
        Held("celebrate_run", FootballerClipLibrary.CelebrateRun, rootMotion: false);
        Held("protest", FootballerClipLibrary.Protest, rootMotion: true);
        Held("protest2", FootballerClipLibrary.Protest2, rootMotion: false);
        return this;
    }

    /// <summary>
    /// A state entered from anywhere when <paramref name="when"/> holds, which blocks input while it
    /// runs and returns to idle by itself near its end (or once <paramref name="returnWhen"/> holds).
    /// </summary>
    public FootballerGraph Action(
        string state,
        string clip,
        string when,
        bool rootMotion = false,
        bool pauseMovement = false,
        bool procedural = false,
        bool goalkeeperMode = false,
        float fadeIn = ActionFadeIn,
        float exit = ActionExit,
        float fadeOut = ActionFadeOut,
        string? returnWhen = null,
        string returnTo = IdleState)
    {
        // An action plays at its clip's own pace: the "speed" the run sets follows how far he has got up
        // to speed, and a turn or a kick begun from a jog would otherwise drag on at that jog's pace.
        Builder
            .State(state, Clip(clip))
            .Behaviour(() => new AnimatorDispatcher
            {
                blockInput = true,
                keepRootMotion = rootMotion,
                pauseMovementUpdate = pauseMovement,
                proceduralUpdate = procedural,
                goalkeeperMode = goalkeeperMode,
            })
            .Any(state, when, fade: fadeIn)
            .Transition(state, returnTo, returnWhen ?? "", fade: fadeOut, exit: exit);
        return this;
    }

    /// <summary>A looping state held while the bool of its name is set.</summary>
    public FootballerGraph Held(string boolName, string clip, bool rootMotion)
    {
        Builder.State(boolName, Clip(clip)).SpeedParam("speed");
        if (rootMotion)
        {
            Builder.Behaviour(() => new UpdatePosition { keepRootMotion = true });
        }

        Builder
            .Any(boolName, boolName, fade: 0.25f)
            .Transition(boolName, IdleState, "!" + boolName, fade: 0.25f);
        return this;
    }

    public AnimatorController Build() => Builder.Build();

    public static AnimationClip Clip(string name) => FootballerClipLibrary.Get(name);

    /// <summary>
    /// The records of the turn states, from the turn clips' own root travel: a yaw to the right and the
    /// small step round the ball, so the boots the clip plants stay planted while the code turns him.
    /// </summary>
    public static ProceduralAnimation[] TurnRecords()
    {
        var records = new ProceduralAnimation[Turns.Length];
        for (int i = 0; i < Turns.Length; i++)
        {
            var m = TurnClips.Motions.Single(t => t.ClipName == Clip(Turns[i].Clip).Name);
            records[i] = new ProceduralAnimation
            {
                stateName = Turns[i].State,
                clipName = Turns[i].Clip,
                positionChange = true,
                xCurve = m.XCurve,
                yCurve = AnimationCurve.Constant(0f, 1f, 0f),
                zCurve = m.ZCurve,
                rotationChange = true,
                rotXCurve = m.RotXCurve,
                rotYCurve = m.RotYCurve,
                rotZCurve = m.RotZCurve,
                rotWCurve = m.RotWCurve,
            };
        }

        return records;
    }

    /// <summary>
    /// Share of the clip by which every turn is complete, so that it is whole before the state fades
    /// out: a little after the clip's own yaw ends, since the travel is keyed.
    /// </summary>
    public const float TurnDoneAt = TurnClips.YawDone + 0.05f;
}
