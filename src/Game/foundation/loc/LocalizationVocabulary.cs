/*
 * Stores a language's terms in an array that Setup sizes and the integer indexer fills slot by
 * slot. The string indexer scans it with an exact, case-sensitive comparison, and gives null for
 * an empty or unknown key.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Translations;

/// <summary>The texts of one language by key. When a key occurs twice the first term wins.</summary>
public sealed class LocalizationVocabulary : ScriptableAsset
{
    internal string langKey = "";
    internal LocalizationTerm?[]? terms;

    public string LangKey => langKey;

    public string? this[string? key]
    {
        get
        {
            if (string.IsNullOrEmpty(key) || terms is null)
            {
                return null;
            }

            foreach (var t in terms)
            {
                if (t is not null && string.Equals(t.Key, key, StringComparison.Ordinal))
                {
                    return t.Value;
                }
            }

            return null;
        }
    }

    public LocalizationTerm? this[int index]
    {
        get => IndexIsValid(index) ? terms![index] : null;
        // An index outside the array is ignored without an error, so Setup must have made enough
        // slots first.
        set
        {
            if (IndexIsValid(index))
            {
                terms![index] = value;
            }
        }
    }

    public bool IndexIsValid(int index) => terms is not null && index >= 0 && index < terms.Length;

    public int TermsCount => terms?.Length ?? 0;

    public void Setup(string langKey, int numTerms)
    {
        this.langKey = langKey;
        // Discards earlier terms and leaves each slot null; a negative count gives an empty array.
        terms = new LocalizationTerm?[Math.Max(0, numTerms)];
    }

    /// <summary>Hands out the key and a copy of the terms.</summary>
    public void Load(out string langKey, out LocalizationTerm?[]? terms)
    {
        langKey = this.langKey;
        // New term objects keep a caller's edits out of this vocabulary; null slots stay null, so
        // indexes still line up.
        terms = this.terms?.Select(t => t is null ? null : new LocalizationTerm(t.Key, t.Value)).ToArray();
    }
}
