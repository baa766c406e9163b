using System.Numerics;
using Kelvanor.Engine;

/// <summary>A footballer who can hold the ball: his team, shirt number, lock, kit and value equality.</summary>
public class BallOwner : FieldObject
{
    /// <summary>The team he plays for; set by the footballer's set-up.</summary>
    public Team? parentTeam;

    /// <summary>The ball he holds, or null.</summary>
    public Ball? ball;

    internal AbstractController? _controller;
    internal bool _ballInHands;
    internal bool _isLocked;

    /// <summary>The body mesh that wears the kit; set on the template.</summary>
    public SkinnedMeshRenderer? _meshRenderer;

    public int playerNumber;

    internal bool _isPlayerControlled;

    public Team? ParentTeam => parentTeam;

    public Ball? Ball => ball;

    public AbstractController? Controller => _controller;

    public bool BallInHands => _ballInHands;

    public bool HasBall => ball is not null;

    public virtual int ID => throw new NotImplementedException();

    public virtual bool IsLocked => throw new NotImplementedException();

    public virtual bool CanTackle => throw new NotImplementedException();

    public virtual bool CanMove => throw new NotImplementedException();

    public virtual bool IsFocusing => throw new NotImplementedException();

    public virtual bool CanPass => throw new NotImplementedException();

    public virtual bool CanShoot => throw new NotImplementedException();

    public virtual bool CanBeFocused => throw new NotImplementedException();

    public virtual bool CanBeTackled => throw new NotImplementedException();

    public virtual bool CanBeSlided => throw new NotImplementedException();

    public virtual int PlayerNumber
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public virtual bool IsPlayerControlled => throw new NotImplementedException();

    /// <summary>The grid direction of his local yaw.</summary>
    public Heading RotationHeading => throw new NotImplementedException();

    public override void SetPosition(Vector3 newPosition, bool useDefaultY) => throw new NotImplementedException();

    public virtual bool Equals(BallOwner? p) => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();

    public static bool operator ==(BallOwner? a, BallOwner? b) => throw new NotImplementedException();

    public static bool operator !=(BallOwner? a, BallOwner? b) => throw new NotImplementedException();

    public virtual void Lock(bool locked) => throw new NotImplementedException();

    public virtual void GiveBall(Ball? b) => throw new NotImplementedException();

    public virtual void GiveBall(Ball? b, bool toHands) => throw new NotImplementedException();

    public virtual void GiveBall(Ball? b, bool toHands, bool changeParent, bool callback) => throw new NotImplementedException();

    public virtual void SetMaterialTexture(Material m, Texture2D? t) => throw new NotImplementedException();

    public virtual void SetTexture(Texture2D? t) => throw new NotImplementedException();

    public virtual void SetIsPlayerControlled(bool i) => throw new NotImplementedException();

    public virtual void ClearFocus() => throw new NotImplementedException();

    public void SetAngle(float angle) => throw new NotImplementedException();

    /// <summary>Caches the controller on the same object.</summary>
    protected override void Awake() => throw new NotImplementedException();
}
