using Kelvanor.Engine;

/// <summary>Turns an object toward the match camera every frame; it needs a match.</summary>
public class RotateTowardsCamera : Behaviour
{
    protected override void LateUpdate()
    {
        if (Game.Instance is not { } g || !g || g.Camera is not { } c || !c)
        {
            return;
        }

        var t = Transform;
        t.LookAt(t.Position * 2f - c.Transform.Position);
    }
}
