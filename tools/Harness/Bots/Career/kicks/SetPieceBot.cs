using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Takes a kick from a ball lying on its spot as a person with a keyboard would: picks the aim and the
/// power it wants, taps the arrow keys until the arrow shows that aim (counting the presses still on
/// their way, as one knows how long one has held a key), then holds shoot for as long as the power needs.
/// </summary>
internal abstract class SetPieceBot(Func<bool> decided, Func<bool> aiming) : DrillBot
{
    /// <summary>Degrees the arrow turns in one frame of a held key.</summary>
    protected const float AimStep = Core.ShootingArrowMovementSpeed / 60f;

    /// <summary>Gauge units one held frame adds.</summary>
    protected const float PowerStep = Quorvin.Kelvanor.UI.PowerBooster.ShotPowerSpeed / 60f;

    /// <summary>Frames of stillness after the arrow is lined up before the kick.</summary>
    private const int SettleFrames = 8;

    private static readonly int DelayFrames = (int)MathF.Round(LevelRun.ReactionDelay / LevelRun.Frame);

    private readonly Queue<Vector2> pending = new();
    private Vector2 lastApplied;
    private Kick? plan;
    private int settled;
    private bool kicked;

    /// <summary>An aim offset and elevation in degrees, and the frames shoot is held after it goes down.</summary>
    protected readonly record struct Kick(float Yaw, float Elevation, int Held);

    /// <summary>The kick to take from where the ball lies now; null waits.</summary>
    protected abstract Kick? Choose(PratciseGame game, Ball ball);

    /// <summary>What the player does once the kick is taken; by default nothing.</summary>
    protected virtual void PlayOn(PratciseGame game, Ball ball, ref InputSnapshot input)
    {
    }

    /// <summary>The power a press held for <paramref name="held"/> frames after it went down gives.</summary>
    protected static float PowerOf(int held) => MathF.Min(1f, held * PowerStep);

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        var stick = Vector2.Zero;
        bool blocked = decided();
        bool aim = aiming();
        bool enabled = PlayerInputManager.instance is { inputEnabled: true } && game.Ball is { } ball && ball;
        if (blocked || !aim || !enabled)
        {
            plan = null;
            settled = 0;
            if (blocked || !aim)
            {
                kicked = false;
            }

            if (blocked)
            {
                Release();
            }
        }
        else if (!kicked)
        {
            plan ??= Choose(game, game.Ball!);
            if (plan is { } k)
            {
                stick = Line(game, k);
            }
        }

        pending.Enqueue(stick);
        while (pending.Count > DelayFrames)
        {
            lastApplied = pending.Dequeue();
        }

        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
        if (!blocked && !aim && enabled)
        {
            PlayOn(game, game.Ball!, ref input);
        }

        Hold(ref input);
    }

    /// <summary>The keys that bring the arrow to the plan, allowing for the presses on their way; shoot once it is there.</summary>
    private Vector2 Line(PratciseGame game, Kick k)
    {
        // A held key turns the arrow from its second frame on: the first only wakes the stick.
        var coming = Vector2.Zero;
        var before = lastApplied;
        foreach (var p in pending)
        {
            if (before != Vector2.Zero)
            {
                coming += p;
            }

            before = p;
        }

        float dx = k.Yaw - (game.ShootingAim.X + coming.X * AimStep);
        float dy = k.Elevation - (game.ShootingAim.Y + coming.Y * AimStep);
        var stick = new Vector2(MathF.Abs(dx) > AimStep * 0.5f ? MathF.Sign(dx) : 0f, MathF.Abs(dy) > AimStep * 0.5f ? MathF.Sign(dy) : 0f);
        if (stick != Vector2.Zero || pending.Any(p => p != Vector2.Zero))
        {
            settled = 0;
            return stick;
        }

        if (++settled >= SettleFrames)
        {
            // Press counts the frame it goes down; the gauge fills from the next one.
            Press(InputButtons.Shoot, k.Held + 2);
            kicked = true;
        }

        return Vector2.Zero;
    }

    /// <summary>The launch velocity of a kick, as the ball's own set-piece kick makes it (only a free kick takes the free-kick multiplier).</summary>
    protected static Vector3 Launch(Ball ball, float yaw, float elevation, float power, bool freeKick)
    {
        var m = ball.Movement!;
        float speed = m.minAnglePower + MathX.Clamp01(power) * (m.maxAnglePower - m.minAnglePower);
        if (freeKick)
        {
            speed *= m.freeKickMultiplier;
        }

        float e = elevation * MathX.Deg2Rad;
        var local = new Vector3(MathF.Cos(e) * speed, MathF.Sin(e) * speed, 0f);
        return Vector3.Transform(local, MathX.AngleAxis(yaw, Vector3.UnitY));
    }

    /// <summary>The flight of a launch step by step, as the physics steps it, until <paramref name="stop"/> says so or the ball lands.</summary>
    protected static IEnumerable<Vector3> Flight(Ball ball, Vector3 v)
    {
        var body = ball.GetComponent<Rigidbody>();
        float drag = body?.Drag ?? 0f;
        float mass = body?.Mass ?? 1f;
        var g = new Vector3(0f, Core.BaseGravityY * mass, 0f);
        float dt = Time.FixedDeltaTime;
        var p = ball.Position;
        float floor = ball.Movement!.DefaultY;
        for (int i = 0; i < 2000; i++)
        {
            v = (1f - dt * drag) * v + dt * g;
            p += dt * v;
            if (p.Y < floor && v.Y < 0f)
            {
                yield return p;
                yield break;
            }

            yield return p;
        }
    }
}
