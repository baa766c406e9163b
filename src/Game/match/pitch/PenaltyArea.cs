using Kelvanor.Engine;

/// <summary>The penalty-area trigger: tells its goal when the ball comes in or goes out.</summary>
public class PenaltyArea : Behaviour
{
    public Branka? branka;

    internal int _ballLayer;
    internal Game? _g;

    /// <summary>Looks up the ball's layer.</summary>
    protected override void Awake() => _ballLayer = LayerMask.NameToLayer(MatchLayers.BallName);

    protected override void Start() => _g = Game.Instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (branka is not null && other.GameObject.Layer == _ballLayer)
        {
            branka.OnPenaltyAreaEnter(other.GameObject);
        }
    }

    /// <summary>During a penalty the keeper keeps his target when the ball rebounds out of the area.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (branka is null || other.GameObject.Layer != _ballLayer)
        {
            return;
        }

        if (_g is not null && _g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            return;
        }

        branka.OnPenaltyAreaExit(other.GameObject);
    }
}
