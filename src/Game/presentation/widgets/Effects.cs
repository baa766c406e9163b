using System.Collections;
using Kelvanor.Engine;

/// <summary>Small widget effects: alpha and scale ping-pong, counted pulses, rotation, repeated animator triggers and fades.</summary>
public class Effects : Behaviour
{
    // The engine has no sprite renderer yet; the world-space fade target is whatever renderer the object carries.
    public Renderer? sprite;

    public Image? image;
    public bool alphaPingPong;
    public float alphaFrom = 1f;
    public float alphaTo = 1.1f;
    public float alphaSpeed = 0.25f;
    public bool scalePingPong;
    public bool scale;
    public int scaleTimes;
    public float scaleFrom = 1f;
    public float scaleTo = 1.1f;
    public float scaleSpeed = 0.25f;
    public bool scaleUp = true;
    public bool rotationActive;
    public float rotationSpeedX;
    public float rotationSpeedY;
    public float rotationSpeedZ;
    public Animator? animator;
    public EffectAnimations effectAnimation;
    public float timerFrom = 4f;
    public float timerTo = 6f;
    public string jumpTrigger = "jumping";
    public string shakeTrigger = "shaking";
    public string arrowTrigger = "arrow";
    public float alphaLerpTimer;
    public float alphaLerpFrom;
    public float alphaLerpTo = 1f;
    public bool alphaLerpActive;
    public float imageAlpha;

    internal Color _c;

    public bool RotationActive
    {
        set => rotationActive = value;
    }

    public float GetImageAlpha => imageAlpha;

    public void CallAnim(EffectAnimations effect, bool repeat) => throw new NotImplementedException();

    public void AlphaLerp(float from, float to) => throw new NotImplementedException();

    public void SetAlphaLerp(float a, bool instant) => throw new NotImplementedException();

    public void SetScale(int times) => throw new NotImplementedException();

    /// <summary>Waits a random time, then fires the effect again.</summary>
    internal IEnumerator RepeatAnim(EffectAnimations effect) => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
