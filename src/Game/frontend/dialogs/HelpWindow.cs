/*
 * Shows one of two help pages in a pop-up and tells its client once it has gone. Setup switches on
 * the page's canvas and raises the dialog, Cancel starts the hide animation, and the event at its
 * end reaches HideFinished.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The help pop-up of the season table and the user profile pages.</summary>
public class HelpWindow : MenuDialog
{
    internal IHelpWindowClient? _client;
    public Text? helpText;
    public Text[]? confirmTexts;
    public Image[]? confirmImages;
    public Canvas? seasonGroup;
    public Canvas? userProfileGroup;

    protected override void Start() => ChangeHelpColors(ConfirmWindow.DialogColor);

    public void ChangeHelpColors(Color color) => DialogSupport.Tint(confirmTexts, confirmImages, color);

    public void Setup(IHelpWindowClient client, HelpWindowContext context)
    {
        _client = client;
        switch (context)
        {
            case HelpWindowContext.Season:
                SetGroup(seasonGroup, true);
                break;
            case HelpWindowContext.UserProfileSeason:
            case HelpWindowContext.UserProfileTournament:
                SetGroup(userProfileGroup, true);
                break;
        }

        Raise();
        DialogSupport.Click();
    }

    public void Cancel()
    {
        Lower(click: true);
    }

    public override void HideFinished()
    {
        // The pages go off only now, so the text stays visible during the animation. Setup only
        // switches pages on, so both must be cleared here.
        SetGroup(seasonGroup, false);
        SetGroup(userProfileGroup, false);
        // The field is emptied before the call, so a client that opens the pop-up again from its
        // callback stays registered.
        var client = _client;
        _client = null;
        client?.DialogHelpPopupHideCallback();
    }


    private static void SetGroup(Canvas? group, bool on)
    {
        if (group)
        {
            group!.Enabled = on;
        }
    }
}
