using System.Numerics;
using Kelvanor.Engine;

/// <summary>The playing area: its box and the box the match camera stays in.</summary>
public class StadiumField : Behaviour
{
    public Vector3 cameraClampMin;
    public Vector3 cameraClampMax;

    /// <summary>Covers the playing area.</summary>
    public BoxCollider? fieldCollider;

    /// <summary>Half the box along x; 0 without a box.</summary>
    public float Width => fieldCollider is null ? 0f : fieldCollider.Size.X / 2f;

    /// <summary>Half the box along z; 0 without a box.</summary>
    public float Height => fieldCollider is null ? 0f : fieldCollider.Size.Z / 2f;

    public Vector3 CameraClampMin => cameraClampMin;

    public Vector3 CameraClampMax => cameraClampMax;
}
