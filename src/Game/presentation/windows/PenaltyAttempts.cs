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

    public bool IsMaxAttempt => throw new NotImplementedException();

    public void AddAttempt(bool success) => throw new NotImplementedException();

    public void SetAttempt(int index, bool success) => throw new NotImplementedException();

    public void ClearAttempts() => throw new NotImplementedException();
}
