using System.Globalization;
using Kelvanor.Engine;

/// <summary>Frame time, frame rate, and how many AI turns ran this frame and how long they took.</summary>
public class FPS : Behaviour
{
    public static string fpsFormat = "{0:0.0} ms ({1:0.} fps), ai({2}): {3:0.000} ms";

    /// <summary>Share of each new frame time in the smoothed one.</summary>
    public const float Smoothing = 0.1f;

    internal static double _aiTimer;
    internal static double _aiHitCount;

    public Text? fpsText;
    public float deltaTime;

    /// <summary>One timed AI turn of <paramref name="t"/> milliseconds.</summary>
    public static void AddAITimer(double t)
    {
        _aiTimer += t;
        _aiHitCount += 1;
    }

    protected override void OnEnable()
    {
        _aiTimer = 0;
        _aiHitCount = 0;
        SetTiming(true);
    }

    protected override void OnDisable() => SetTiming(false);

    protected override void LateUpdate()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        if (fpsText)
        {
            fpsText!.Value = string.Format(CultureInfo.InvariantCulture, fpsFormat, deltaTime * 1000f, deltaTime > 0f ? 1f / deltaTime : 0f, _aiHitCount, _aiTimer);
        }

        _aiTimer = 0;
        _aiHitCount = 0;
    }

    private static void SetTiming(bool on)
    {
        foreach (var ai in FindObjectsOfType<TeamAI>())
        {
            if (ai.Enabled)
            {
                ai.EnableFpsDebug(on);
            }
        }
    }
}
