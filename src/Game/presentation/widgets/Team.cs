using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A team's logo and upper-cased name, shared by the scoreboard, the match windows and the menus.</summary>
public class Team : UIBehaviour
{
    public Image? logo;
    public Text? teamName;
    public Image? logo2;

    public void SetName(string n) => throw new NotImplementedException();

    public void SetLogo(Sprite? s) => throw new NotImplementedException();

    public void SetLogo2(Sprite? s) => throw new NotImplementedException();

    public void ShowName(bool s) => throw new NotImplementedException();
}
