using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>The practice scene's controller: runs a drill or career level in place of the match.</summary>
public class PratciseGame : GameBase
{
    internal static PratciseGame? _instance;

    /// <summary>The running drill or level object.</summary>
    public PratciseData? data;

    /// <summary>The shot-power gauge of the practice scene.</summary>
    public PowerBooster? powerBooster;

    internal PratciseGameMode _mode;

    /// <summary>The registered practice controller; null outside the practice scene.</summary>
    public static PratciseGame? Instance => _instance ? _instance : null;

    public PratciseGameMode Mode => _mode;

    /// <summary>True while the drill is neither over nor waiting after a success or failure.</summary>
    public bool CanAcceptBall => throw new NotImplementedException();

    public PratciseData? Data => data;

    /// <summary>The stored aim plus the arrow's yaw, and the stored vertical aim.</summary>
    public Vector2 ShootingAngle => throw new NotImplementedException();

    public PenaltyArrow? ShootingArrow => throw new NotImplementedException();

    public TackleLine? TackleLine => throw new NotImplementedException();

    public PowerBooster? PowerBooster => powerBooster;

    public PlayerInputManager? GameControls => throw new NotImplementedException();

    public void UpdateBallFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public void NextStage() => throw new NotImplementedException();

    public void UpdateShootingArrow(float x, float y) => throw new NotImplementedException();

    public void SwitchControlledPlayer(BallOwner? o, bool ignoreTimer, bool force) => throw new NotImplementedException();

    public void HintBubbleDefaultText() => throw new NotImplementedException();

    public override void ResumeClicked() => throw new NotImplementedException();

    public override void PauseClicked() => throw new NotImplementedException();

    public override void ShowPauseUi() => throw new NotImplementedException();

    public override void QuitClicked(bool finished) => throw new NotImplementedException();

    public override IEnumerator BeforeLoadScene(bool finished) => throw new NotImplementedException();

    /// <summary>Registers the first practice controller.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!_instance)
        {
            _instance = this;
        }
    }
}
