/*
 * Carries a reward's position and pictures as plain data and looks its three texts up through Loc,
 * using keys built from its id.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>A milestone reward of the practice list, reached at a given practice progress.</summary>
[Serializable]
public sealed class PratciseRewardDefinition
{
    internal int id;
    internal int position;
    internal Sprite? logoLocked;
    internal Sprite? logoUnlocked;
    internal Sprite? logoDone;
    internal Sprite? image;

    public int Id => id;

    public int Position => position;

    public Sprite? Image => image;

    public Sprite? LogoLocked => logoLocked;

    public Sprite? LogoUnlocked => logoUnlocked;

    public Sprite? LogoDone => logoDone;

    /// <summary>
    /// Looked up on each read and not stored: id 3 gives the key "pratcise_reward_3_title".
    /// Changing an id therefore means renaming its three translation keys.
    /// </summary>
    public string Title => Loc.Get(string.Format("pratcise_reward_{0}_title", id), Loc.NotTranslated);

    public string Description => Loc.Get(string.Format("pratcise_reward_{0}_desc", id), Loc.NotTranslated);

    public string DescriptionLong => Loc.Get(string.Format("pratcise_reward_{0}_desclong", id), Loc.NotTranslated);
}
