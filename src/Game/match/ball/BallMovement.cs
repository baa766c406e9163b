/// <summary>The ball's mover: the plain agent with the ball's defaults.</summary>
public class BallMovement : BaseMovement
{
}
