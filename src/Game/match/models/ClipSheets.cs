using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>Where the ball is while a clip plays, for drawing it beside him in frame strips.</summary>
public enum BallShown
{
    None,

    /// <summary>At his feet until the clip's contact event.</summary>
    AtFeet,

    /// <summary>Carried by the clip (the ball-in-play anchor).</summary>
    InPlay,

    /// <summary>In his hands until the event.</summary>
    InHands,

    /// <summary>At the clip's contact spot on the event's moment, in his hands after it (a catch).</summary>
    Caught,

    /// <summary>At the clip's contact spot on the event's moment (a tackle).</summary>
    Met,
}

/// <summary>
/// A clip as the frame strips show it: where the ball is, whether a keeper plays it, and whether its
/// point is sideways (a dive, a shuffle), so that it is also seen from the front.
/// </summary>
public sealed record ClipSheet(AnimationClip Clip, BallShown Ball = BallShown.None, Vector3? Spot = null, bool Keeper = false, bool Sideways = false)
{
    /// <summary>The moment of the clip's first event, if it has one.</summary>
    public float? Contact => Clip.Events.Count > 0 ? Clip.Events[0].Time : null;

    /// <summary>
    /// Where the ball is at a time: on one of his anchors (by name), at the clip's contact spot of its
    /// ground space on the contact's moment (it is in flight before), or nowhere (it has left him).
    /// </summary>
    public (string? Anchor, Vector3? Spot) BallAt(float time)
    {
        bool before = Contact is not { } contact || time <= contact + 1e-4f;
        return Ball switch
        {
            BallShown.AtFeet when before => (FootballerModel.BallAtFeet, null),
            BallShown.InPlay when before => (FootballerModel.BallInPlay, null),
            BallShown.InHands when before => (FootballerModel.BallInHands, null),
            BallShown.Caught when !before => (FootballerModel.BallInHands, null),
            BallShown.Caught or BallShown.Met when AtContact(time) => (null, Spot),
            _ => (null, null),
        };
    }

    private bool AtContact(float time) => Contact is { } contact && MathF.Abs(time - contact) < 1e-3f;

    public static readonly FootballerLook KeeperLook = new(
        new Kit(Color.Hex("#26c46b"), Color.Black, Color.Hex("#26c46b"), Color.Black, Gloves: Color.Hex("#f2f2f2")), 1, FootballerLook.SkinTones[2], FootballerLook.HairColors[0], HairStyle.Short, Color.Black);

    public static readonly FootballerLook OutfieldLook = new(
        new Kit(Color.Hex("#d8232a"), Color.White, Color.Hex("#d8232a"), Color.White), 10, FootballerLook.SkinTones[1], FootballerLook.HairColors[1], HairStyle.Short, Color.Black);

    /// <summary>Every clip of the footballer and the keeper, in the order of their families.</summary>
    public static IReadOnlyList<ClipSheet> All => all.Value;

    private static readonly Lazy<ClipSheet[]> all = new(() => new ClipSheet[]
    {
        new(LocomotionClips.Idle),
        new(LocomotionClips.Rozcvicka, Sideways: true),
        new(LocomotionClips.Walk),
        new(LocomotionClips.Run),
        new(LocomotionClips.Sprint),
        new(LocomotionClips.Backward),
        new(LocomotionClips.SidestepRight, Sideways: true),
        new(LocomotionClips.SidestepLeft, Sideways: true),
        new(LocomotionClips.Dribble, BallShown.AtFeet),
        new(LocomotionClips.DribbleSprint, BallShown.AtFeet),
        new(KickClips.Shoot, BallShown.AtFeet),
        new(KickClips.PassIn, BallShown.AtFeet, Sideways: true),
        new(KickClips.PassOut, BallShown.AtFeet, Sideways: true),
        new(SetPieceClips.Penalta, BallShown.InPlay),
        new(SetPieceClips.ThrowIn, BallShown.InHands),
        new(TackleClips.Tackle, BallShown.Met, TackleClips.TackleBall),
        new(TackleClips.SlideTackle, BallShown.Met, TackleClips.SlideBall),
        new(TackleClips.Stagger),
        new(TackleClips.SlideFall),
        new(TrickClips.Jump, BallShown.InPlay),
        new(TrickClips.Vortelka, BallShown.InPlay, Sideways: true),
        new(TrickClips.Brimelka, BallShown.InPlay, Sideways: true),
        new(TurnClips.Turn90, BallShown.AtFeet, Sideways: true),
        new(TurnClips.Turn135, BallShown.AtFeet, Sideways: true),
        new(TurnClips.Turn180, BallShown.AtFeet, Sideways: true),
        new(CelebrationClips.Celebrate, Sideways: true),
        new(CelebrationClips.Celebrate2, Sideways: true),
        new(CelebrationClips.CelebrateRun),
        new(CelebrationClips.Protest, Sideways: true),
        new(CelebrationClips.Protest2, Sideways: true),
        new(KeeperClips.Stance, Keeper: true, Sideways: true),
        new(KeeperClips.SidestepRight, Keeper: true, Sideways: true),
        new(KeeperClips.SidestepLeft, Keeper: true, Sideways: true),
        new(KeeperClips.Backpedal, Keeper: true),
        new(KeeperClips.Obzretie, Keeper: true, Sideways: true),
        new(KeeperClips.Zakrok, BallShown.Caught, KeeperClips.ZakrokBall, Keeper: true),
        new(KeeperClips.ShootHands, BallShown.InHands, Keeper: true),
        new(KeeperClips.ShootGround, BallShown.AtFeet, Keeper: true),
        Catch(KeeperClips.PickGround),
        Catch(KeeperClips.PickGroundStop),
        Catch(KeeperClips.PickDefault),
        Catch(KeeperClips.PickDefaultStop),
        Catch(KeeperClips.PickJump),
        Catch(KeeperClips.PickJumpStop),
        Catch(KeeperClips.Dive) with { Sideways = true },
        Catch(KeeperClips.DiveGround) with { Sideways = true },
    });

    private static ClipSheet Catch(AnimationClip clip) => new(clip, BallShown.Caught, KeeperClips.BallAtHands[clip.Name], Keeper: true);
}
