using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>Keeps one label in the current language: looks its key up when created, when enabled and on every language switch.</summary>
public abstract class LocalizedLabel : Behaviour
{
    public ITextLabel? text;
    public string localizationKey = "";

    private string _val = "";

    protected override void Awake()
    {
        text ??= GetComponent<ITextLabel>() ?? (GetComponent<Text>() is { } ui ? new UiTextLabel(ui) : null);
        Refresh();
    }

    protected override void OnEnable()
    {
        Loc.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (string.IsNullOrEmpty(localizationKey))
        {
            return;
        }

        _val = Loc.Get(localizationKey, Loc.NotTranslated);
        if (text is not null && _val != text.Text)
        {
            text.Text = Shown(_val);
        }
    }

    /// <summary>How the looked-up text appears on the label.</summary>
    protected virtual string Shown(string value) => value;
}
