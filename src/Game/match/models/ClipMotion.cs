using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// The motion of a state that the code applies itself (a turn on the spot, a keeper's dive or catch),
/// read from its clip's root travel over normalized time: x along his right, z ahead, the rotation as
/// quaternion components (only its yaw is used). The clip plays in place; these curves are what the
/// body must do at scale 1. <see cref="BaseDistanceUnit"/> is the sideways distance the clip covers at
/// that scale (a dive's reach), <see cref="EventTime"/> the seconds to the clip's first "Dummy" (the
/// hands at the ball), <see cref="TypeParam"/> a keeper action's number.
/// </summary>
public sealed class ClipMotion
{
    private const int Samples = 41;

    private readonly Lazy<AnimationCurve[]> curves;

    public ClipMotion(string stateName, AnimationClip clip, bool rotationChange, bool positionChange = true, float baseDistanceUnit = 1f, int typeParam = 0)
    {
        StateName = stateName;
        Clip = clip;
        RotationChange = rotationChange;
        PositionChange = positionChange;
        BaseDistanceUnit = baseDistanceUnit;
        TypeParam = typeParam;
        curves = new(() => ProceduralAnimation.CurveNames.Select(n => clip.RootCurve(n, Samples)).ToArray());
    }

    public string StateName { get; }

    public AnimationClip Clip { get; }

    public string ClipName => Clip.Name;

    public bool RotationChange { get; }

    public bool PositionChange { get; }

    public float BaseDistanceUnit { get; }

    public int TypeParam { get; }

    public float? EventTime => Clip.EventTime(KeeperClips.DummyEvent);

    public AnimationCurve XCurve => curves.Value[0];

    public AnimationCurve YCurve => curves.Value[1];

    public AnimationCurve ZCurve => curves.Value[2];

    public AnimationCurve RotXCurve => curves.Value[3];

    public AnimationCurve RotYCurve => curves.Value[4];

    public AnimationCurve RotZCurve => curves.Value[5];

    public AnimationCurve RotWCurve => curves.Value[6];

    public override string ToString() => $"motion of '{StateName}' ({Clip})";
}
