namespace Quorvin.Kelvanor.UI;

/// <summary>Who opened the yes/no dialog: hears the answer, then that the dialog has hidden.</summary>
public interface IConfirmWindowClient
{
    void DialogCancel();

    void DialogConfirm();

    void DialogHideCallback();
}
