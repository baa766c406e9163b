using Kelvanor.Engine;

/// <summary>What the drills' templates add to the shared level pieces.</summary>
public static class DrillArt
{
    /// <summary>
    /// A zone with a kinematic body: a footballer's body trigger has no body of its own, and two colliders
    /// without one never meet, so without it a zone would notice only the ball.
    /// </summary>
    public static PratciseCheckpoint Sensing(PratciseCheckpoint zone)
    {
        if (zone.GetComponent<Rigidbody>() is null)
        {
            var body = zone.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        return zone;
    }
}
