using Kelvanor.Engine;

/// <summary>Goals: the score, the banner, the celebration and the reset for the next kick-off.</summary>
public partial class Game
{
    public void Goal(Team scorerTeam, bool ownGoal) => throw new NotImplementedException();

    public void ShowGoalInfo() => throw new NotImplementedException();

    public void ResetTeams(BallOwner? previousOwner, bool moveToKickOffPosition) => throw new NotImplementedException();
}
