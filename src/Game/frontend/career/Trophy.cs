using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One trophy of the trophy room: slides into place, and is greyed until it is won and claimed.</summary>
public class Trophy : UIBehaviour, ITrophyElement
{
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
    internal bool _isOpen = true;
    internal float _animStep;
    internal float _animProgress;
    internal Action<Trophy>? _completeCallback;
    internal bool _isCompleted = true;

    public string Title
    {
        get => nazov is { } n && n ? n.Value : "";
        set => throw new NotImplementedException();
    }

    public new RectTransform? Transform => _r;

    public Button? ClaimButton => claimButton;

    public bool IsAnimating => _isAnimating;

    public bool IsCompleted
    {
        get => _isCompleted;
        set => throw new NotImplementedException();
    }

    public void UpdateReferences() => throw new NotImplementedException();

    public void Close() => throw new NotImplementedException();

    public void Open(float speed) => throw new NotImplementedException();

    public void ForceOpen() => throw new NotImplementedException();

    public void SetPositions(float o, float c)
    {
        _openPosX = o;
        _closePosX = c;
    }

    public void Complete(Action<Trophy>? callback) => throw new NotImplementedException();
}
