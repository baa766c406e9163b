/*
 * Pairs a text key with its text, both replaceable after construction; LocalizationVocabulary
 * searches these by key and builds new ones when it copies its terms.
 */
namespace Quorvin.Kelvanor.Translations;

/// <summary>One text key and its text.</summary>
[Serializable]
public sealed class LocalizationTerm
{
    internal string key;
    internal string val;

    public LocalizationTerm(string key, string value)
    {
        this.key = key;
        val = value;
    }

    public string Key
    {
        get => key;
        set => key = value;
    }

    public string Value
    {
        get => val;
        set => val = value;
    }
}
