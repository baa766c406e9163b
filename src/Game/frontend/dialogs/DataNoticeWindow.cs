using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// Tells the player, once a game, that saved progress could not be read or cannot be written, in the
/// words of the chosen language. The menu raises it when the host has such a message waiting.
/// </summary>
public class DataNoticeWindow : MenuDialog
{
    public Text? title;
    public Text? descText;
    public Image[]? confirmImages;

    /// <summary>The kind of message on show.</summary>
    public DataNotice Notice { get; private set; }

    protected override void Start() => DialogSupport.Tint(null, confirmImages, ConfirmWindow.DialogColor);

    public static string TextKey(DataNotice notice) => notice switch
    {
        DataNotice.CannotRead => "data_notice_cannot_read",
        _ => "data_notice_cannot_write",
    };

    public void Setup(DataNotice notice)
    {
        Notice = notice;
        if (title)
        {
            title!.Value = TextStyle.Capitals(Loc.Get("data_notice_title", Loc.NotTranslated));
        }

        if (descText)
        {
            descText!.Value = Loc.Get(TextKey(notice), Loc.NotTranslated);
        }

        Show();
        Raise();
    }

    /// <summary>The close button and the back key.</summary>
    public void Close()
    {
        if (isUp)
        {
            Lower(click: true);
        }
    }

    public override void HideFinished() => Hide();
}
