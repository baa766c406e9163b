using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

namespace Kelvanor.Game.Tests.Match;

/// <summary>Where the ball is while a clip plays, for drawing it in the sheets.</summary>
public enum BallShown
{
    None,

    /// <summary>At his feet until the clip's contact event.</summary>
    AtFeet,

    /// <summary>Carried by the clip (the ball-in-play anchor).</summary>
    InPlay,

    /// <summary>In his hands until the event.</summary>
    InHands,

    /// <summary>At the clip's contact spot until the event, in his hands after it (a catch).</summary>
    Caught,

    /// <summary>At the clip's contact spot until the event (a tackle).</summary>
    Met,
}

/// <summary>A clip with what the tests expect of it.</summary>
public sealed record ClipCase(AnimationClip Clip, BallShown Ball = BallShown.None, Vector3? Spot = null, bool Keeper = false)
{
    public Vector3? BallAt(ClipRig rig, float time)
    {
        float? contact = Clip.Events.Count > 0 ? Clip.Events[0].Time : null;
        bool before = contact is null || time <= contact.Value + 1e-4f;
        return Ball switch
        {
            BallShown.AtFeet when before => rig.Anchor(FootballerModel.BallAtFeet),
            BallShown.InPlay when before => rig.Anchor(FootballerModel.BallInPlay),
            BallShown.InHands when before => rig.Anchor(FootballerModel.BallInHands),
            BallShown.Caught => before ? Spot : rig.Anchor(FootballerModel.BallInHands),
            BallShown.Met when before => Spot,
            _ => null,
        };
    }
}

public static class ClipCatalog
{
    public static readonly FootballerLook KeeperLook = new(
        new Kit(Color.Hex("#26c46b"), Color.Black, Color.Hex("#26c46b"), Color.Black, Gloves: Color.Hex("#f2f2f2")), 1, FootballerLook.SkinTones[2], FootballerLook.HairColors[0], HairStyle.Short, Color.Black);

    public static readonly FootballerLook OutfieldLook = new(
        new Kit(Color.Hex("#d8232a"), Color.White, Color.Hex("#d8232a"), Color.White), 10, FootballerLook.SkinTones[1], FootballerLook.HairColors[1], HairStyle.Short, Color.Black);

    public static readonly IReadOnlyList<ClipCase> All = new ClipCase[]
    {
        new(LocomotionClips.Idle),
        new(LocomotionClips.Rozcvicka),
        new(LocomotionClips.Walk),
        new(LocomotionClips.Run),
        new(LocomotionClips.Sprint),
        new(LocomotionClips.Backward),
        new(LocomotionClips.SidestepRight),
        new(LocomotionClips.SidestepLeft),
        new(LocomotionClips.Dribble, BallShown.AtFeet),
        new(LocomotionClips.DribbleSprint, BallShown.AtFeet),
        new(KickClips.Shoot, BallShown.AtFeet),
        new(KickClips.PassIn, BallShown.AtFeet),
        new(KickClips.PassOut, BallShown.AtFeet),
        new(SetPieceClips.Penalta, BallShown.InPlay),
        new(SetPieceClips.ThrowIn, BallShown.InHands),
        new(TackleClips.Tackle, BallShown.Met, TackleClips.TackleBall),
        new(TackleClips.SlideTackle, BallShown.Met, TackleClips.SlideBall),
        new(TackleClips.Stagger),
        new(TackleClips.SlideFall),
        new(TrickClips.Jump, BallShown.InPlay),
        new(TrickClips.Vortelka, BallShown.InPlay),
        new(TrickClips.Brimelka, BallShown.InPlay),
        new(TurnClips.Turn90, BallShown.AtFeet),
        new(TurnClips.Turn135, BallShown.AtFeet),
        new(TurnClips.Turn180, BallShown.AtFeet),
        new(CelebrationClips.Celebrate),
        new(CelebrationClips.Celebrate2),
        new(CelebrationClips.CelebrateRun),
        new(CelebrationClips.Protest),
        new(CelebrationClips.Protest2),
        new(KeeperClips.Stance, Keeper: true),
        new(KeeperClips.SidestepRight, Keeper: true),
        new(KeeperClips.SidestepLeft, Keeper: true),
        new(KeeperClips.Obzretie, Keeper: true),
        new(KeeperClips.Zakrok, BallShown.Caught, KeeperClips.ZakrokBall, Keeper: true),
        new(KeeperClips.ShootHands, BallShown.InHands, Keeper: true),
        new(KeeperClips.ShootGround, BallShown.AtFeet, Keeper: true),
        new(KeeperClips.PickGround, BallShown.Caught, KeeperClips.BallAtHands["pick_ground"], Keeper: true),
        new(KeeperClips.PickGroundStop, BallShown.Caught, KeeperClips.BallAtHands["pick_ground_stop"], Keeper: true),
        new(KeeperClips.PickDefault, BallShown.Caught, KeeperClips.BallAtHands["pick_default"], Keeper: true),
        new(KeeperClips.PickDefaultStop, BallShown.Caught, KeeperClips.BallAtHands["pick_default_stop"], Keeper: true),
        new(KeeperClips.PickJump, BallShown.Caught, KeeperClips.BallAtHands["pick_jump"], Keeper: true),
        new(KeeperClips.PickJumpStop, BallShown.Caught, KeeperClips.BallAtHands["pick_jump_stop"], Keeper: true),
        new(KeeperClips.Dive, BallShown.Caught, KeeperClips.BallAtHands["dive"], Keeper: true),
        new(KeeperClips.DiveGround, BallShown.Caught, KeeperClips.BallAtHands["dive_ground"], Keeper: true),
    };
}
