using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// One side on the pitch: its footballers (goalkeeper first), kit, goal and field side, set-piece
/// takers, the AI's bounds, and the operations that move the whole side at once.
/// </summary>
public class Team : Behaviour
{
    /// <summary>Footballers are kept within this |z| when a throw-in is taken.</summary>
    public const float ThrowinMaxAllowedZ = 40f;

    public Game? game;
    public bool isPlayerControlled;
    public Branka? branka;
    public SoccerPlayer[]? players;
    public Material? playerMaterial;
    public Material? goalieMaterial;

    internal TeamAI? _teamAi;

    public TeamSide teamSide;
    public FieldSide fieldSide;

    internal Ball? _ball;

    public TeamDefinition? teamDefinition;
    public TeamJersey? teamJersey;

    internal bool _isPlaying;

    public int previousShooterIndex = -1;
    public int id;

    internal bool _isVybeh;

    public Game? Game => game;

    public bool IsPlayerControlled => isPlayerControlled;

    public Branka? Branka => branka;

    public SoccerPlayer? Brankar => throw new NotImplementedException();

    public TeamAI? TeamAI => _teamAi;

    public TeamSide TeamSide => teamSide;

    public FieldSide FieldSide => fieldSide;

    public TeamDefinition? TeamDefinition => teamDefinition;

    public TeamJersey? Jersey => teamJersey;

    public int ID => id;

    public int PlayerCount => throw new NotImplementedException();

    public SoccerPlayer[]? Players
    {
        get => players;
        set => players = value;
    }

    /// <summary>True when the ball's owner, or for a free ball its previous owner, plays for this side.</summary>
    public bool HasBall => throw new NotImplementedException();

    /// <summary>The column of the deepest opposing outfield player.</summary>
    public int OffsideLineX => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();

    public static bool operator ==(Team? a, Team? b) => throw new NotImplementedException();

    public static bool operator !=(Team? a, Team? b) => throw new NotImplementedException();

    public void Setup(int teamId, TeamSide s, FieldSide f) => throw new NotImplementedException();

    public void SetAI(AI? ai) => throw new NotImplementedException();

    public void CreatePlayers(FormationSO formation, SoccerPlayer playerPrefab, SoccerPlayer brankarPrefab, RegionFactory? regionFactory, TeamDefinition teamDef, Vector3 entryPosition, Texture2D? goalkeeperJersey) => throw new NotImplementedException();

    public void SetupBrankarByFieldSide() => throw new NotImplementedException();

    public void SetupPlayersByFieldSide(bool resetPosition) => throw new NotImplementedException();

    public void SwitchSide() => throw new NotImplementedException();

    public void SetIsPlayerControlled(bool pc) => isPlayerControlled = pc;

    public void SetBranka(Branka? b) => branka = b;

    public void SetBrankar(SoccerPlayer b) => throw new NotImplementedException();

    public SoccerPlayer? GetPlayer(int index) => throw new NotImplementedException();

    public SoccerPlayer? GetPlayerByID(int id) => throw new NotImplementedException();

    public SoccerPlayer? GetClosestPlayer(Vector3 refPosition, BallOwner? skipPlayer, bool includeGoalkeeper) => throw new NotImplementedException();

    public SoccerPlayer? GetRandomPlayer(BallOwner? skipPlayer, bool includeGoalkeeper) => throw new NotImplementedException();

    public SoccerPlayer? GetKickoffPlayer() => throw new NotImplementedException();

    public SoccerPlayer? GetCornerKickShooter() => throw new NotImplementedException();

    public void ResetPenaltyShooters() => previousShooterIndex = -1;

    public SoccerPlayer? GetPenaltyShooter() => throw new NotImplementedException();

    public int GetFormationLowerY(SoccerPlayer player, bool isDefending) => throw new NotImplementedException();

    public int GetFormationUpperY(SoccerPlayer player, bool isDefending) => throw new NotImplementedException();

    public void StartPlaying() => throw new NotImplementedException();

    public void StopAllPlayers(bool force, bool includeGoalkeeper) => throw new NotImplementedException();

    public void WalkAllPlayers() => throw new NotImplementedException();

    public void ResetAllPlayers() => throw new NotImplementedException();

    public void PenaltyPosition(FieldSide s, bool rotation) => throw new NotImplementedException();

    public void EnsureNobodyInAut(SoccerPlayer? exception) => throw new NotImplementedException();

    public SoccerPlayer? ApplyCornerFormation(CornerKickFormation? f, Vector3 lookPos, bool attackers, FieldSide side, StadiumCornerSide cornerSide) => throw new NotImplementedException();

    public void Cry(bool c) => throw new NotImplementedException();

    public void Celebrate(bool c) => throw new NotImplementedException();

    public void Celebrate(bool c, Vector3? celebrationPoint, SoccerPlayer? scorer) => throw new NotImplementedException();

    public void Celebrate(bool c, SoccerPlayer? exceptFor) => throw new NotImplementedException();

    public void Vybeh(Vector3 entryPos) => throw new NotImplementedException();

    public void StopVybeh() => throw new NotImplementedException();

    /// <summary>The run-out: footballers leave the entry one after another.</summary>
    internal System.Collections.IEnumerator VybehRoutine(Vector3 entryPos) => throw new NotImplementedException();

    /// <summary>Takes the side's AI scheduler and binds it to this side.</summary>
    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    /// <summary>Clears both kit materials' textures.</summary>
    protected override void OnDestroy() => throw new NotImplementedException();
}
