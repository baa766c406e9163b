/*
 * Steps a figure's Animator through numbered clips, turns the figure, swaps two cameras and shifts
 * the time scale. The turn setters only store held flags, which Update turns into rotation. Clip
 * stepping goes through the AnimIndex setter, which keeps the field and the Animator parameter
 * together.
 */
using Kelvanor.Engine;

/// <summary>An animation viewer: steps through the clips and turns the figure.</summary>
public class AnimPreviewScript : Behaviour
{
    /// <summary>The highest clip index the viewer's graph plays.</summary>
    public const int LastAnimIndex = 10;

    public const float TurnDegreesPerSecond = 150f;

    public GameObject? player;
    public Camera? firstPersonCamera;
    public Camera? thirdPersonCamera;
    public int animIndex;

    internal bool _turnLeft;
    internal bool _turnRight;

    /// <summary>
    /// Stores the index even without a player, so stepping still advances; callers keep the range.
    /// </summary>
    public int AnimIndex
    {
        set
        {
            animIndex = value;
            player?.GetComponent<Animator>()?.SetInteger("AnimIndex", value);
        }
    }

    public void NextAnim() => AnimIndex = animIndex >= LastAnimIndex ? 0 : animIndex + 1;

    public void PreviousAnim() => AnimIndex = animIndex <= 0 ? LastAnimIndex : animIndex - 1;

    public void TimeUp() => Time.TimeScale += 1f;

    public void TimeDown() => Time.TimeScale -= 1f;

    public void ChangeToFirstPersonCamera() => UseCamera(firstPersonCamera, thirdPersonCamera);

    public void ChangeToThirdPersonCamera() => UseCamera(thirdPersonCamera, firstPersonCamera);

    /// <summary>The turn buttons: held down, the figure turns.</summary>
    public void SetTurnLeft(bool held) => _turnLeft = held;

    public void SetTurnRight(bool held) => _turnRight = held;

    protected override void Update()
    {
        // Left gives +1 and right -1, so holding both cancels to 0.
        float turn = (_turnLeft ? 1f : 0f) - (_turnRight ? 1f : 0f);
        if (turn != 0f && player)
        {
            // Frame time scales the step: 0.02 s at 150 degrees per second turns 3 degrees.
            player!.Transform.Rotate(new System.Numerics.Vector3(0f, turn * TurnDegreesPerSecond * Time.DeltaTime, 0f), world: true);
        }
    }

    private static void UseCamera(Camera? on, Camera? off)
    {
        // Each camera is checked separately, so a missing one doesn't block the other's switch.
        if (on)
        {
            on!.Enabled = true;
        }

        if (off)
        {
            off!.Enabled = false;
        }
    }
}
