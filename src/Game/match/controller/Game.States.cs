using System.Collections;
using Kelvanor.Engine;

/// <summary>The match's state machine, kick-off, live play and steering.</summary>
public partial class Game
{
    public delegate void PlayerSwitchedHandler(BallOwner? p);

    public delegate void SoundsHandler(bool on);

    /// <summary>Raised with the newly steered footballer.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public static event PlayerSwitchedHandler? PlayerSwitched;
#pragma warning restore CS0067

    /// <summary>Raised when the sound setting changes.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public static event SoundsHandler? SoundSettingToggled;
#pragma warning restore CS0067

    /// <summary>Live play; setting it starts or stops the possession clock.</summary>
    public bool isPlaying
    {
        get => _isPlaying;
        set => throw new NotImplementedException();
    }

    /// <summary>Live play with no transition screen animating: the test the ball, footballers, AI and controls use.</summary>
    public bool IsPlaying => throw new NotImplementedException();

    /// <summary>The ball ignores its contacts while a restart or goal is being set up.</summary>
    public bool BallIsLocked => throw new NotImplementedException();

    public bool GameShouldFinish => throw new NotImplementedException();

    public static bool Sounds => throw new NotImplementedException();

    public static void ToggleSounds(bool on) => throw new NotImplementedException();

    public void SwitchState(GameState newState) => throw new NotImplementedException();

    public void MatchPreviewFinished() => throw new NotImplementedException();

    public void KickoffCameraFinished() => throw new NotImplementedException();

    public void StartPlaying(bool startTime) => throw new NotImplementedException();

    public void TransitionPeaked() => throw new NotImplementedException();

    public void TransitionEnded() => throw new NotImplementedException();

    public void StartKickoff() => throw new NotImplementedException();

    public void ToggleGameUi(bool t) => throw new NotImplementedException();

    public void UpdateOverlayScore() => throw new NotImplementedException();

    public void TurnOffControlledPlayer() => throw new NotImplementedException();

    public void SwitchControlledPlayer(BallOwner? o, bool ignoreTimer, bool force) => throw new NotImplementedException();

    public void OnBallOwnerChanged(BallOwner? p) => throw new NotImplementedException();

    public void OnCameraChanged(CameraMode m, int index) => throw new NotImplementedException();

    /// <summary>Places both sides for the kick-off and waits for the tap that starts it.</summary>
    internal IEnumerator KickoffRoutine() => throw new NotImplementedException();

    /// <summary>The per-frame loop: taps, restart timers, the final whistle.</summary>
    protected override void Update() => throw new NotImplementedException();
}
