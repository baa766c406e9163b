using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The menu's one yes/no dialog, shared by every window that asks something; answers its client.</summary>
public class ConfirmWindow : GameWindow
{
    public static readonly Color DialogColor = new(131f / 255f, 1f, 244f / 255f, 1f);

    internal IConfirmWindowClient? _client;
    public Animator? animator;
    public Text? title;
    public Text? descText;
    public Text[]? confirmTexts;
    public Image[]? confirmImages;
    internal bool isUp;

    public bool IsUp => isUp;

    public void ChangeConfirmColors(Color color) => throw new NotImplementedException();

    public void Setup(IConfirmWindowClient client, ConfirmWindowContext context) => throw new NotImplementedException();

    public void Confirm() => throw new NotImplementedException();

    public void Cancel(bool button) => throw new NotImplementedException();

    public void HideFinished() => throw new NotImplementedException();
}
