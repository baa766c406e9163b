using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The career map's detail panel: what the selected node is, and its play or claim button.</summary>
public class CareerDetailWindow : Behaviour
{
    public Text? titleTxt;
    public Button? playButton;
    public Text? playButtonTxt;
    public GameObject? pratciseObj;
    public GameObject? descObj;
    public Text? descTxt;
    public Image? pratciseImg;
    public Image? specialImg;
    public GameObject? rewardObj;
    public RectTransform? rewardGlow;
    public GameObject? matchObj;
    public Image? homeFlagImg;
    public Image? awayFlagImg;
    public Text? scoreTxt;
    public Text? timeTxt;
    public GameObject? clubObj;
    public Image? clubImg;
    internal CareerNodeType currentNodeType;

    public void SetType(CareerNodeType type) => throw new NotImplementedException();

    public void SetMatch(string time, int homeScore, int awayScore, Sprite? homeFlag, Sprite? awayFlag) => throw new NotImplementedException();

    public void SetDesc(string title, string desc, Sprite? sprite, bool isOpen) => throw new NotImplementedException();
}
