/*
 * Picks the automatic player for a practice level from the level object's runtime type. A static
 * table maps level types to factories, and the lookup climbs the inheritance chain until a type
 * has an entry, then runs that factory on the level. The result is a new bot bound to that one
 * level object, so a caller that wants continuous play keeps it and calls its Think each frame, as
 * the picture moments do.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Which bot plays which level: one entry per level type. A level without an entry of its own is
/// played by the bot of the nearest type it derives from; one with none at all gets no bot, and only
/// the taps that move the run on are given.
/// </summary>
public static class LevelBots
{
    /// <summary>
    /// Each factory casts to its own key type, which holds because the lookup reaches a key only
    /// from that type or one derived from it; key and cast must change together. A repeated key
    /// would silently replace the earlier entry. The aim lambdas run when the bot asks, not at
    /// creation: in ShootingCareer1 a player at Z 3 aims at the positive corner offset, one at Z -3
    /// at the negative, and Z 0 counts as positive.
    /// </summary>
    private static readonly Dictionary<Type, Func<PratciseData, LevelBot>> Table = new()
    {
        [typeof(MovementPratcise)] = d => new MovementPratciseBot((MovementPratcise)d),
        [typeof(ShootingPratcise)] = d => new ShootingPratciseBot((ShootingPratcise)d),
        [typeof(PassPratcise)] = d => new PassPratciseBot((PassPratcise)d),
        [typeof(TacklePratcise)] = d => new TacklePratciseBot((TacklePratcise)d),
        [typeof(AttackingPratcise)] = d => new AttackingPratciseBot((AttackingPratcise)d),
        [typeof(DefendingPratcise)] = d => new TwoAttackerDefenceBot((DefendingPratcise)d, DefendingPratcise.Controls),
        [typeof(DribblingPratcise)] = d => new TrickCourseBot((DribblingPratcise)d),
        [typeof(FreeKickPratcise)] = d => new FreeKickBot((FreeKickPratcise)d, ((FreeKickPratcise)d).panaciPosition),
        [typeof(CornerPratcise)] = d => new CornerBot((CornerPratcise)d),
        [typeof(SaveTheBall)] = d => new SaveTheBallBot((SaveTheBall)d),
        [typeof(FloorIsLava)] = d => new FloorIsLavaBot((FloorIsLava)d),
        [typeof(DeathOfWall)] = d => new DeathOfWallBot((DeathOfWall)d),
        [typeof(Invaders)] = d => new InvadersBot((Invaders)d),
        [typeof(MovementCareer1)] = d => new MovementCareer1Bot((MovementCareer1)d),
        [typeof(MovementRun)] = d => new MovementRunBot((MovementRun)d),
        [typeof(ShootingCareer1)] = d => new ShootingBot((ShootingCareer1)d, me => ShootingCareer1.GoalPoint + new Vector3(0f, 0f, me.Position.Z >= 0f ? ShootingAims.NearCornerZ : -ShootingAims.NearCornerZ), turnFirst: true),
        [typeof(ShootingCareer2)] = d => new ShootingBot((ShootingCareer2)d, me => ((ShootingCareer2)d).Target is { } t ? t.Transform.Position : ShootingCareer1.GoalPoint, turnFirst: false),
        [typeof(ShootingCareer3)] = d => new ShootingBot((ShootingCareer3)d, me => ShootingAims.Lead((ShootingCareer3)d, me), turnFirst: false, ShootingBot.LiftedPower),
        [typeof(ShootingCareer4)] = d => new ShootingBot((ShootingCareer4)d, me => ShootingAims.OpenCorner((ShootingCareer4)d, me), turnFirst: false),
        [typeof(PassCareer1)] = d => new PassGateBot((PassCareer1)d),
        [typeof(PassCareer2)] = d => new PassZoneBot((PassCareer2)d),
        [typeof(KicksCareer1)] = d => new FreeKickBot((KicksCareer1)d, ((KicksCareer1)d).panaciPosition),
        [typeof(KicksCareer2)] = d => new PenaltyBot((KicksCareer2)d),
        [typeof(KicksCareer3)] = d => new TargetKickBot((KicksCareer3)d),
        [typeof(DefenceCareer1)] = d => new DefenceCareer1Bot((DefenceCareer1)d),
        [typeof(DefenceCareer2)] = d => new TwoAttackerDefenceBot((DefenceCareer2)d, ((DefenceCareer2)d).ControlLayout),
        [typeof(PassWallsLevel)] = d => new PassWallsBot((PassWallsLevel)d),
        [typeof(TrickCourse)] = d => new TrickCourseBot((TrickCourse)d),
    };

    /// <summary>The bot for <paramref name="level"/>, or null when no bot plays it.</summary>
    public static LevelBot? For(PratciseData? level)
    {
        // A reference that is not null can still fail the engine object's own truth test, so both
        // are checked.
        if (level is null || !level)
        {
            return null;
        }

        // Starting at the runtime type lets an entry of its own win over an inherited one; the
        // walk ends when BaseType is null, past object.
        for (var type = level.GetType(); type is not null; type = type.BaseType)
        {
            if (Table.TryGetValue(type, out var make))
            {
                return make(level);
            }
        }

        return null;
    }
}
