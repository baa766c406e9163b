using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using static Kelvanor.Game.Match.Models.FootballerPoses;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

/// <summary>
/// Every clip the footballer's graphs play, looked up by name. Each name starts with a simple clip
/// made from the model's poses; a fuller clip set replaces it by registering the same name before the
/// graphs are built. Contact events sit where the foot or the hands meet the ball.
/// </summary>
public static class FootballerClipLibrary
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Sprint = "sprint";
    public const string Backward = "backward";
    public const string Sidestep = "sidestep";
    public const string Dribble = "dribble";
    public const string PassIn = "pass_in";
    public const string PassOut = "pass_out";
    public const string Shoot = "shoot";
    public const string Penalty = "penalta";
    public const string ThrowIn = "throwin";
    public const string Tackle = "tackle";
    public const string SlideTackle = "slide_tackle";
    public const string Stagger = "stagger";
    public const string SlideFall = "slide_fall";
    public const string TrickJump = "trick_jump";
    public const string TrickVortelka = "trick_vortelka";
    public const string TrickBrimelka = "trick_brimelka";
    public const string Turn90 = "turn_90";
    public const string Turn135 = "turn_135";
    public const string Turn180 = "turn_180";
    public const string Celebrate = "celebrate";
    public const string Celebrate2 = "celebrate2";
    public const string CelebrateRun = "celebrate_run";
    public const string Protest = "protest";
    public const string Protest2 = "protest2";
    public const string Stretch = "rozcvicka";

    /// <summary>When the foot meets the ball in a pass, a tackle and a set-piece kick.</summary>
    public const float KickContact = FootballerClips.KickContact;
    public const float ThrowRelease = 0.55f;
    public const float SlideContact = 0.4f;

    private static readonly object gate = new();
    private static readonly Dictionary<string, Lazy<AnimationClip>> clips = new();

    static FootballerClipLibrary()
    {
        Put(Idle, () => FootballerClips.Idle);
        Put(Run, () => FootballerClips.Run);
        Put(Walk, () => FootballerClips.BuildGait(WalkGait));
        Put(Sprint, () => FootballerClips.BuildGait(FootballerClips.RunGait with { Name = Sprint, Speed = 15.4f, Cycle = 0.55f, StepHeight = 1f, Lean = 18f, ArmSwing = 48f }));
        Put(Backward, () => FootballerClips.BuildGait(WalkGait with { Name = Backward, Speed = -4f }));
        Put(Sidestep, () => FootballerClips.BuildGait(WalkGait with { Name = Sidestep, FootWidth = 0.26f }));
        Put(Dribble, () => FootballerClips.BuildGait(FootballerClips.RunGait with { Name = Dribble, Speed = 8.8f, Cycle = 0.64f, Lean = 10f }));
        Put(PassIn, () => FootballerClips.BuildKick(PassIn, "Pass"));
        Put(PassOut, () => FootballerClips.BuildKick(PassOut, "Pass"));
        Put(Shoot, () => FootballerClips.Kick);
        Put(Penalty, () => FootballerClips.BuildKick(Penalty, "DoPenaltyKick"));
        Put(Tackle, () => FootballerClips.BuildKick(Tackle, "Tackle"));
        Put(ThrowIn, BuildThrowIn);
        Put(SlideTackle, BuildSlide);
        Put(Stagger, () => BuildFall(Stagger, 1.0f, 0.35f));
        Put(SlideFall, () => BuildFall(SlideFall, 2.0f, 1f));
        Put(TrickJump, () => BuildTrick(TrickJump, 0.9f, 0.6f));
        Put(TrickVortelka, () => BuildTrick(TrickVortelka, 1.1f, 0.2f));
        Put(TrickBrimelka, () => BuildTrick(TrickBrimelka, 1.0f, 0.35f));
        Put(Turn90, () => BuildTurn(Turn90, 0.5f));
        Put(Turn135, () => BuildTurn(Turn135, 0.6f));
        Put(Turn180, () => BuildTurn(Turn180, 0.7f));
        Put(Celebrate, () => BuildArmsUp(Celebrate, travel: 6f));
        Put(Celebrate2, () => BuildArmsUp(Celebrate2, travel: 0f));
        Put(CelebrateRun, () => FootballerClips.BuildGait(FootballerClips.RunGait with { Name = CelebrateRun, ArmSwing = 10f, Elbow = -20f }));
        Put(Protest, () => BuildProtest(Protest, travel: 2f));
        Put(Protest2, () => BuildProtest(Protest2, travel: 0f));
        Put(Stretch, BuildStretch);
    }

    private static readonly Gait WalkGait = FootballerClips.RunGait with
    {
        Name = Walk,
        Speed = 4.4f,
        Cycle = 1f,
        Stance = 0.6f,
        StepHeight = 0.3f,
        Bob = 0.03f,
        Lean = 4f,
        ArmSwing = 18f,
        Elbow = -25f,
        KneeDrive = 0.1f,
    };

    /// <summary>The clip of that name.</summary>
    public static AnimationClip Get(string name)
    {
        lock (gate)
        {
            return clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"no footballer clip '{name}'");
        }
    }

    /// <summary>Puts a clip under a name, replacing what was there; graphs built afterwards play it.</summary>
    public static void Register(string name, Func<AnimationClip> make) => Put(name, make);

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (gate)
            {
                return clips.Keys.ToArray();
            }
        }
    }

    private static void Put(string name, Func<AnimationClip> make)
    {
        lock (gate)
        {
            clips[name] = new Lazy<AnimationClip>(make);
        }
    }

    private static Pose Standing(Vector3 hips, float lean = 0f) =>
        Body(hips, lean).With(Legs(hips, 0f, new Vector3(-0.21f, AnkleHeight, 0.02f), 0f, new Vector3(0.21f, AnkleHeight, 0f), 0f));

    /// <summary>Ball raised behind the head, the body arches back, the arms whip forward and release.</summary>
    private static AnimationClip BuildThrowIn()
    {
        var hips = new Vector3(0, HipsHeight - 0.05f, 0);
        var c = Clip.Create(ThrowIn, 1.1f);
        c.Key(0f, Standing(hips).With(Arms(4f, 8f, -12f)));
        c.Key(0.3f, Standing(hips, -14f).With(Arms(-170f, 12f, -70f)));
        c.Key(ThrowRelease, Standing(hips + new Vector3(0, 0, 0.08f), 16f).With(Arms(-120f, 10f, -10f)));
        c.Key(0.8f, Standing(hips, 8f).With(Arms(-40f, 10f, -20f)));
        c.Key(1.1f, Standing(hips).With(Arms(4f, 8f, -12f)));
        c.Event(ThrowRelease, "Throw");
        return c;
    }

    /// <summary>A slide along the ground on the hip with the right leg out, then up again; the body travels forward.</summary>
    private static AnimationClip BuildSlide()
    {
        var stand = new Vector3(0, HipsHeight - 0.05f, 0);
        var low = new Vector3(0, 0.55f, 0);
        var c = Clip.Create(SlideTackle, 1.3f).Root(0f, Vector3.Zero).Root(0.6f, new Vector3(0, 0, 6f)).Root(1.3f, new Vector3(0, 0, 7f));
        c.Key(0f, Standing(stand, 10f).With(Arms(4f, 8f, -12f)));
        c.Key(0.2f, Body(low, -25f).With(Legs(low, 0f, new Vector3(-0.3f, AnkleHeight, 0.5f), 0f, new Vector3(0.2f, AnkleHeight, 1.5f), 20f)).With(Arms(-30f, 40f, -30f)));
        c.Key(SlideContact, Body(low, -30f).With(Legs(low, 0f, new Vector3(-0.3f, AnkleHeight, 0.4f), 0f, new Vector3(0.2f, AnkleHeight, 1.6f), 30f)).With(Arms(-40f, 50f, -30f)));
        c.Key(0.8f, Body(low, -10f).With(Legs(low, 0f, new Vector3(-0.3f, AnkleHeight, 0.3f), 0f, new Vector3(0.2f, AnkleHeight, 1.2f), 10f)).With(Arms(10f, 40f, -40f)));
        c.Key(1.3f, Standing(stand).With(Arms(4f, 8f, -12f)));
        c.Event(SlideContact, "SlideTackle");
        return c;
    }

    /// <summary>Knocked off balance: he lurches, drops as low as <paramref name="depth"/> of the way to the ground and gets up.</summary>
    private static AnimationClip BuildFall(string name, float length, float depth)
    {
        var stand = new Vector3(0, HipsHeight - 0.05f, 0);
        var down = new Vector3(0.1f, HipsHeight - (HipsHeight - 0.45f) * depth, -0.3f * depth);
        var c = Clip.Create(name, length);
        c.Key(0f, Standing(stand).With(Arms(4f, 8f, -12f)));
        c.Key(length * 0.25f, Body(down, -20f * depth - 5f, 15f).With(Legs(down, 0f, new Vector3(-0.3f, AnkleHeight, 0.4f), 0f, new Vector3(0.25f, AnkleHeight, 0.6f), 0f)).With(Arms(-60f, 60f, -20f)));
        c.Key(length * 0.55f, Body(down, 10f).With(Legs(down, 0f, new Vector3(-0.3f, AnkleHeight, 0.2f), 0f, new Vector3(0.25f, AnkleHeight, 0.1f), 0f)).With(Arms(20f, 30f, -50f)));
        c.Key(length, Standing(stand).With(Arms(4f, 8f, -12f)));
        return c;
    }

    /// <summary>A move with the ball: a hop of <paramref name="hop"/> and a feint of the upper body, travelling forward.</summary>
    private static AnimationClip BuildTrick(string name, float length, float hop)
    {
        var stand = new Vector3(0, HipsHeight - 0.05f, 0);
        var c = Clip.Create(name, length).Root(0f, Vector3.Zero).Root(length, new Vector3(0, 0, 5f));
        c.Key(0f, Standing(stand, 6f).With(Arms(4f, 8f, -12f)));
        c.Key(length * 0.3f, Body(stand + new Vector3(-0.1f, -0.15f, 0), 12f, -30f).With(Legs(stand + new Vector3(-0.1f, -0.15f, 0), 0f, new Vector3(-0.3f, AnkleHeight, 0.1f), 0f, new Vector3(0.3f, AnkleHeight + 0.3f, 0.4f), 20f)).With(Arms(-20f, 40f, -40f)));
        var air = stand + new Vector3(0.1f, hop, 0);
        c.Key(length * 0.55f, Body(air, 8f, 30f).With(Legs(air, 0f, new Vector3(-0.2f, AnkleHeight + hop * 0.5f, -0.2f), 20f, new Vector3(0.2f, AnkleHeight + hop, 0.3f), 10f)).With(Arms(-10f, 50f, -40f)));
        c.Key(length, Standing(stand, 6f).With(Arms(4f, 8f, -12f)));
        return c;
    }

    /// <summary>Steps on the spot while the code turns him (the turn's yaw comes from its record, not from here).</summary>
    private static AnimationClip BuildTurn(string name, float length)
    {
        var stand = new Vector3(0, HipsHeight - 0.08f, 0);
        var c = Clip.Create(name, length);
        c.Key(0f, Standing(stand, 6f).With(Arms(4f, 10f, -20f)));
        c.Key(length * 0.33f, Body(stand, 8f, 20f).With(Legs(stand, 0f, new Vector3(-0.21f, AnkleHeight, 0f), 0f, new Vector3(0.25f, AnkleHeight + 0.25f, 0.2f), 10f)).With(Arms(-20f, 20f, -40f)));
        c.Key(length * 0.66f, Body(stand, 8f, -10f).With(Legs(stand, 0f, new Vector3(-0.25f, AnkleHeight + 0.25f, 0.2f), 10f, new Vector3(0.21f, AnkleHeight, 0f), 0f)).With(Arms(10f, 20f, -40f)));
        c.Key(length, Standing(stand, 6f).With(Arms(4f, 10f, -20f)));
        return c;
    }

    private static AnimationClip BuildArmsUp(string name, float travel)
    {
        var stand = new Vector3(0, HipsHeight - 0.05f, 0);
        var c = Clip.Create(name, 1.6f, loop: true);
        if (travel > 0f)
        {
            c.Root(0f, Vector3.Zero).Root(1.6f, new Vector3(0, 0, travel));
        }

        c.Key(0f, Standing(stand, -8f).With(Arms(-160f, 30f, -10f)));
        c.Key(0.8f, Standing(stand + new Vector3(0, 0.1f, 0), -12f).With(Arms(-175f, 20f, -5f)));
        c.Key(1.6f, Standing(stand, -8f).With(Arms(-160f, 30f, -10f)));
        return c;
    }

    private static AnimationClip BuildProtest(string name, float travel)
    {
        var stand = new Vector3(0, HipsHeight - 0.05f, 0);
        var c = Clip.Create(name, 2f, loop: true);
        if (travel > 0f)
        {
            c.Root(0f, Vector3.Zero).Root(2f, new Vector3(0, 0, travel));
        }

        c.Key(0f, Standing(stand, 12f).With(Arms(-150f, 40f, -110f)).Rot(Head, 20f, 0, 0));
        c.Key(1f, Standing(stand, 18f).With(Arms(-140f, 45f, -120f)).Rot(Head, 25f, 15f, 0));
        c.Key(2f, Standing(stand, 12f).With(Arms(-150f, 40f, -110f)).Rot(Head, 20f, 0, 0));
        return c;
    }

    /// <summary>The warm-up: a slow lunge to each side with the arms reaching.</summary>
    private static AnimationClip BuildStretch()
    {
        var stand = new Vector3(0, HipsHeight - 0.05f, 0);
        var left = new Vector3(-0.3f, HipsHeight - 0.45f, 0);
        var right = new Vector3(0.3f, HipsHeight - 0.45f, 0);
        var c = Clip.Create(Stretch, 4f, loop: true);
        c.Key(0f, Standing(stand).With(Arms(-170f, 10f, -5f)));
        c.Key(1f, Body(left, 10f).With(Legs(left, 0f, new Vector3(-0.55f, AnkleHeight, 0f), 0f, new Vector3(0.45f, AnkleHeight, 0f), 0f)).With(Arms(-90f, 60f, -5f)));
        c.Key(2f, Standing(stand).With(Arms(-170f, 10f, -5f)));
        c.Key(3f, Body(right, 10f).With(Legs(right, 0f, new Vector3(-0.45f, AnkleHeight, 0f), 0f, new Vector3(0.55f, AnkleHeight, 0f), 0f)).With(Arms(-90f, 60f, -5f)));
        c.Key(4f, Standing(stand).With(Arms(-170f, 10f, -5f)));
        return c;
    }
}
