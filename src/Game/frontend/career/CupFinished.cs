using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The end-of-competition window: champion, final place, stage reached, or career completed.</summary>
public class CupFinished : GameWindow
{
    public MainMenu? mainMenu;
    public PlayoffTree? playoffTree;
    public SeasonMainTable? seasonMainTable;
    public Text? title;
    public Text? mainText;
    public Text? finalPos;
    public Text? position;
    public Text? affix;
    public Text? continueButton;
    public Image? borderTop;
    public Image? borderBottom;
    public GameObject? promotedTexts;
    internal Animator? animator;
    public TeamDefinition? teamA;
    public TeamDefinition? teamB;

    public void OpenWindow(int type) => throw new NotImplementedException();

    public bool SetTexts(int gameType) => throw new NotImplementedException();

    public void ContinueClicked() => throw new NotImplementedException();

    public void CloseEvent() => throw new NotImplementedException();

    public void SetColors(Color color) => throw new NotImplementedException();
}
