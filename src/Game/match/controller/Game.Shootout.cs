using Kelvanor.Engine;

/// <summary>The penalty shoot-out.</summary>
public partial class Game
{
    public void PenaltyShootout() => throw new NotImplementedException();

    public void SetupPenalty(SoccerPlayer p, FieldSide s) => throw new NotImplementedException();

    public void SetupPenalty(Team t, FieldSide s) => throw new NotImplementedException();

    public void SetupShootingArrow(FieldSide s) => throw new NotImplementedException();

    public void PenaltyShotStart() => throw new NotImplementedException();

    public void ShootoutNext() => throw new NotImplementedException();
}
