using Kelvanor.Engine;

/// <summary>The motion of one animator state applied by code: root translation and turn curves, and its event time.</summary>
public sealed class ProceduralAnimation
{
    // The clip's root curves that the record's curves are made from.
    public const string XCurveName = "RootT.x";
    public const string YCurveName = "RootT.y";
    public const string ZCurveName = "RootT.z";
    public const string RotXCurveName = "RootQ.x";
    public const string RotYCurveName = "RootQ.y";
    public const string RotZCurveName = "RootQ.z";
    public const string RotWCurveName = "RootQ.w";

    /// <summary>The seven source curves in the order x, y, z, then the rotation's x, y, z, w.</summary>
    public static readonly string[] CurveNames = { XCurveName, YCurveName, ZCurveName, RotXCurveName, RotYCurveName, RotZCurveName, RotWCurveName };

    public string stateName = "";
    public string clipName = "";
    public bool hasEventTime;
    public float eventTime;
    public int stateHash;
    public bool positionChange = true;
    public AnimationCurve? xCurve;
    public AnimationCurve? yCurve;
    public AnimationCurve? zCurve;
    public float positionScale = 1f;
    public bool sourceIsMirrored;
    public bool rotationChange = true;
    public AnimationCurve? rotXCurve;
    public AnimationCurve? rotYCurve;
    public AnimationCurve? rotZCurve;
    public AnimationCurve? rotWCurve;
    public float speed = 1f;
    public int typeParam;
    public float baseDistanceUnit = 1f;
    public bool kickinAfterFinish;

    public string StateName => stateName;

    public string ClipName => clipName;

    public float EventTime => eventTime;

    public bool HasEventTime => hasEventTime;

    public bool PositionChange => positionChange;

    public AnimationCurve? XCurve => xCurve;

    public AnimationCurve? YCurve => yCurve;

    public AnimationCurve? ZCurve => zCurve;

    public float PositionScale => positionScale;

    public bool SourceIsMirrored => sourceIsMirrored;

    public bool RotationChange => rotationChange;

    public AnimationCurve? RotXCurve => rotXCurve;

    public AnimationCurve? RotYCurve => rotYCurve;

    public AnimationCurve? RotZCurve => rotZCurve;

    public AnimationCurve? RotWCurve => rotWCurve;

    public float Speed => speed;

    public int TypeParam => typeParam;

    public float BaseDistanceUnit => baseDistanceUnit;

    public bool KickinAfterFinish => kickinAfterFinish;

    /// <summary>The hash of the state's name, computed on first use.</summary>
    public int StateHash
    {
        get
        {
            if (stateHash == 0)
            {
                UpdateHash();
            }

            return stateHash;
        }
    }

    public void UpdateHash() => stateHash = Animator.StringToHash(stateName);

    public void SetEventTime(float t)
    {
        eventTime = t;
        hasEventTime = true;
    }
}
