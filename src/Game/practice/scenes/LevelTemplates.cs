/*
 * Ties each level's resource path to the method that builds its object, so that a level can be
 * loaded by path alone. The table holds method references, so filling it builds no level; Register
 * walks it and hands each pair to Resources. A template with two variants takes two rows, as the
 * penalty drill does with its taker and keeper paths. A new level needs a row here, with the path
 * taken from the template's own constant so that the two can't drift apart.
 */
using Kelvanor.Engine;

/// <summary>Every level's object template, registered by the resource path its practice record names.</summary>
public static class LevelTemplates
{
    /// <summary>Resource path and builder of each level template.</summary>
    public static readonly (string Path, Func<GameObject> Build)[] All =
    [
        (AttackingPratciseTemplate.Path, AttackingPratciseTemplate.Build),
        (TacklePratciseTemplate.Path, TacklePratciseTemplate.Build),
        (CornerPratciseTemplate.Path, CornerPratciseTemplate.Build),
        (FloorIsLavaTemplate.Path, FloorIsLavaTemplate.Build),
        (SaveTheBallTemplate.Path, SaveTheBallTemplate.Build),
        (DribblingPratciseTemplate.Path, DribblingPratciseTemplate.Build),
        (MovementPratciseTemplate.Path, MovementPratciseTemplate.Build),
        (InvadersTemplate.Path, InvadersTemplate.Build),
        (DeathOfWallTemplate.Path, DeathOfWallTemplate.Build),
        (DefendingPratciseTemplate.Path, DefendingPratciseTemplate.Build),
        (ShootingPratciseTemplate.Path, ShootingPratciseTemplate.Build),
        (FreeKickPratciseTemplate.Path, FreeKickPratciseTemplate.Build),
        (PenaltyPratciseTemplate.TakerPath, PenaltyPratciseTemplate.BuildTaker),
        (PenaltyPratciseTemplate.KeeperPath, PenaltyPratciseTemplate.BuildKeeper),
        (PassPratciseTemplate.Path, PassPratciseTemplate.Build),
        (TrickCareer1Template.Path, TrickCareer1Template.Build),
        (TrickCareer2Template.Path, TrickCareer2Template.Build),
        (TrickCareer3Template.Path, TrickCareer3Template.Build),
        (TrickCareer4Template.Path, TrickCareer4Template.Build),
        (MovementCareer1Template.Path, MovementCareer1Template.Build),
        (MovementCareer2Template.Path, MovementCareer2Template.Build),
        (MovementCareer3Template.Path, MovementCareer3Template.Build),
        (DefenceCareer1Template.Path, DefenceCareer1Template.Build),
        (DefenceCareer3Template.Path, DefenceCareer3Template.Build),
        (ShootingCareer1Template.Path, ShootingCareer1Template.Build),
        (ShootingCareer2Template.Path, ShootingCareer2Template.Build),
        (ShootingCareer3Template.Path, ShootingCareer3Template.Build),
        (ShootingCareer4Template.Path, ShootingCareer4Template.Build),
        (DefenceCareer2Template.Path, DefenceCareer2Template.Build),
        (DefenceCareer4Template.Path, DefenceCareer4Template.Build),
        (DefenceCareer5Template.Path, DefenceCareer5Template.Build),
        (KicksCareer1Template.Path, KicksCareer1Template.Build),
        (KicksCareer3Template.Path, KicksCareer3Template.Build),
        (PassCareer1Template.Path, PassCareer1Template.Build),
        (PassCareer2Template.Path, PassCareer2Template.Build),
        (PassCareer3Template.Path, PassCareer3Template.Build),
        (PassCareer4Template.Path, PassCareer4Template.Build),
        (KicksCareer2Template.TakerPath, KicksCareer2Template.BuildTaker),
        (KicksCareer2Template.KeeperPath, KicksCareer2Template.BuildKeeper),
    ];

    /// <summary>
    /// Has to run before a level is loaded by its path. It keeps no record of having run, so a
    /// second call hands the same rows to Resources again.
    /// </summary>
    public static void Register()
    {
        // Rows go in table order, and nothing here catches an exception, so one thrown midway
        // leaves the later rows unregistered.
        foreach (var (path, build) in All)
        {
            // Passes the builder itself, not its result: for "Levels/SaveTheBall" that is
            // SaveTheBallTemplate.Build, uncalled by this loop.
            Resources.Register(path, build);
        }
    }
}
