using System.Text;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The goal banner: the scorer, an own-goal mark, the assister, built up in timed stages.</summary>
public class GoalScorer : UIBehaviour
{
    public const string ScorerNameFormat = "{0}    {1}";
    public const string ScorerNameFormatOwn = "{0}    {1} ({2})";
    public const string AssisterNameFormat = "{0}    {1}";

    internal static readonly StringBuilder sb = new(32);

    public Canvas? mainCanvas;
    public Canvas? bgCanvas;
    public Text? scorerName;
    public Image? teamLogo;
    public Transform? goalsBg;
    public Text? goalsText;
    public Transform? gradientParent;
    public Image? gradient;
    public float animSpeed = 3f;
    public float timer;
    public bool showAnim;
    public bool gradientActive;

    internal bool _assisterAnim;

    public bool IsShowing => showAnim;

    public void SetScorer(Sprite? logo, TeamPlayerDefinition playerDef, bool ownGoal) => throw new NotImplementedException();

    public void SetScorer(Sprite? logo, int jersey, string name, bool ownGoal) => throw new NotImplementedException();

    public void SetAssister(Sprite? logo, TeamPlayerDefinition playerDef) => throw new NotImplementedException();

    public void Show() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();

    /// <summary>Builds the banner up and turns the light.</summary>
    protected override void Update() => throw new NotImplementedException();
}
