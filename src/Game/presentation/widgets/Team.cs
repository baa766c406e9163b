using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A team's logo and upper-cased name, shared by the scoreboard, the match windows and the menus.</summary>
public class Team : UIBehaviour
{
    public Image? logo;
    public Text? teamName;
    public Image? logo2;

    public void SetName(string n)
    {
        if (teamName is { } t && t)
        {
            t.Value = n.ToUpperInvariant();
        }
    }

    public void SetLogo(Sprite? s)
    {
        if (logo is { } l && l)
        {
            l.Sprite = s;
        }
    }

    public void SetLogo2(Sprite? s)
    {
        if (logo2 is { } l && l)
        {
            l.Sprite = s;
        }
    }

    public void ShowName(bool s)
    {
        if (teamName is { } t && t)
        {
            t.Enabled = s;
        }
    }
}
