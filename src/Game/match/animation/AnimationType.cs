/// <summary>A label of a root-motion state; nothing reads it.</summary>
public enum AnimationType
{
    Unknown = 0,
    KickOff = 1,
    Dive = 2,
    Catch = 3,
}
