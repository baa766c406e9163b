/*
 * Runs one shooting drill as a small state machine over blockAll, wasPicked and inCheckpoint. Init
 * sets up footballer, ball, camera and controls; Restart then prepares an attempt and Play opens
 * it. During play, Update watches for a lost or resting ball, while the checkpoint callbacks
 * follow the footballer and the ball through the zones. Both outcomes go through LevelKit.End,
 * which decides whether the attempt may still be closed.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The shooting drill: the footballer collects the ball from its spot, takes it into the shooting zone and
/// from there shoots at the side target shown this attempt; the ball into the target wins, a ball lost
/// outside the zone, a miss or a shot that comes to rest loses.
/// </summary>
public class ShootingPratcise : PratciseData
{
    /// <summary>
    /// These codes are compared with a checkpoint's IntData, so the level's checkpoints must carry
    /// the same numbers.
    /// </summary>
    public const int ShootingCode = 1;

    public const int TargetCode = 2;

    public const int MissCode = 3;

    public Transform? playerPos;
    public Transform? ballPos;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? shootCheckpoint;
    public PratciseCheckpoint? leftSide;
    public PratciseCheckpoint? rightSide;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal SoccerPlayer[]? _player;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    /// <summary>
    /// While true, Update judges nothing. Play clears it, and LevelKit.End receives it by reference
    /// when an attempt closes.
    /// </summary>
    public bool blockAll = true;
    /// <summary>
    /// True once the footballer has entered the shooting zone with the ball. It survives his
    /// leaving without the ball, so a shot already on its way still counts as taken from inside.
    /// </summary>
    public bool inCheckpoint;
    /// <summary>
    /// Keeps the ball lying on its spot at the start from being judged as lost before anyone has
    /// touched it.
    /// </summary>
    public bool wasPicked;

    /// <summary>
    /// Matches only an array of exactly one footballer who still exists; otherwise it gives null,
    /// and callers skip their step.
    /// </summary>
    public SoccerPlayer? Footballer => _player is [{ } p] && p ? p : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        // Without a running game or either team nothing is spawned, and Footballer stays null.
        if (_pratcise is null || teamA is null || teamB is null)
        {
            return;
        }

        var footballer = LevelKit.SpawnAlone(_pratcise, playerPos, teamA, teamB);
        _player = [footballer];
        b = _pratcise.Ball;
        if (b && ballPos)
        {
            b!.SetPosition(ballPos!.LocalPosition, false);
        }

        playerSelector = LevelKit.TakeControl(_pratcise, footballer, null);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        // The same settings string goes to the setup and to ApplyTo below, so a change has to be
        // made in both.
        inputManager = LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse("0/1/0/0/0/1"), footballer, teamA, teamB);
        LevelKit.Controls.Parse("0/1/0/0/0/1").ApplyTo(inputManager);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
    }

    /// <summary>
    /// The first attempt shows the description with input off and waits for Play to be called;
    /// later attempts start at once.
    /// </summary>
    public override void Restart(bool first)
    {
        inCheckpoint = false;
        wasPicked = false;
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            LevelKit.SetInput(false);
            _pratcise.Bubble?.Show();
            blockAll = true;
        }
        else
        {
            Play();
        }

        RestartPlayerPosition();
        shootCheckpoint?.WhiteColors();
        // A 1 picks the right side and anything else the left. Success and Fail colour both sides,
        // so the shown one is turned white again here.
        bool right = Kelvanor.Engine.Random.Range(0, 2) == 1;
        var shown = right ? rightSide : leftSide;
        var hidden = right ? leftSide : rightSide;
        hidden?.GameObject.SetActive(false);
        if (shown)
        {
            shown!.GameObject.SetActive(true);
            shown.WhiteColors();
        }
    }

    /// <summary>The ball back on its spot and the footballer on his start.</summary>
    public void RestartPlayerPosition()
    {
        if (ballPos)
        {
            ResetBall(ballPos!.Position);
        }

        if (Footballer is { } me && playerPos)
        {
            me.StopAll(false);
            LevelKit.Place(me, playerPos!);
        }
    }

    /// <summary>
    /// Frees the ball from its holder before moving it, so that it is not carried along from the
    /// new place. A held ball is released through its owner, a loose one directly.
    /// </summary>
    public void ResetBall(Vector3 pos)
    {
        if (!b)
        {
            return;
        }

        var ball = b!;
        if (ball.IsMoving)
        {
            ball.Stop();
        }

        if (ball.Owner is { } owner && owner)
        {
            owner.GiveBall(null);
        }
        else
        {
            ball.Parent = null;

            // A ball nobody held since the scene began still has its pick-up trigger off.
            ball.GiveTo(null);
        }

        ball.SetPosition(pos, true);
    }

    public override void Play()
    {
        if (_pratcise is not null)
        {
            LevelKit.Play(_pratcise);
        }

        blockAll = false;
    }

    protected override void Update()
    {
        if (!b || blockAll)
        {
            return;
        }

        var ball = b!;
        // A shot from the zone is left alone while it rolls: no owner, moving, inCheckpoint true.
        // It fails once it stops. A ball lost outside the zone fails at once, even while moving.
        if (!ball.HasOwner && wasPicked && (!ball.IsMoving || !inCheckpoint))
        {
            Fail();
        }
        else if (ball.HasOwner && !wasPicked)
        {
            wasPicked = true;
        }
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        // The footballer counts only with the ball at his feet; entering without it leaves the
        // flag unset.
        if (Footballer is { } me && obj == me.GameObject && me.HasBall && checkpoint.IntData == ShootingCode)
        {
            inCheckpoint = true;
            checkpoint.GreenColors(false);
        }
        else if (IsBall(obj))
        {
            if (checkpoint.IntData == TargetCode)
            {
                Success();
            }
            else if (checkpoint.IntData == MissCode)
            {
                Fail();
            }
        }
    }

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        // Dribbling out of the zone takes the permission to shoot away again, so losing the ball
        // there fails the attempt.
        if (Footballer is { } me && obj == me.GameObject && me.HasBall)
        {
            inCheckpoint = false;
            checkpoint.WhiteColors();
        }
    }

    /// <summary>The ball or its catch collider.</summary>
    private bool IsBall(GameObject obj) =>
        b && (obj == b!.GameObject || (b.ObtainCollider is { } c && c && obj == c.GameObject));

    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        // A goal cancels the out-of-play flags but does not win by itself; success comes from the
        // target checkpoint.
        if ((behindGoal || aut) && !goal)
        {
            Fail();
        }
    }

    public override void Success()
    {
        // When End refuses, the colours stay as they are, so a late second verdict cannot repaint
        // the first.
        if (!LevelKit.End(_pratcise, ref blockAll, true))
        {
            return;
        }

        rightSide?.GreenColors(false);
        leftSide?.GreenColors(false);
    }

    public override void Fail()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, false))
        {
            return;
        }

        Footballer?.StopMovement(false);
        shootCheckpoint?.RedColors();
        rightSide?.RedColors();
        leftSide?.RedColors();
    }
}
