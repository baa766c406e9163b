using System.Numerics;

/// <summary>Saves and dives.</summary>
public partial class BrankarController
{
    public void SetFocusPoint(Vector3 f, float timeToGoal, bool isGoal, bool cezBranu) => throw new NotImplementedException();

    public void HandleDiveAnimation(int hash, float timeToGoal, float distance) => throw new NotImplementedException();

    public void HandleAnimation(int hash, float timeToGoal, bool mirrored) => throw new NotImplementedException();

    public void GrabBall(float y) => throw new NotImplementedException();

    public void JumpLeft() => throw new NotImplementedException();

    public void JumpRight() => throw new NotImplementedException();
}
