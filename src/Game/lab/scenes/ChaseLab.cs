using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The chase test: two sides of five dots on a bare pitch. The carrier runs for the far end, bending
/// away from opponents that come within their engage ring; the others chase him when he is near. A
/// referee (part of the scene, not of the test) hands the ball to a dot that reaches the carrier and
/// restarts when the carrier gets through.
/// </summary>
public static class ChaseLab
{
    public const string SceneName = "ChaseTest";

    public const int PerSide = 5;
    public const float Speed = 12f;
    public const float TackleRange = 3f;
    public const float EngageRange = 18f;
    public const float EndX = 90f;

    public static void Build()
    {
        LabStage.Ground(200f, 100f);
        LabStage.Camera(new Vector3(0f, 120f, -70f), new Vector3(0f, 0f, 4f), 45f);

        var root = new GameObject("Chase test");
        var ball = LabStage.Solid("Ball", LabMeshes.Sphere(1.1f), LabStage.Lit("#f2c230"), new Vector3(0f, 0.8f, 0f)).AddComponent<AiTestBall>();
        var teams = new[] { Team(root, "Right side", FieldSide.Right, "#d8232a", -1f, ball), Team(root, "Left side", FieldSide.Left, "#1e5bd6", 1f, ball) };
        var test = root.AddComponent(new AiTest { ball = ball, teams = teams });
        root.AddComponent(new LabReferee { Test = test });
        LabStage.Screen("Chase test", "Red carries the ball to the right, bending away from blue; blue chases him when he comes near.");
    }

    private static AiTestTeam Team(GameObject root, string name, FieldSide side, string hex, float startSide, AiTestBall ball)
    {
        var go = new GameObject(name, root.Transform);
        var team = go.AddComponent(new AiTestTeam { side = side });
        var body = LabStage.Lit(hex);
        var tackle = LabStage.SeeThrough(Color.Hex(hex).WithAlpha(0.35f));
        var engage = LabStage.SeeThrough(Color.Hex(hex).WithAlpha(0.12f));
        var disc = LabMeshes.Cylinder(1f, 0.02f);
        var players = new AiTestPlayer[PerSide];
        for (int i = 0; i < PerSide; i++)
        {
            var at = new Vector3(startSide * (12f + (i % 2 * 16f)), 0f, (i - (PerSide / 2)) * 16f);
            var dot = LabStage.Solid("Dot " + i, LabMeshes.Cylinder(1.2f, 3f), body, at, parent: go.Transform);
            var tackleRing = LabStage.Solid("tackle range", disc, tackle, new Vector3(0f, 0.03f, 0f), false, dot.Transform);
            var engageRing = LabStage.Solid("engage range", disc, engage, new Vector3(0f, 0.02f, 0f), false, dot.Transform);
            players[i] = dot.AddComponent(new AiTestPlayer
            {
                speed = Speed,
                tackleRange = TackleRange,
                engageRange = EngageRange,
                tackleRangeIndicator = tackleRing.Transform,
                engageRangeIndicator = engageRing.Transform,
                ball = null,
            });
        }

        team.players = players;
        _ = ball;
        return team;
    }
}

/// <summary>
/// The chase test's referee: the ball sits at the carrier's feet, an opponent within tackle range takes
/// it (after a second's grace), and a carrier past the far end starts the chase again from the sides' spots.
/// </summary>
public sealed class LabReferee : Behaviour
{
    public const float Grace = 1f;

    public AiTest? Test;
    private readonly Dictionary<AiTestPlayer, Vector3> spots = new();
    private float since;

    protected override void Start()
    {
        foreach (var p in Test!.AllPlayers)
        {
            spots[p] = p.Transform.LocalPosition;
        }
    }

    protected override void LateUpdate()
    {
        var ball = Test!.ball!;
        var owner = ball.owner;
        since += Time.DeltaTime;
        if (!owner)
        {
            return;
        }

        ball.Transform.Position = owner!.Transform.Position + new Vector3(0f, 3.8f, 0f);
        if (MathF.Abs(owner.Transform.Position.X) > ChaseLab.EndX)
        {
            Restart(owner.parentTeam!.otherTeam!);
            return;
        }

        if (since < Grace)
        {
            return;
        }

        foreach (var him in owner.parentTeam?.otherTeam?.players ?? Array.Empty<AiTestPlayer>())
        {
            if (Vector3.Distance(him.Transform.Position, owner.Transform.Position) < him.tackleRange)
            {
                ball.GiveTo(him);
                since = 0f;
                return;
            }
        }
    }

    private void Restart(AiTestTeam kicksOff)
    {
        foreach (var (p, at) in spots)
        {
            p.Transform.LocalPosition = at;
            p.nextPos = at;
        }

        since = 0f;
        Test!.ball!.GiveTo(kicksOff.players![0]);
    }
}
