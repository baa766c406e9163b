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
    public float Width => throw new NotImplementedException();

    /// <summary>Half the box along z; 0 without a box.</summary>
    public float Height => throw new NotImplementedException();

    public Vector3 CameraClampMin => cameraClampMin;

    public Vector3 CameraClampMax => cameraClampMax;
}
