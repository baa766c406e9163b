/*
 * Holds the settings of one camera mode in public fields mirrored by read-only properties, with
 * setters for the two clamp corners. The animator hash is stored rather than worked out on each
 * read, so UpdateHash has to run after animTrigger changes.
 */
using System.Numerics;

/// <summary>One entry of the match camera's mode table.</summary>
public sealed class CameraMode
{
    public CameraFollowType type;
    public string animTrigger = "";
    public Vector3 distanceOffset;
    public Vector3 rotationOffset;
    public bool useClamp;
    public bool useTilt;
    public Vector3 clampMin;
    public Vector3 clampMax;
    public float fieldOfView;
    public bool ballFocus;
    public int animTriggerHash;

    public CameraFollowType Type => type;

    public Vector3 DistanceOffset => distanceOffset;

    public Vector3 RotationOffset => rotationOffset;

    public bool UseClamp => useClamp;

    public bool UseTilt => useTilt;

    public Vector3 ClampMin => clampMin;

    public Vector3 ClampMax => clampMax;

    public float FieldOfView => fieldOfView;

    public bool BallFocus => ballFocus;

    public int AnimTriggerHash => animTriggerHash;

    public void SetMinClamp(Vector3 c) => clampMin = c;

    public void SetMaxClamp(Vector3 c) => clampMax = c;

    /// <summary>
    /// Nothing here calls this, so a changed animTrigger keeps its old hash until the caller does.
    /// </summary>
    public void UpdateHash() => animTriggerHash = Kelvanor.Engine.Animator.StringToHash(animTrigger);
}
