using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One mode button of the home screen, with its locked look and its unlock animation.</summary>
public class MainMenuButton : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string UnlockColorFormat = "<color=white>{0}</color>";

    public MenuContext context;
    public Color baseColor;
    public MainMenu? mainMenu;
    public MenuWindow? parent;
    public Image? bg;
    public Image? logo;
    public Image? lockedImg;
    public Image? gradient;
    public Image? odlesk;
    public Text? title;
    public Text? lockedText;
    public Sprite? bgSprite;
    public Sprite? unlockSprite;
    public ParticleSystem? particles;
    public bool trophyRoom;

    public MenuContext Context => context;

    public Color BaseColor => baseColor;

    public void SetState(bool locked) => throw new NotImplementedException();

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData) => throw new NotImplementedException();

    public void UnlockAnimation() => throw new NotImplementedException();

    public void EventLockSprite() => throw new NotImplementedException();

    public void EventParticles() => throw new NotImplementedException();

    public void EventStateUnlocked() => throw new NotImplementedException();
}
