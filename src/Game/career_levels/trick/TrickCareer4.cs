using Kelvanor.Engine;

/// <summary>Trick level: trick, sprint and trick past a chaser and a goalkeeper, then score.</summary>
public class TrickCareer4 : TrickCareer3
{
    public new const int TrickCode = 1;
    public new const int SprintCode = 2;
    public const int LastTrickCode = 3;

    internal override int ChaserZone => TrickCode;

    internal override ZoneMove MoveOf(int code) =>
        code > ZoneCount ? ZoneMove.Shoot : code switch { TrickCode or LastTrickCode => ZoneMove.Trick, SprintCode => ZoneMove.Sprint, _ => ZoneMove.None };

    internal SoccerPlayer? Goalkeeper => _enemyPlayer is { Length: > 1 } e && e[0] ? e[0] : null;

    /// <summary>Team B: the goalkeeper first, then the chaser.</summary>
    protected override SoccerPlayer[] SpawnOpponents(PratciseGame game)
    {
        var keeper = LevelKit.SpawnOne(game, null, teamB!, false, 1, game.GoaliePrefab);
        if (game.GoalieMaterial is { } m)
        {
            keeper.SetMaterialTexture(m, Database.Teams.GetRandomGoalieJersey(out _, -1));
        }

        return [keeper, LevelKit.SpawnOne(game, null, teamB!, false, 2)];
    }

    /// <summary>Team B defends the right goal with its keeper on the goal's spot.</summary>
    protected override void AfterSides() => PlaceKeeper();

    private void PlaceKeeper()
    {
        Goalkeeper?.StopAll(true);
        teamB?.SetupBrankarByFieldSide();
    }

    protected override void EnterZone(PratciseCheckpoint zone) => Enter(zone);

    protected override void ZoneRules(PratciseCheckpoint zone)
    {
        switch (zone.IntData)
        {
            case TrickCode:
                TrickRule(zone);
                if (!blockAll)
                {
                    Hunt(zone);
                }

                break;
            case SprintCode:
                SprintRule(zone);
                break;
            case LastTrickCode:
                TrickRule(zone, sprintFails: false);
                break;
        }
    }

    /// <summary>The opponents must not win the ball, and it may leave the footballer only once three zones are done.</summary>
    protected override void BallRules()
    {
        var owner = b!.Owner;
        if ((!b.HasOwner && !b.IsMoving) || (owner is not null && (owner == Goalkeeper || owner == Chaser)) || (!b.HasOwner && counter <= 2))
        {
            Fail();
        }
    }

    public override void RestartPlayerPosition()
    {
        base.RestartPlayerPosition();
        PlaceKeeper();
    }
}
