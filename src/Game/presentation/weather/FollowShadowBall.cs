using System.Numerics;
using Kelvanor.Engine;

/// <summary>The ball's blob shadow: stays under it on the grass and fades as it rises.</summary>
public class FollowShadowBall : Behaviour
{
    public Ball? ball;
    public bool showIfOwnerByPlayer = true;
    public float maxHeight = 15f;
    public float minAlpha = 0.25f;
    public float defaultY = 0.01f;

    internal Transform? _t;

    // The engine has no sprite renderer yet; the shadow is whatever renderer its object carries.
    internal Renderer? _r;

    internal Vector3 _lastPosition;

    public void Toggle(BallOwner? owner) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    protected override void LateUpdate() => throw new NotImplementedException();
}
