using Kelvanor.Engine;

/// <summary>An animation viewer: steps through the clips and turns the figure.</summary>
public class AnimPreviewScript : Behaviour
{
    public GameObject? player;
    public Camera? firstPersonCamera;
    public Camera? thirdPersonCamera;
    public int animIndex;

    internal bool _turnLeft;
    internal bool _turnRight;

    public int AnimIndex
    {
        set => throw new NotImplementedException();
    }

    public void NextAnim() => throw new NotImplementedException();

    public void PreviousAnim() => throw new NotImplementedException();

    public void TimeUp() => throw new NotImplementedException();

    public void TimeDown() => throw new NotImplementedException();

    public void ChangeToFirstPersonCamera() => throw new NotImplementedException();

    public void ChangeToThirdPersonCamera() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
