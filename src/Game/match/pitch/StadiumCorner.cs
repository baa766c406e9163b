using Kelvanor.Engine;

/// <summary>Where the camera, the taker and the ball go for a corner from one corner flag.</summary>
public sealed class StadiumCorner
{
    public Transform? cameraPosition;
    public Transform? playerPosition;
    public Transform? ballPosition;

    public Transform? CameraPosition => cameraPosition;

    public Transform? PlayerPosition => playerPosition;

    public Transform? BallPosition => ballPosition;
}
