using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One labelled value of a statistics list.</summary>
public class TeamStat : UIBehaviour
{
    public Text? statName;
    public Text? statValue;

    public void SetValue(int val) => throw new NotImplementedException();

    public void SetColor(Color c1, Color c2) => throw new NotImplementedException();
}
