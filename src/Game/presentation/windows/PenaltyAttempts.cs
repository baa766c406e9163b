/*
 * Colours a row of icons by attempt result, where currentAttempt is both the number of attempts
 * added and the index of the next icon, until ClearAttempts returns it to zero.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One team's row of shoot-out attempt icons.</summary>
public class PenaltyAttempts : GameWindow
{
    public Image[]? attemptIcons;
    public Color clearedColor;
    public Color successColor;
    public Color failColor;
    public int currentAttempt;

    public int CurrentAttempt => currentAttempt;

    public bool IsMaxAttempt => currentAttempt == (attemptIcons?.Length ?? 0);

    public void AddAttempt(bool success)
    {
        SetAttempt(currentAttempt, success);
        currentAttempt++;
    }

    public void SetAttempt(int index, bool success)
    {
        // An index outside the row is dropped without an error, so AddAttempt beyond the last icon
        // colours nothing but still raises the count.
        if (attemptIcons is null || index < 0 || index >= attemptIcons.Length)
        {
            return;
        }

        attemptIcons[index].Color = success ? successColor : failColor;
    }

    public void ClearAttempts()
    {
        if (attemptIcons is null)
        {
            return;
        }

        foreach (var icon in attemptIcons)
        {
            icon.Color = clearedColor;
        }

        currentAttempt = 0;
    }
}
