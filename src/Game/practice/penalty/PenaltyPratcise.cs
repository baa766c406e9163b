using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The penalty drill: the career's penalty level without its extras. No bursts and nobody reacts; the
/// user's taker stays in the computer's kit; the hint is the controller's own.
/// </summary>
public class PenaltyPratcise : KicksCareer2
{
    protected override void InitCelebration()
    {
    }

    protected override void DressUserTaker(SoccerPlayer taker)
    {
    }

    protected override void SetEmotionLists(SoccerPlayer taker, SoccerPlayer keeper)
    {
    }

    protected override bool HidesHint => false;

    /// <summary>Taking: at the focus point's own anchored position; keeping: at its place on screen.</summary>
    protected override void Bubbles()
    {
        if (_pratcise!.Bubble is not { } bubble || !bubble)
        {
            return;
        }

        bubble.Show();
        string text = LevelKit.Wrap(_def?.DescriptionLong ?? "");
        if (_isAttackingMode)
        {
            var at = bubbleFocusPoint ? bubbleFocusPoint!.AnchoredPosition : Vector2.Zero;
            bubble.Setup(text, at, false, PratciseBubbleDirection.LeftBottom, false);
            AimAtBoth(bubble, PratciseBubbleDirection.LeftBottom, true);
        }
        else
        {
            var at = bubbleFocusPoint ? bubble.TransformPos(bubbleFocusPoint!.Position) : Vector2.Zero;
            bubble.Setup(text, at, false, PratciseBubbleDirection.BottomRight, false);
            AimAtBoth(bubble, PratciseBubbleDirection.BottomRight, false);
        }
    }
}
