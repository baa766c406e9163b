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
    public new Transform Transform
    {
        get
        {
            if (!_gotTransform && _transform is null)
            {
                _transform = base.Transform;
                _gotTransform = _transform is not null;
            }

            return _transform!;
        }
    }

    public virtual Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The base ignores <paramref name="useDefaultY"/>; owners and the ball put themselves at their resting height.</summary>
    public virtual void SetPosition(Vector3 newPosition, bool useDefaultY) => Position = newPosition;
}
