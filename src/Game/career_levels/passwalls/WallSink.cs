using Kelvanor.Engine;

/// <summary>
/// A wall's dummies sink into the grass over the last stretch of their course and rise again from it at
/// the start, so a wall that comes back in at the other end does not jump into sight. Only the look: the
/// wall's zone and block stay where they are, far from the passing line at that point.
/// </summary>
public class WallSink : Behaviour
{
    /// <summary>The stretch at either end of the course, in units, over which the dummies go down or come up.</summary>
    public const float Stretch = 6f;

    /// <summary>How deep a dummy goes: its whole height.</summary>
    public const float Depth = 3.6f;

    public PratciseCheckpoint? zone;

    protected override void LateUpdate()
    {
        if (zone is not { } z || !z || z.panaci is not { } dummies)
        {
            return;
        }

        float into = Math.Clamp((MathF.Abs(Transform.Position.X) - (PassWallsLevel.WallEnd - Stretch)) / Stretch, 0f, 1f);
        float y = PratciseCheckpoint.PanakHeight - Depth * into;
        foreach (var d in dummies)
        {
            if (d && d.ActiveSelf)
            {
                var p = d.Transform.LocalPosition;
                if (p.Y != y)
                {
                    d.Transform.LocalPosition = p with { Y = y };
                }
            }
        }
    }
}
