/*
 * Shows one career node through a set of blocks that are switched on or off by node type. SetType
 * picks the blocks and records the type, SetMatch turns the panel into a score view, and SetDesc
 * then writes the texts and puts the picture into the image the recorded type calls for. SetDesc
 * therefore comes after one of the other two, and SetMatch after SetType, which hides the match
 * block. Update reads back which blocks are on to decide about the filler art, and turns the
 * reward glow.
 */
using System.Globalization;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The career map's detail panel: what the selected node is, and its play or claim button.</summary>
public class CareerDetailWindow : Behaviour
{
    /// <summary>From this minute on a match situation shows no clock (a shoot-out).</summary>
    public const int NoClockMinute = 90;

    /// <summary>Degrees a second the reward block's glow turns.</summary>
    public const float GlowTurnSpeed = 4f;

    public Text? titleTxt;
    public Button? playButton;
    public Text? playButtonTxt;
    public GameObject? pratciseObj;
    public GameObject? descObj;
    public Text? descTxt;
    public Image? pratciseImg;
    public Image? specialImg;
    public GameObject? rewardObj;
    public RectTransform? rewardGlow;
    public GameObject? matchObj;
    public Image? homeFlagImg;
    public Image? awayFlagImg;
    public Text? scoreTxt;
    public Text? timeTxt;
    public GameObject? clubObj;
    public Image? clubImg;

    /// <summary>Fills the picture's place when no block is shown there, as for an information node.</summary>
    public GameObject? emptyArt;
    /// <summary>
    /// Written by SetType and SetMatch, and read by SetDesc to choose the image that takes the
    /// sprite.
    /// </summary>
    internal CareerNodeType currentNodeType;

    /// <summary>
    /// Pratcise and Special share a layout and differ only later, in the image SetDesc enables. A
    /// type without a case keeps the blocks and caption of the previous node, yet it is still
    /// recorded and still hides the match block.
    /// </summary>
    public void SetType(CareerNodeType type)
    {
        switch (type)
        {
            case CareerNodeType.Interactive:
                Layout("season_choose", desc: false, drill: false, reward: false, club: true);
                break;
            case CareerNodeType.Reward:
                Layout("mainmenu_reward_claim", desc: false, drill: false, reward: true, club: false);
                break;
            case CareerNodeType.Pratcise:
            case CareerNodeType.Special:
                Layout("pratcise_play", desc: true, drill: true, reward: false, club: false);
                break;
        }

        Active(matchObj, false);
        currentNodeType = type;
    }

    private void Layout(string playKey, bool desc, bool drill, bool reward, bool club)
    {
        PlayText(playKey);
        Active(descObj, desc);
        Active(pratciseObj, drill);
        Active(rewardObj, reward);
        Active(clubObj, club);
    }

    private void PlayText(string key)
    {
        if (playButtonTxt)
        {
            // Button captions are capitals throughout the game.
            playButtonTxt!.Value = TextStyle.Capitals(Loc.Get(key, Loc.NotTranslated));
        }
    }

    /// <summary>
    /// Looks at the block's own switch, not at its parents, so hiding an ancestor does not make a
    /// block count as off.
    /// </summary>
    private static bool Shown(GameObject? o) => o && o!.ActiveSelf;

    private static void Active(GameObject? o, bool on)
    {
        if (o)
        {
            o!.SetActive(on);
        }
    }

    /// <summary>
    /// Stores Pratcise whatever SetType recorded, so a later SetDesc with a sprite goes to
    /// pratciseImg and enables it again after it is switched off here.
    /// </summary>
    public void SetMatch(string time, int homeScore, int awayScore, Sprite? homeFlag, Sprite? awayFlag)
    {
        currentNodeType = CareerNodeType.Pratcise;
        if (timeTxt)
        {
            // Text that is no whole number fails to parse and keeps its clock, so "45+2" is shown
            // as 45+2'. "89" gives 89', while "90" or more hides the text.
            bool clock = !int.TryParse(time, NumberStyles.Integer, CultureInfo.InvariantCulture, out int minute) || minute < NoClockMinute;
            timeTxt!.Enabled = clock;
            if (clock)
            {
                timeTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}'", time);
            }
        }

        if (scoreTxt)
        {
            scoreTxt!.Value = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", homeScore, awayScore);
        }

        Flag(homeFlagImg, homeFlag);
        Flag(awayFlagImg, awayFlag);
        PlayText("pratcise_play");
        if (pratciseImg)
        {
            pratciseImg!.Enabled = false;
        }

        if (specialImg)
        {
            specialImg!.Enabled = false;
        }

        Active(matchObj, true);
        Active(descObj, true);
        Active(pratciseObj, true);
        Active(rewardObj, false);
        Active(clubObj, false);
    }

    /// <summary>
    /// The alpha is raised to 1 together with the sprite, so an image that was transparent until
    /// now becomes visible. A null flag changes neither.
    /// </summary>
    private static void Flag(Image? image, Sprite? flag)
    {
        if (image && flag is not null)
        {
            image!.Color = image.Color.WithAlpha(1f);
            image.Sprite = flag;
        }
    }

    public void SetDesc(string title, string desc, Sprite? sprite, bool isOpen)
    {
        if (descTxt)
        {
            descTxt!.Value = desc.ToUpperInvariant();
        }

        if (titleTxt)
        {
            titleTxt!.Value = title.ToUpperInvariant();
        }

        // Without a sprite the pictures stay as they are. Reward has no case below, so a sprite
        // passed for it is ignored.
        if (sprite is not null)
        {
            switch (currentNodeType)
            {
                case CareerNodeType.Interactive:
                    if (clubImg)
                    {
                        clubImg!.Sprite = sprite;
                    }

                    break;
                case CareerNodeType.Special:
                    // The two images share one block, so the other kind's picture must go off
                    // before this one shows.
                    Picture(pratciseImg, false, null);
                    Picture(specialImg, true, sprite);
                    break;
                case CareerNodeType.Pratcise:
                    Picture(specialImg, false, null);
                    Picture(pratciseImg, true, sprite);
                    break;
            }
        }

        if (playButton)
        {
            playButton!.Interactable = isOpen;
        }
    }

    /// <summary>
    /// A null sprite changes visibility only; the image keeps its last sprite.
    /// </summary>
    private static void Picture(Image? image, bool on, Sprite? sprite)
    {
        if (!image)
        {
            return;
        }

        image!.Enabled = on;
        if (sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    protected override void Update()
    {
        if (emptyArt)
        {
            bool empty = !Shown(pratciseObj) && !Shown(rewardObj) && !Shown(clubObj) && !Shown(matchObj);
            // The test runs every frame, but SetActive is called only when the answer changes.
            if (emptyArt!.ActiveSelf != empty)
            {
                emptyArt.SetActive(empty);
            }
        }

        if (rewardGlow && rewardGlow!.GameObject.ActiveInHierarchy)
        {
            // Scaling by the frame time keeps the speed independent of the frame rate; at 4
            // degrees a second a full turn takes 90 seconds.
            rewardGlow.Rotate(0f, 0f, GlowTurnSpeed * Time.DeltaTime);
        }
    }
}
