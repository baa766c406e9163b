/// <summary>What kind of thing stands on the pitch: the ball and the two kinds of footballer.</summary>
public enum FieldObjectType
{
    Unknown = 0,
    FieldPlayer = 1,
    Goalkeeper = 2,
    Ball = 3,
}
