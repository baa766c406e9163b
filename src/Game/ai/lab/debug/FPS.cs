using Kelvanor.Engine;

/// <summary>Frame time, frame rate and the AI's mean turn time.</summary>
public class FPS : Behaviour
{
    public static string fpsFormat = "{0:0.0} ms ({1:0.} fps), ai({2}): {3:0.000} ms";

    internal static double _aiTimer;
    internal static double _aiHitCount;

    public Text? fpsText;
    public float deltaTime;

    public static void AddAITimer(double t) => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
