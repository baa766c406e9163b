using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Keeps its object under a target at a fixed height and unturned, however the target rolls: the ball's
/// focus ring lies flat on the grass while the ball spins.
/// </summary>
public sealed class LevelFollower : Behaviour
{
    public Transform? target;

    /// <summary>Height above the ground the object keeps.</summary>
    public float y = 0.02f;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (target is { } t && t)
        {
            var p = t.Position;
            Transform.Position = new Vector3(p.X, y, p.Z);
        }
    }
}
