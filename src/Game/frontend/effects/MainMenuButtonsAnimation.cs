using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Names the animator triggers of the main buttons' entry animations.</summary>
public class MainMenuButtonsAnimation : Behaviour
{
    internal Animator? animator;
    public string qmKey = "quickmatch";
    public string sKey = "season";
    public string tKey = "tournament";
    public string pKey = "pratcise";
    public string tmKey = "teammanagement";

    public string GetKey(int num) => num switch
    {
        1 => tmKey,
        2 => tKey,
        3 => pKey,
        4 => sKey,
        _ => qmKey,
    };
}
