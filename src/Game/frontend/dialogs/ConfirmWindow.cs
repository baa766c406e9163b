using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The menu's one yes/no dialog, shared by every window that asks something; answers its client.</summary>
public class ConfirmWindow : MenuDialog
{
    public static readonly Color DialogColor = new(131f / 255f, 1f, 244f / 255f, 1f);

    internal IConfirmWindowClient? _client;
    public Text? title;
    public Text? descText;
    public Text[]? confirmTexts;
    public Image[]? confirmImages;

    protected override void Start() => ChangeConfirmColors(DialogColor);

    public void ChangeConfirmColors(Color color) => DialogSupport.Tint(confirmTexts, confirmImages, color);

    public void Setup(IConfirmWindowClient client, ConfirmWindowContext context)
    {
        _client = client;
        (string, string)? keys = context switch
        {
            ConfirmWindowContext.QuitGame => ("quit_title", "quit_confirm"),
            ConfirmWindowContext.Tournament => ("tournament_quit", "tournament_quit_confirm"),
            ConfirmWindowContext.Season => ("season_quit", "season_quit_confirm"),
            _ => null,
        };
        if (keys is var (titleKey, textKey))
        {
            if (title)
            {
                title!.Value = TextStyle.Capitals(Loc.Get(titleKey, "Not Translated"));
            }

            if (descText)
            {
                descText!.Value = Loc.Get(textKey, "Not Translated");
            }
        }

        Raise();
        DialogSupport.Click();
    }

    /// <summary>The yes button. It acts only while the dialog is up, so a press during the hide animation after no changes nothing.</summary>
    public void Confirm()
    {
        if (!isUp)
        {
            return;
        }

        _client?.DialogConfirm();
        Cancel(false);
    }

    /// <summary>The no button (<paramref name="button"/> true) and the back key; also the end of a yes.</summary>
    public void Cancel(bool button)
    {
        if (!isUp)
        {
            return;
        }

        if (button)
        {
            _client?.DialogCancel();
        }

        Lower(click: true);
    }

    public override void HideFinished()
    {
        var client = _client;
        _client = null;
        client?.DialogHideCallback();
    }
}
