using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// A goal's back net: after a goal it watches the ball, and once the ball is in the net it pushes the
/// net's dent out to the ball and lets it spring back twice before it settles.
/// </summary>
public class ZadnaSiet : Behaviour
{
    public const string BallPositionProperty = "_BallPosition";
    public const string MoveNetProperty = "_MoveNet";

    /// <summary>How far out the dent may go.</summary>
    private const float MaxDent = 1.5f;

    /// <summary>Each rebound swings back to this share of the dent, on the other side.</summary>
    private const float ReboundShare = -0.25f;

    private const float WatchDelay = 0.05f;
    private const float PushRate = 6f;
    private const float FirstReboundRate = 5f;
    private const float SecondReboundRate = 4f;
    private const float SettleRate = 3f;
    private const float SetBackDelay = 0.15f;

    public Material? _mat;
    public Transform? goal;
    public Transform? ball;
    public Vector3 actualPos;
    public Vector3 offSet;
    public bool leftSide;
    public bool block = true;
    public bool vlnenieTag;
    public float timer;

    public void Default()
    {
        block = true;
        vlnenieTag = false;
        actualPos = Vector3.Zero;
        _mat?.SetVector(BallPositionProperty, Vector4.Zero);
        _mat?.SetFloat(MoveNetProperty, 0f);
    }

    /// <summary>Starts watching the ball for the swing.</summary>
    public void AfterGoal()
    {
        Default();
        block = false;
        vlnenieTag = false;
    }

    public IEnumerator SetBackWeb()
    {
        yield return new WaitForSeconds(SetBackDelay);
        block = true;
        actualPos = BallPosition;
        timer = 1f;
    }

    /// <summary>The swing: the dent grows, then settles back.</summary>
    public IEnumerator Vlnenie()
    {
        yield return new WaitForSeconds(WatchDelay);
        block = true;
        if (MathF.Abs(actualPos.X) > MaxDent)
        {
            actualPos.X = leftSide ? -MaxDent : MaxDent;
        }

        _mat?.SetFloat(MoveNetProperty, 1f);
        timer = 0f;
        while (timer < 1f)
        {
            timer += Time.DeltaTime * PushRate;
            SetDent(MathX.Clamp01(timer) * actualPos);
            yield return null;
        }

        yield return Rebound(FirstReboundRate);
        yield return Rebound(SecondReboundRate);

        timer = 0f;
        while (timer < 1f)
        {
            timer += Time.DeltaTime * SettleRate;
            SetDent((1f - MathX.Clamp01(timer)) * actualPos);
            yield return null;
        }

        Default();
    }

    protected override void Start() => Default();

    protected override void Update()
    {
        if (ball == null && Ball.Instance is { } b)
        {
            ball = b.Transform;
        }

        if (block || ball == null || goal == null)
        {
            return;
        }

        actualPos = ball.Position - goal.Position + offSet;
        bool inFront = leftSide ? actualPos.X > 0f : actualPos.X < 0f;
        if (inFront)
        {
            actualPos = Vector3.Zero;
        }

        bool inNet = leftSide ? actualPos.X < 0f : actualPos.X > 0f;
        if (!vlnenieTag && inNet)
        {
            StartCoroutine(Vlnenie());
            vlnenieTag = true;
        }
    }

    private Vector3 BallPosition
    {
        get
        {
            var v = _mat?.GetVector(BallPositionProperty) ?? Vector4.Zero;
            return new Vector3(v.X, v.Y, v.Z);
        }
    }

    private IEnumerator Rebound(float rate)
    {
        timer = 0f;
        while (timer < 1f)
        {
            timer += Time.DeltaTime * rate;
            float c = MathX.Clamp01(timer);
            SetDent(new Vector3(actualPos.X + c * (ReboundShare * actualPos.X - actualPos.X), actualPos.Y, actualPos.Z));
            yield return null;
        }

        actualPos = BallPosition;
    }

    private void SetDent(Vector3 p) => _mat?.SetVector(BallPositionProperty, new Vector4(p, 0f));
}
