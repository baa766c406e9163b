/// <summary>A label of a camera flight state; nothing reads it.</summary>
public enum CameraAnimationType
{
    Unknown = 0,
    Kickoff = 1,
}
