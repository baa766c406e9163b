/*
 * A kind of BallOwner that holds five internal fields and answers calls to its own properties and
 * methods, start-up hooks included, by throwing NotImplementedException. Code that works through a
 * BallOwner reference reaches these overrides too, so it meets the same exception.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>An older owner for a goalkeeper, kept for the drills that still carry it.</summary>
public class Brankar : BallOwner
{
    /// <summary>
    /// Starts null, like the other reference fields here; no member of this class assigns them, so
    /// check before use.
    /// </summary>
    internal Ball? _ball;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    /// <summary>
    /// A struct, so it starts at (0, 0, 0), which can't be told apart from a position set there.
    /// </summary>
    internal Vector3 _shootPosition;
    internal TeamPlayerDefinition? _playerDef;

    public override void SetPosition(Vector3 newPosition, bool useDefaultY) => throw new NotImplementedException();

    public override int ID => throw new NotImplementedException();

    public override bool IsLocked => throw new NotImplementedException();

    public override bool CanMove => throw new NotImplementedException();

    public override void GiveBall(Ball? b, bool toHands, bool changeParent, bool callback) => throw new NotImplementedException();

    public override int PlayerNumber
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void SetPlayerData(Team t, int playerNumber, TeamPlayerDefinition? playerDef) => throw new NotImplementedException();

    public void ShootBall(Vector3 position, bool fromGround) => throw new NotImplementedException();

    public void ShootFinished(bool fromGround) => throw new NotImplementedException();

    public void Stop(bool force) => throw new NotImplementedException();

    /// <summary>The base hook, then the controller is the keeper's on the same object.</summary>
    protected override void Awake() => throw new NotImplementedException();

    /// <summary>
    /// Throws without calling the base hook, so no base start-up work runs through this override.
    /// </summary>
    protected override void Start() => throw new NotImplementedException();
}
