using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice categories: each opens once enough practices of the one before are done.</summary>
public class PracticeMenu : UIBehaviour
{
    public GameObject[]? unlocked;
    public GameObject[]? locked;
    public Button[]? buttons;
    public Text[]? completeText;
    public Effects[]? locks;
    public PratciseBubble? bubble;
    public GameObject? bubbleObj;
    internal int categories = 4;
    internal float unlockedCategories;

    public void SetAll() => throw new NotImplementedException();

    public void SetLock(int num, bool isUnlocked, int completedPractices, int practicesCount) => throw new NotImplementedException();

    public void CategoryClicked(int cat) => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void TutorialMsgButton()
    {
    }
}
