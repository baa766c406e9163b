using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// Keeps a menu label in the current language: looks its key up when woken, when enabled and at every
/// language switch, in capitals when its style asks for them.
/// </summary>
public sealed class LocText : Behaviour
{
    public Text? label;
    public string key = "";
    public bool caps;

    /// <summary>Filled with the looked-up text, when set ("{0}" marks the text).</summary>
    public string format = "";

    protected override void Awake()
    {
        label ??= GetComponent<Text>();
        Refresh();
    }

    protected override void OnEnable()
    {
        Loc.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= Refresh;

    public void Refresh()
    {
        if (!label || key.Length == 0)
        {
            return;
        }

        string text = Loc.Get(key, Loc.NotTranslated);
        if (format.Length > 0)
        {
            text = string.Format(format, text);
        }

        label!.Value = caps ? TextStyle.Capitals(text) : text;
    }
}
