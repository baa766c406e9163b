using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One roster row of the line-up: shirt number and name.</summary>
public class MatchDayPlayer : UIBehaviour
{
    public Image? gradient;
    public Text? num;
    public Text? playerName;

    public void SetPlayer(int pos, TeamPlayerDefinition playerData) => throw new NotImplementedException();
}
