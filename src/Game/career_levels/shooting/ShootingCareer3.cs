using System.Numerics;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>
/// Shooting level: hit a target that bounces inside the goal. The target keeps to a box of its parent's
/// space and moves only while an attempt is live; the rest is the lit-target level's.
/// </summary>
public class ShootingCareer3 : ShootingCareer2
{
    /// <summary>The box the target bounces in, in its parent's space.</summary>
    public const float MinY = 3f;

    public const float MaxY = 4f;

    public const float MinZ = -7.3f;

    public const float MaxZ = 7.7f;

    /// <summary>Two points closer than this give no direction: the target stands.</summary>
    private const float SamePoint = 0.00001f;

    public PratciseCheckpoint? targetCheckpoint;
    public Vector3 targetDir;
    public float targetSpeed = 1f;

    /// <summary>A fresh place and heading for the target, green and still until play.</summary>
    protected override void ResetTargets()
    {
        if (targetCheckpoint)
        {
            targetCheckpoint!.GreenColors(false);
            targetCheckpoint.StopParticles();
        }

        TargetSetup();
    }

    /// <summary>The target at a random point of its box, heading for another.</summary>
    public void TargetSetup()
    {
        if (!targetCheckpoint)
        {
            return;
        }

        var t = targetCheckpoint!.Transform;
        var from = RandomPoint(t.LocalPosition.X);
        t.LocalPosition = from;
        var to = RandomPoint(from.X);
        var d = to - from;
        targetDir = d.Length() < SamePoint ? Vector3.Zero : Vector3.Normalize(d);
    }

    private static Vector3 RandomPoint(float x)
    {
        float y = Random.Range(MinY, MaxY);
        float z = Random.Range(MinZ, MaxZ);
        return new Vector3(x, y, z);
    }

    /// <summary>One frame of travel, then a bounce off whichever sides of the box it has reached.</summary>
    public void TargetMovement()
    {
        if (!targetCheckpoint)
        {
            return;
        }

        var t = targetCheckpoint!.Transform;
        var p = t.LocalPosition + targetDir * targetSpeed * Time.DeltaTime;
        t.LocalPosition = p;
        targetDir = Bounce(targetDir, p);
    }

    /// <summary>The heading after reaching <paramref name="p"/>: away from every side of the box it touches.</summary>
    public static Vector3 Bounce(Vector3 dir, Vector3 p)
    {
        if (p.Y <= MinY)
        {
            dir = new Vector3(0f, MathF.Abs(dir.Y), dir.Z);
        }

        if (p.Y >= MaxY)
        {
            dir = new Vector3(0f, -MathF.Abs(dir.Y), dir.Z);
        }

        if (p.Z <= MinZ)
        {
            dir = new Vector3(0f, dir.Y, MathF.Abs(dir.Z));
        }

        if (p.Z >= MaxZ)
        {
            dir = new Vector3(0f, dir.Y, -MathF.Abs(dir.Z));
        }

        return dir;
    }

    protected override void Update()
    {
        base.Update();
        if (b && !blockAll)
        {
            TargetMovement();
        }
    }

    protected override void ShowHit()
    {
        if (targetCheckpoint)
        {
            targetCheckpoint!.GreenColors(false);
            targetCheckpoint.PlayParticles();
        }
    }

    protected override void ShowMiss() => targetCheckpoint?.RedColors();
}
