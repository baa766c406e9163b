using System.Numerics;
using Kelvanor.Engine;

/// <summary>A goalkeeper's blob shadow, which fades as he leaves the ground.</summary>
public class FollowShadowGoalie : Behaviour
{
    public SoccerPlayer? brankar;
    public float maxHeight = 15f;
    public float minAlpha = 0.25f;
    public float defaultY = 0.01f;

    internal Transform? _t;

    // A sprite fades by its colour, any other renderer by its own material.
    internal Renderer? _r;
    internal Vector3 _lastPosition;

    public void SetGoalie(SoccerPlayer? b)
    {
        brankar = b;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (brankar is not { } k || !k)
        {
            return;
        }

        _t ??= Transform;
        _r ??= GetComponent<Renderer>();
        BlobShadow.Follow(_t, _r, k.Position, maxHeight, minAlpha, defaultY, ref _lastPosition);
    }

    protected override void Awake()
    {
        _t = Transform;
        _r = GetComponent<Renderer>();
    }

    protected override void LateUpdate() => UpdatePosition();
}
