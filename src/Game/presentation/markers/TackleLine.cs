using System.Numerics;
using Kelvanor.Engine;

/// <summary>A line on the grass from a footballer to his target, a transform or a fixed point.</summary>
public class TackleLine : Behaviour
{
    // The engine has no line renderer yet; the line is drawn by whatever renderer its object carries.
    public Renderer? line;

    public Transform? start;
    public Transform? end;
    public Vector3 endPosition;
    public bool hasEndPos;
    public float defaultY = 0.01f;

    internal bool _show;

    public void Setup(Transform? from, Transform? to) => throw new NotImplementedException();

    public void Setup(Transform? from, Vector3 to) => throw new NotImplementedException();

    public void Show(bool s) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    /// <summary>Moves the line's ends with their transforms.</summary>
    protected override void LateUpdate() => throw new NotImplementedException();
}
