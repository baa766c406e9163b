using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

/// <summary>
/// Every clip the footballer's and the keeper's graphs play, looked up by name: the authored clips
/// under their own names, and the graph's names where they differ. Registering a name again replaces
/// its clip for graphs built afterwards.
/// </summary>
public static class FootballerClipLibrary
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Sprint = "sprint";
    public const string Backward = "backward";
    public const string Sidestep = "sidestep";
    public const string SidestepRight = "sidestep_right";
    public const string SidestepLeft = "sidestep_left";
    public const string Dribble = "dribble";
    public const string DribbleSprint = "dribble_sprint";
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


    private static readonly object gate = new();
    private static readonly Dictionary<string, Lazy<AnimationClip>> clips = new();

    static FootballerClipLibrary()
    {
        // Every authored clip under its own name, then the graph's names that differ from the clips'.
        foreach (var clip in FootballerClips.Outfield)
        {
            var c = clip;
            Put(c.Name, () => c);
        }

        foreach (var clip in KeeperClips.Own)
        {
            var c = clip;
            Put(c.Name, () => c);
        }

        Put(Sidestep, () => Get(SidestepRight));
        Put(Turn90, () => Get("otocka 90"));
        Put(Turn135, () => Get("otocka 135"));
        Put(Turn180, () => Get("otocka 180"));
    }

    /// <summary>The clip of that name.</summary>
    public static AnimationClip Get(string name)
    {
        lock (gate)
        {
            return clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"no footballer clip '{name}'");
        }
    }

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
}
