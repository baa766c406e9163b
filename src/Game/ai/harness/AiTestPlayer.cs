using System.Numerics;
using Kelvanor.Engine;

/// <summary>A dot on the test pitch that runs, engages and tackles.</summary>
public class AiTestPlayer : Behaviour
{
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

    /// <summary>Decides whether and where to run this frame.</summary>
    public void Decide() => throw new NotImplementedException();

    public void Move() => throw new NotImplementedException();
}
