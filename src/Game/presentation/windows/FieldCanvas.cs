/*
 * Holds two logos and two scores under a canvas group whose alpha fades them together. ShowDefault
 * restores full alpha before showing the window, since an earlier fade leaves it at 0.
 * HideAlphaOut starts a coroutine that lowers the alpha frame by frame and then hides the window;
 * without a CanvasGroup found in Awake the window still hides after the same delay.
 */
using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Team logos and scores drawn on the pitch at kick-off, faded out when play starts.</summary>
public class FieldCanvas : GameWindow
{
    public Image? homeTeamLogo;
    public Image? awayTeamLogo;
    public Text? homeTeamScore;
    public Text? awayTeamScore;

    internal CanvasGroup? canvasGroup;

    /// <summary>The fade runs at this many alphas a second: about half a second of game time.</summary>
    public const float FadeSpeed = 2f;

    public void SetHomeTeam(Sprite? logo, int score)
    {
        if (homeTeamLogo is { } l && l)
        {
            l.Sprite = logo;
        }

        SetHomeScore(score);
    }

    public void SetAwayTeam(Sprite? logo, int score)
    {
        if (awayTeamLogo is { } l && l)
        {
            l.Sprite = logo;
        }

        SetAwayScore(score);
    }

    public void SetHomeScore(int score) => SetScore(homeTeamScore, score);

    public void SetAwayScore(int score) => SetScore(awayTeamScore, score);

    private static void SetScore(Text? t, int score)
    {
        if (t is not null && t)
        {
            t.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ShowDefault()
    {
        if (canvasGroup is { } g && g)
        {
            g.Alpha = 1f;
        }

        Show();
    }

    public void HideAlphaOut() => StartCoroutine(AlphaOut());

    internal IEnumerator AlphaOut()
    {
        float progress = 1f;
        while (true)
        {
            // Tested before the step, so the frame that reaches alpha 0 is still yielded and Hide
            // follows on the next one. At 0.25 seconds a frame the alpha goes 0.5, 0, then the
            // window hides.
            if (progress <= 0f)
            {
                Hide();
                yield break;
            }

            progress -= FadeSpeed * Time.DeltaTime;
            if (canvasGroup is { } g && g)
            {
                g.Alpha = Math.Clamp(progress, 0f, 1f);
            }

            yield return null;
        }
    }

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>();
}
