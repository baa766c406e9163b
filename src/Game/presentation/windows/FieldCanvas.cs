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

    public void SetHomeTeam(Sprite? logo, int score) => throw new NotImplementedException();

    public void SetAwayTeam(Sprite? logo, int score) => throw new NotImplementedException();

    public void SetHomeScore(int score) => throw new NotImplementedException();

    public void SetAwayScore(int score) => throw new NotImplementedException();

    public void ShowDefault() => throw new NotImplementedException();

    public void HideAlphaOut() => throw new NotImplementedException();

    internal IEnumerator AlphaOut() => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();
}
