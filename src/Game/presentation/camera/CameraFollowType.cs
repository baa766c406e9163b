/// <summary>How a camera mode places the camera.</summary>
public enum CameraFollowType
{
    Static = 0,
    Moving = 1,
    Animated = 2,
    Relative = 3,
}
