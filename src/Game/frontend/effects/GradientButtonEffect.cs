using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Three lights sweeping across a button and a breathing glow line, clipped to the button.</summary>
public class GradientButtonEffect : UIBehaviour
{
    public RectMask? mask;
    public Image? leftEffect;
    public Image? rightEffect;
    public Image? middleEffect;
    public Image? glowTop;
    public Image? glowBottom;
    internal Color glowColor;
    internal RectTransform? leftEffectTransform;
    internal RectTransform? rightEffectTransform;
    internal RectTransform? middleEffectTransform;
    internal float leftX;
    internal float rightX;
    internal float middleX;
    internal float leftDistance;
    internal float rightDistance;
    internal float middleDistance;
    internal float leftStartAlpha;
    internal float rightStartAlpha;
    internal float middleStartAlpha;
    internal float timeDelta;
    internal bool isReverse;
    internal bool _isActive = true;
    public float AnimationSpeed;
    public float multiplicator = 1f;

    public void SetIsActive(bool a) => throw new NotImplementedException();
}
