using System.Numerics;
using Kelvanor.Engine;

/// <summary>Anything on the pitch with a kind and a position: the ball and everyone who can own it.</summary>
public class FieldObject : Behaviour
{
    /// <summary>Set on the template; the keeper-catch and goal rules test it.</summary>
    public FieldObjectType type;

    internal bool _gotTransform;
    internal Transform? _transform;

    public FieldObjectType Type => type;

    /// <summary>The object's transform, looked up once.</summary>
    public new Transform Transform => throw new NotImplementedException();

    public virtual Vector3 Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public virtual void SetPosition(Vector3 newPosition, bool useDefaultY) => throw new NotImplementedException();
}
