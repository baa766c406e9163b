using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The help pop-up of the season table and the user profile pages.</summary>
public class HelpWindow : GameWindow
{
    internal IHelpWindowClient? _client;
    public Animator? animator;
    public Text? helpText;
    public Text[]? confirmTexts;
    public Image[]? confirmImages;
    public Canvas? seasonGroup;
    public Canvas? userProfileGroup;
    internal bool isUp;

    public bool IsUp => isUp;

    public void ChangeHelpColors(Color color) => throw new NotImplementedException();

    public void Setup(IHelpWindowClient client, HelpWindowContext context) => throw new NotImplementedException();

    public void Cancel() => throw new NotImplementedException();

    public void HideFinished() => throw new NotImplementedException();
}
