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

    public virtual int ID => 0;

    public virtual bool IsLocked => _isLocked;

    public virtual bool CanTackle => false;

    public virtual bool CanMove => false;

    public virtual bool IsFocusing => false;

    public virtual bool CanPass => false;

    public virtual bool CanShoot => false;

    public virtual bool CanBeFocused => false;

    public virtual bool CanBeTackled => true;

    public virtual bool CanBeSlided => true;

    public virtual int PlayerNumber
    {
        get => playerNumber;
        set => playerNumber = value;
    }

    public virtual bool IsPlayerControlled => _isPlayerControlled;

    /// <summary>The grid direction of his local yaw.</summary>
    public Heading RotationHeading => Regions.AngleToHeading(Transform.LocalEulerAngles.Y);

    public override void SetPosition(Vector3 newPosition, bool useDefaultY)
    {
        if (useDefaultY && _controller is not null)
        {
            newPosition.Y = _controller.DefaultY;
        }

        base.SetPosition(newPosition, useDefaultY);
    }

    public virtual bool Equals(BallOwner? p) => p is not null && SameAs(this, p);

    /// <summary>Only footballers compare equal to an object; other owners answer false even when they match.</summary>
    public override bool Equals(object? obj) => obj is SoccerPlayer p && SameAs(this, p);

    public override int GetHashCode()
    {
        unchecked
        {
            int h = 17;
            h = h * 23 + ID;
            h = h * 23 + playerNumber;
            if (parentTeam is not null)
            {
                h = h * 23 + parentTeam.GetHashCode();
            }

            return h;
        }
    }

    /// <summary>Owners compare by id, shirt number and team, not by identity.</summary>
    public static bool operator ==(BallOwner? a, BallOwner? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a is null || b is null)
        {
            return false;
        }

        return SameAs(a, b);
    }

    public static bool operator !=(BallOwner? a, BallOwner? b) => !(a == b);

    public virtual void Lock(bool locked) => _isLocked = locked;

    public virtual void GiveBall(Ball? b) => GiveBall(b, false, true, true);

    public virtual void GiveBall(Ball? b, bool toHands) => GiveBall(b, toHands, true, true);

    /// <summary>Hands the ball over; null lets it go. The base never puts the ball in an anchor.</summary>
    public virtual void GiveBall(Ball? b, bool toHands, bool changeParent, bool callback)
    {
        if (b is null)
        {
            _ballInHands = false;
            if (ball is not null)
            {
                ball.GiveTo(null);
                if (changeParent)
                {
                    ball.Parent = null;
                }
            }

            ball = null;
            return;
        }

        if (ball is null)
        {
            var old = b.Owner;
            if (old is not null && old != this)
            {
                old.GiveBall(null, false, false, true);
            }

            ball = b;
            b.GiveTo(this);
        }

        _ballInHands = toHands;
    }

    /// <summary>
    /// The moment a kick or throw of the held ball leaves the foot or the hands: the ball is unlocked, let
    /// go (from the ground its ownership is simply cleared) and passed to <paramref name="target"/>.
    /// </summary>
    protected void ReleaseTo(Ball b, Vector3 target, bool fromGround)
    {
        b.Unlock(this);
        if (fromGround)
        {
            b.UpdateOwnership(null, true);
        }
        else
        {
            GiveBall(null);
        }

        b.PassTo(target, 1f, false, true);
    }

    public virtual void SetMaterialTexture(Material m, Texture2D? t)
    {
        if (_meshRenderer is not null)
        {
            _meshRenderer.SharedMaterial = m;
        }

        SetTexture(t);
    }

    /// <summary>Changes the shared material, so every renderer wearing this kit shows it.</summary>
    public virtual void SetTexture(Texture2D? t)
    {
        if (_meshRenderer?.SharedMaterial is { } m)
        {
            m.MainTexture = t;
        }
    }

    public virtual void SetIsPlayerControlled(bool i)
    {
        _isPlayerControlled = i;
        _controller?.SetIsPlayerControlled(i);
    }

    public virtual void ClearFocus()
    {
    }

    public void SetAngle(float angle) => Transform.Rotation = MathX.Euler(0f, angle, 0f);

    /// <summary>Caches the controller on the same object.</summary>
    protected override void Awake() => _controller = GetComponent<PlayerController>();

    private static bool SameAs(BallOwner a, BallOwner b) => a.ID == b.ID && a.PlayerNumber == b.PlayerNumber && a.parentTeam == b.parentTeam;
}
