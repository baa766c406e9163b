/*
 * Each call to fade flips the remembered state and starts a coroutine that moves the alpha to the
 * other end.
 */
using System.Collections;
using Kelvanor.Engine;

/// <summary>Fades the canvas group of its object out, and back in on the next call.</summary>
public class PanelFader : UIBehaviour
{
    internal bool mFaded;
    public float Duration = 0.4f;

    public void fade()
    {
        var group = GetComponent<CanvasGroup>();
        if (!group)
        {
            return;
        }

        float start = group!.Alpha;
        float end = mFaded ? 1f : 0f;
        mFaded = !mFaded;
        StartCoroutine(Fade(group, start, end));
    }

    private IEnumerator Fade(CanvasGroup group, float start, float end)
    {
        float counter = 0f;
        while (counter < Duration)
        {
            counter += Time.DeltaTime;
            // Clamping lands the last step exactly on the end: from 1 to 0, 0.1 s of 0.4 gives
            // 0.75, and 0.45 s gives 0.
            group.Alpha = start + (end - start) * MathX.Clamp01(counter / Duration);
            yield return null;
        }
    }
}
