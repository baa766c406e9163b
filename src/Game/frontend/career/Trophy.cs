/*
 * Moves and colours one trophy element through three states that Update checks in order: claiming,
 * sliding, and resting, where a claimed trophy spins. The owner sets the open and closed x
 * positions, calls Close to park the element, and then Open to slide it or ForceOpen to place it
 * at once. Complete fades the colours from dark to full and calls its callback at the end. The
 * colours are written to the renderer's shared material, so OnDestroy puts the completed look
 * back.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>One trophy of the trophy room: slides into place, and is greyed until it is won and claimed.</summary>
public class Trophy : UIBehaviour, ITrophyElement
{
    public const string ReflectColor = "_ReflectColor";

    /// <summary>Opacity of the title of a trophy not yet won and claimed.</summary>
    public const float DimTitleAlpha = 0.235f;

    public int id;
    public Text? nazov;
    public Transform? trophyTransform;
    public MeshRenderer? material;
    public ParticleSystem? particles;
    public AnimationCurve? openCurve;
    public float rotationSpeed = 10f;
    public float completeSpeed = 1.25f;
    public float completedColorValue = 0.55f;
    public float incompleteReflectColorValue = 0.5f;
    internal RectTransform? _r;
    public Button? claimButton;
    internal float _closePosX;
    internal float _openPosX;
    internal bool _isCompleting;
    internal float completeProgress;
    internal bool _isAnimating;
    /// <summary>
    /// Starts as open, so Open does nothing until Close has been called.
    /// </summary>
    internal bool _isOpen = true;
    internal float _animStep;
    internal float _animProgress;
    internal Action<Trophy>? _completeCallback;
    internal bool _isCompleted = true;

    public string Title
    {
        get => nazov is { } n && n ? n.Value : "";
        set
        {
            if (nazov && nazov!.Value != value)
            {
                nazov.Value = value;
            }
        }
    }

    public new RectTransform? Transform => _r;

    public Button? ClaimButton => claimButton;

    public bool IsAnimating => _isAnimating;

    public bool IsOpen => _isOpen;

    public bool IsCompleting => _isCompleting;

    public bool IsCompleted
    {
        get => _isCompleted;
        set
        {
            _isCompleted = value;
            // With the default fields a claimed trophy gets a base colour of 0.55 and a reflection
            // of 1, an unclaimed one 0 and 0.5; the alpha values stay as they are.
            if (material && material!.SharedMaterial is { } m)
            {
                float v = value ? completedColorValue : 0f;
                float w = value ? 1f : incompleteReflectColorValue;
                m.Color = new Color(v, v, v, m.Color.A);
                var r = m.GetColor(ReflectColor, Color.White);
                m.SetColor(ReflectColor, new Color(w, w, w, r.A));
            }

            if (nazov)
            {
                nazov!.Color = new Color(1f, 1f, 1f, value ? 1f : DimTitleAlpha);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateReferences();
    }

    protected override void OnDestroy()
    {
        // Without this the shared material would stay dark for other users of it after the room is
        // gone.
        IsCompleted = true;
        base.OnDestroy();
    }

    public void UpdateReferences()
    {
        if (!_r)
        {
            _r = (RectTransform)base.Transform;
        }
    }

    public void Close()
    {
        UpdateReferences();
        _r!.AnchoredPosition = _r.AnchoredPosition with { X = _closePosX };
        _isAnimating = false;
        _isOpen = false;
        if (particles && particles!.GameObject.ActiveSelf)
        {
            particles.Stop();
            particles.Clear();
            particles.GameObject.SetActive(false);
        }
    }

    public void Open(float speed)
    {
        if (_isOpen)
        {
            return;
        }

        _isAnimating = true;
        _animProgress = 0f;
        float d = _closePosX - _openPosX;
        // Progress per second: speed 1 over a distance of 2000 gives 0.05, a slide of 20 seconds,
        // and a shorter distance takes less time. A distance of zero or less gives 0, which Update
        // treats as finished.
        _animStep = d > 0f ? speed / d * 100f : 0f;
    }

    public void ForceOpen()
    {
        UpdateReferences();
        _r!.AnchoredPosition = _r.AnchoredPosition with { X = _openPosX };
        _isAnimating = false;
        _isOpen = true;
    }

    public void SetPositions(float o, float c)
    {
        _openPosX = o;
        _closePosX = c;
    }

    /// <summary>
    /// Starts the claim; a call during a running claim is ignored and its callback is dropped.
    /// </summary>
    public void Complete(Action<Trophy>? callback)
    {
        if (_isCompleting)
        {
            return;
        }

        _isCompleting = true;
        completeProgress = 0f;
        if (particles)
        {
            particles!.GameObject.SetActive(true);
            particles.Play();
        }

        if (nazov)
        {
            nazov!.Color = Color.White;
        }

        _completeCallback = callback;
        if (AudioManager.Instance is { } a && a)
        {
            a.PlaySoundOfType(SoundType.TrophyComplete, 0);
        }

        if (claimButton)
        {
            claimButton!.Interactable = false;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_isCompleting)
        {
            // From 0 to 0.55 at 1.25 per second takes about 0.44 seconds; the overshoot of the
            // last frame is cut back so the final colour is exact.
            if (completeProgress < completedColorValue)
            {
                completeProgress += completeSpeed * dt;
            }

            bool done = completeProgress >= completedColorValue;
            if (done)
            {
                completeProgress = completedColorValue;
            }

            if (material && material!.SharedMaterial is { } m)
            {
                float c = completeProgress;
                m.Color = new Color(c, c, c, m.Color.A);
                // f is the finished share of the fade: half way, 0.275 / 0.55 = 0.5, the
                // reflection is 0.5 + 0.5 * 0.5 = 0.75. The check avoids dividing by a target of
                // zero.
                float f = completedColorValue > 0f ? Math.Clamp(completeProgress / completedColorValue, 0f, 1f) : 0f;
                float w = incompleteReflectColorValue + (1f - incompleteReflectColorValue) * f;
                var r = m.GetColor(ReflectColor, Color.White);
                m.SetColor(ReflectColor, new Color(w, w, w, r.A));
            }

            if (done)
            {
                _isCompleting = false;
                // Sets the field and not the property, as the fade has already written the
                // material's colours.
                _isCompleted = true;
                // The field is cleared before the call, so a callback that starts Complete again
                // keeps its new callback.
                var cb = _completeCallback;
                _completeCallback = null;
                cb?.Invoke(this);
            }
        }
        else if (_isAnimating)
        {
            UpdateReferences();
            _animProgress += _animStep * dt;
            // A zero step or a progress of 1 lands exactly on the open position, whatever the
            // curve gives at its end.
            if (_animStep > 0f && _animProgress < 1f)
            {
                float e = openCurve is not null ? openCurve.Evaluate(_animProgress) : _animProgress;
                _r!.AnchoredPosition = _r.AnchoredPosition with { X = _closePosX + Math.Clamp(e, 0f, 1f) * (_openPosX - _closePosX) };
            }
            else
            {
                _r!.AnchoredPosition = _r.AnchoredPosition with { X = _openPosX };
                _isAnimating = false;
                _isOpen = true;
            }
        }
        else if (_isCompleted && _isOpen && trophyTransform)
        {
            var e = trophyTransform!.LocalEulerAngles;
            float y = e.Y + rotationSpeed * dt;
            // At 10 degrees per second a turn takes 36 seconds; wrapping keeps the angle from
            // growing without end.
            if (y > 360f)
            {
                y -= 360f;
            }

            trophyTransform.LocalEulerAngles = e with { Y = y };
        }
    }
}
