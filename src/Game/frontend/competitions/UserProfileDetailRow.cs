using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One player of the squad lists: shirt, number, name, role and statistics.</summary>
public class UserProfileDetailRow : UIBehaviour
{
    public Image? bg;
    public Image? dress;
    public Image? nationality;
    public Text? num;
    public Text? playerName;
    public Text? position;
    public Text? matchesPlayed;
    public Text? goals;
    public Text? assists;
    public Text? points;
    internal PlayerStats? playerStats;
    public Color goalkeeperColor = new(208f / 255f, 1f, 0f, 1f);

    public int GetPoints() => GetGoals() + GetAssists();

    public int GetGoals() => playerStats?.Goals ?? 0;

    public int GetAssists() => playerStats?.Assists ?? 0;

    public void Setup(int iNum, TeamDefinition teamData, TeamPlayerDefinition playerData, NationalityDefinition? nat, FormationPosition? pos, TeamStats? ts) => throw new NotImplementedException();

    public void SetGradient(int iNum) => throw new NotImplementedException();
}
