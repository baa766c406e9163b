using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The help and credits window of the Help context: how to play, who made it, the version.</summary>
public class Help : MenuWindow
{
    public RectTransform? logo;
    public Text? instructions;
    public RectTransform? creditsRect;
    public Text? versionText;
    public RectTransform? versionRect;

    protected override void Start()
    {
        if (versionText)
        {
            versionText!.Value = Application.Version;
        }
    }

    public void BackClicked() => MainMenu.Instance?.BackClicked();

    /// <summary>The privacy button has no action.</summary>
    public void PrivacyPolicyClicked()
    {
    }
}
