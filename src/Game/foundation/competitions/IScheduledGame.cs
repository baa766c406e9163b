/// <summary>A fixture as the menus show it, whether of a season, a group or a knock-out cup.</summary>
public interface IScheduledGame
{
    int Round { get; }

    int HomeTeamId { get; }

    int AwayTeamId { get; }
}
