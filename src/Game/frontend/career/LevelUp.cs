using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>The level-up screen, loaded on top of the menu: the shield of the new level and what it unlocks.</summary>
public class LevelUp : GameWindow
{
    public Image? levelSprite;
    public Text? rewardTitle;
    public Text? rewardText;
    public GameObject? rewardObj;
    public Image? circleGlow;
    public Image? circle;
    public Image? icon;
    public ParticleSystem? particle;
    internal MainMenu? _mainMenu;
    internal Leveling? _leveling;
    internal Animator? animator;
    internal Sprite? oldSprite;
    internal Sprite? newSprite;
    internal AudioManager? _audio;
    internal bool _isShown;
    public Text? rewardTextFormat;
    public Text? rewardTitleTextFormat;

    public void Setup(int oldLvl, int newLvl) => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void TriggerHide() => throw new NotImplementedException();

    public void EventSpriteSwap() => throw new NotImplementedException();

    public void EventParticles() => throw new NotImplementedException();

    public void EventArrowSound() => throw new NotImplementedException();

    public void HideEventOut() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();
}
