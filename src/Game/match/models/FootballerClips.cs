using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// The footballer's clips, made once and shared by every footballer, and the names of the events
/// that mark their moments of contact. The clips themselves are authored by family in the files
/// under clips/; this is their index.
/// </summary>
public static class FootballerClips
{
    public const string PassEvent = "Pass";
    public const string ShootEvent = "Shoot";
    public const string PenaltyKickEvent = "DoPenaltyKick";
    public const string ThrowEvent = "Throw";
    public const string TackleEvent = "Tackle";
    public const string SlideTackleEvent = "SlideTackle";

    /// <summary>The kick's contact event (the shot's).</summary>
    public const string KickEvent = ShootEvent;

    public static float KickContact => KickClips.ShootContact;

    public static Gait RunGait => LocomotionClips.RunGait;

    public static AnimationClip Idle => LocomotionClips.Idle;

    public static AnimationClip Run => LocomotionClips.Run;

    /// <summary>The shot: wind-up, contact, follow-through and recovery.</summary>
    public static AnimationClip Kick => KickClips.Shoot;

    /// <summary>Every clip of an outfield footballer, named as its state (the keeper plays these too, besides his own).</summary>
    public static IReadOnlyList<AnimationClip> Outfield => outfield.Value;

    private static readonly Lazy<AnimationClip[]> outfield = new(() => new[]
    {
        LocomotionClips.Idle, LocomotionClips.Rozcvicka, LocomotionClips.Walk, LocomotionClips.Run, LocomotionClips.Sprint,
        LocomotionClips.Backward, LocomotionClips.SidestepRight, LocomotionClips.SidestepLeft, LocomotionClips.Dribble, LocomotionClips.DribbleSprint,
        KickClips.PassIn, KickClips.PassOut, KickClips.Shoot, SetPieceClips.Penalta, SetPieceClips.ThrowIn,
        TackleClips.Tackle, TackleClips.SlideTackle, TackleClips.Stagger, TackleClips.SlideFall,
        TrickClips.Jump, TrickClips.Vortelka, TrickClips.Brimelka,
        TurnClips.Turn90, TurnClips.Turn135, TurnClips.Turn180,
        CelebrationClips.Celebrate, CelebrationClips.Celebrate2, CelebrationClips.CelebrateRun, CelebrationClips.Protest, CelebrationClips.Protest2,
    });
}
