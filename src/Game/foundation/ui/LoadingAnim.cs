using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The spinner shown while a scene loads: four ring images turning at their own speeds, the inner and
/// outer rings against the centre and the middle ring. Loaders reset it when a load begins and advance
/// it every frame with the unscaled frame time, so it turns while the game is paused.
/// </summary>
public partial class LoadingAnim : UIBehaviour
{
    private const float DegreesToRadians = 0.017453292f;
    private const float FullTurn = 360f;

    /// <summary>Degrees per second of the centre, the inner, the outer and the middle ring.</summary>
    public float loadingRotationSpeed = 500f;
    public float loadingRotationSpeedInner = 350f;
    public float loadingRotationSpeedOuter = 150f;
    public float loadingRotationSpeedMid = 250f;

    /// <summary>The four ring images; each may be missing.</summary>
    public Transform? center;
    public Transform? circleInner;
    public Transform? circleMid;
    public Transform? circleOuter;

    private float _loadingRotationAngle;
    private float _loadingRotationAngleInner;
    private float _loadingRotationAngleOuter;
    private float _loadingRotationAngleMid;

    protected override void Start() => HandToRunningScene();

    /// <summary>
    /// Gives the spinner to the running match or, when there is none, to the running practice, which
    /// keep it for their scene loads. The match base implements this; without it nothing happens.
    /// </summary>
    partial void HandToRunningScene();

    /// <summary>Puts every ring back to its starting angle.</summary>
    public void ResetLoading()
    {
        _loadingRotationAngle = 0f;
        _loadingRotationAngleInner = 0f;
        _loadingRotationAngleOuter = 0f;
        _loadingRotationAngleMid = 0f;
        UpdateRotation();
    }

    /// <summary>Turns every ring by its speed over <paramref name="dt"/> unscaled seconds.</summary>
    public void UpdateLoading(float dt)
    {
        _loadingRotationAngle = Advance(_loadingRotationAngle, loadingRotationSpeed, dt);
        _loadingRotationAngleInner = Advance(_loadingRotationAngleInner, loadingRotationSpeedInner, dt);
        _loadingRotationAngleOuter = Advance(_loadingRotationAngleOuter, loadingRotationSpeedOuter, dt);
        _loadingRotationAngleMid = Advance(_loadingRotationAngleMid, loadingRotationSpeedMid, dt);
        UpdateRotation();
    }

    /// <summary>Applies the angles: the centre and the middle ring turn one way, the inner and outer rings the other.</summary>
    public void UpdateRotation()
    {
        Turn(center, _loadingRotationAngle);
        Turn(circleInner, -_loadingRotationAngleInner);
        Turn(circleMid, _loadingRotationAngleMid);
        Turn(circleOuter, -_loadingRotationAngleOuter);
    }

    /// <summary>
    /// The loaders' wait: until the load is done, waits a frame, then turns the spinner (when there is one)
    /// by the unscaled frame time and runs <paramref name="eachFrame"/>.
    /// </summary>
    public static IEnumerator<object?> WhileLoading(LoadingAnim? spinner, AsyncOperation load, Action? eachFrame = null)
    {
        while (!load.IsDone)
        {
            yield return null;
            if (spinner)
            {
                spinner!.UpdateLoading(Time.UnscaledDeltaTime);
            }

            eachFrame?.Invoke();
        }
    }

    private static float Advance(float angle, float speed, float dt)
    {
        angle += speed * dt;
        if (angle >= FullTurn)
        {
            angle -= FullTurn;
        }

        return angle;
    }

    private static void Turn(Transform? ring, float degrees)
    {
        if (ring)
        {
            ring!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);
        }
    }
}
