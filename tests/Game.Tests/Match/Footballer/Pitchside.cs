using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>
/// Footballers from the real template beside a real ball, without a match controller: two sides, each
/// footballer placed and facing where a test wants him. Physics is on; there is no pitch, so a ball
/// that leaves the feet simply flies.
/// </summary>
public sealed class Pitchside : IDisposable
{
    public Pitchside(int seed = 1)
    {
        Game = new GameHost(seed);
        MatchLayers.ApplyCollisions();
        Ball = BallTemplate.Build();
        Home = MakeTeam("home", TeamSide.Home, FieldSide.Left, 1);
        Away = MakeTeam("away", TeamSide.Away, FieldSide.Right, 2);
        Game.Step();
    }

    public GameHost Game { get; }

    public Ball Ball { get; }

    public Team Home { get; }

    public Team Away { get; }

    private readonly List<SoccerPlayer> everyone = new();

    private static Team MakeTeam(string name, TeamSide side, FieldSide field, int id)
    {
        var team = new GameObject(name).AddComponent<Team>();
        team.teamSide = side;
        team.fieldSide = field;
        team.id = id;
        return team;
    }

    /// <summary>A footballer of <paramref name="team"/> standing at (x, z), facing the yaw (0 is +z, 90 is +x).</summary>
    public SoccerPlayer Add(Team team, float x, float z, float yaw = 0f)
    {
        var go = EngineObject.Instantiate(FootballerTemplates.Outfield().GameObject);
        go.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        var player = go.GetComponent<SoccerPlayer>()!;
        player.SetupDataPratcise(team, everyone.Count + 2);
        everyone.Add(player);
        team.players = everyone.Where(p => p.ParentTeam == team).ToArray();
        return player;
    }

    /// <summary>A footballer holding the ball, past the short spell in which he cannot be tackled.</summary>
    public SoccerPlayer Carrier(Team team, float x, float z, float yaw = 0f)
    {
        var p = Add(team, x, z, yaw);
        Step();
        p.GiveBall(Ball);
        Step(30);
        return p;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Steps until the condition holds, at most <paramref name="seconds"/>; false if it never did.</summary>
    public bool StepUntil(Func<bool> condition, float seconds = 3f)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public static PlayerController Body(SoccerPlayer p) => (PlayerController)p.Controller!;

    public static Animator Anim(SoccerPlayer p) => p.GetComponent<Animator>()!;

    public static bool InState(SoccerPlayer p, string state) => Anim(p).GetCurrentAnimatorStateInfo(0).IsName(state);

    public void Dispose() => Game.Dispose();
}
