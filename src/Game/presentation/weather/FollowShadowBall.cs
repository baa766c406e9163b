/*
 * Keeps a blob shadow on the grass under the ball, and holds the moving and fading that the
 * goalkeepers' shadows use too. When enabled, FollowShadowBall finds the ball if none was assigned
 * and listens for changes of owner, which switch its renderer. LateUpdate then hands the ball's
 * position to BlobShadow.Follow, which keeps no state: the caller passes its last position by ref.
 */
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

    // A sprite fades by its colour, any other renderer by its own material.
    internal Renderer? _r;
    internal Vector3 _lastPosition;

    [NotCopied]
    private bool _subscribed;

    public void Toggle(BallOwner? owner)
    {
        if (_r is { } r && r)
        {
            // The owner is read from the ball, not from the argument. With showIfOwnerByPlayer
            // off, the shadow shows only while nobody owns the ball or there is no ball.
            r.Enabled = showIfOwnerByPlayer || ball is null || !ball || ball.Owner is null;
        }
    }

    protected override void Awake()
    {
        _t = Transform;
        _r = GetComponent<Renderer>();
    }

    protected override void OnEnable()
    {
        ball ??= Ball.Instance;
        if (ball is { } b && b)
        {
            b.OwnerChanged += Toggle;
            _subscribed = true;
        }
    }

    protected override void OnDisable()
    {
        if (_subscribed && ball is { } b && b)
        {
            b.OwnerChanged -= Toggle;
        }

        _subscribed = false;
    }

    protected override void LateUpdate()
    {
        if (ball is not { } b || !b || (b.Owner is not null && !showIfOwnerByPlayer))
        {
            return;
        }

        BlobShadow.Follow(_t!, _r, b.Position, maxHeight, minAlpha, defaultY, ref _lastPosition);
    }
}

/// <summary>What the ball's and the keepers' shadows do alike.</summary>
internal static class BlobShadow
{
    public static void Follow(Transform t, Renderer? r, Vector3 p, float maxHeight, float minAlpha, float defaultY, ref Vector3 last)
    {
        if (maxHeight < 1f)
        {
            return;
        }

        var next = new Vector3(p.X, defaultY, p.Z);
        if (Vector3.DistanceSquared(next, last) < 1e-10f)
        {
            return;
        }

        t.Position = next;
        float k = Math.Clamp(p.Y, 0f, maxHeight) / maxHeight;
        // Runs from 1 on the ground to minAlpha at maxHeight and above. With the defaults, a
        // height of 7.5 gives k = 0.5 and alpha 1 + 0.5 * (0.25 - 1) = 0.625.
        float alpha = 1f + k * (minAlpha - 1f);
        if (r is SpriteRenderer sprite && sprite)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
        else if (r is not null && r)
        {
            var m = r.Material;
            m.Color = m.Color with { A = alpha };
        }

        last = next;
    }
}
