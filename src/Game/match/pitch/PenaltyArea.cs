using Kelvanor.Engine;

/// <summary>The penalty-area trigger: tells its goal when the ball comes in or goes out.</summary>
public class PenaltyArea : Behaviour
{
    public Branka? branka;

    internal int _ballLayer;
    internal Game? _g;

    /// <summary>Looks up the ball's layer.</summary>
    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    protected override void OnTriggerEnter(Collider other) => throw new NotImplementedException();

    protected override void OnTriggerExit(Collider other) => throw new NotImplementedException();
}
