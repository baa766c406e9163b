using System.Numerics;
using Kelvanor.Engine;

/// <summary>A dot on the test pitch that runs, engages and tackles.</summary>
public class AiTestPlayer : Behaviour
{
    /// <summary>Shorter sums than this have no direction.</summary>
    private const float MinLength = 0.00001f;

    /// <summary>How much an opponent at the edge of the engage range still pushes the carrier away.</summary>
    private const float FarPush = 0.1f;

    public int id;
    public float speed = 100f;
    public float tackleRange = 5f;
    public float engageRange = 30f;
    public AiTest? game;
    public AiTestTeam? parentTeam;
    public AiTestBall? ball;
    public bool moving;

    /// <summary>x along world x, y along world z.</summary>
    public Vector2 moveVector;

    public Transform? tackleRangeIndicator;
    public Transform? engageRangeIndicator;
    public Vector3 nextPos;

    public bool HasBall => ball && ball!.owner == this;

    /// <summary>Starts from where it stands, with its ranges drawn at their sizes.</summary>
    public void Setup()
    {
        nextPos = Transform.LocalPosition;
        if (tackleRangeIndicator)
        {
            tackleRangeIndicator!.LocalScale = new Vector3(tackleRange, 1f, tackleRange);
        }

        if (engageRangeIndicator)
        {
            engageRangeIndicator!.LocalScale = new Vector3(engageRange, 1f, engageRange);
        }
    }

    /// <summary>Decides whether and where to run this frame.</summary>
    public void Decide()
    {
        moving = false;
        var team = parentTeam;
        if (team is null || game is null)
        {
            return;
        }

        if (HasBall)
        {
            // Forward, pushed away from every opponent that comes near.
            moving = true;
            var sum = team.Forward;
            foreach (var him in team.otherTeam?.players ?? Array.Empty<AiTestPlayer>())
            {
                float d = Distance(him);
                if (d >= engageRange)
                {
                    continue;
                }

                float f = (d - tackleRange) / (engageRange - tackleRange);
                float k = f < 0f ? 1f : 1f - ((1f - FarPush) * MathF.Min(f, 1f));
                sum += Flat(Transform.Position - him.Transform.Position) * k;
            }

            moveVector = sum.Length() > MinLength ? Vector2.Normalize(sum) : Vector2.Zero;
            return;
        }

        var owner = game.ball ? game.ball!.owner : null;
        if (!team.hasBall && owner && Distance(owner!) < engageRange)
        {
            moving = true;
            moveVector = Flat(owner!.Transform.Position - Transform.Position);
        }
    }

    public void Move()
    {
        if (!moving)
        {
            return;
        }

        float step = speed * Time.DeltaTime;
        nextPos += new Vector3(moveVector.X * step, 0f, moveVector.Y * step);
        Transform.LocalPosition = nextPos;
    }

    private float Distance(AiTestPlayer him) => game!.Info(this, him)?.distance ?? Vector3.Distance(Transform.Position, him.Transform.Position);

    /// <summary>The unit vector in x and z (zero for a point on top of another).</summary>
    private static Vector2 Flat(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        return f.Length() > MinLength ? Vector2.Normalize(f) : Vector2.Zero;
    }
}
