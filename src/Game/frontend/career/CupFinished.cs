/*
 * Shows how a season, tournament or career ended and hands control back to the main menu.
 * OpenWindow asks SetTexts to fill the window; if there is no result to show it ends at once,
 * otherwise it starts the opening animation. ContinueClicked only starts the closing animation.
 * The animation's event then arrives in OnAnimationEvent, which calls CloseEvent, and that tells
 * the main menu the window is finished.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The end-of-competition window: champion, final place, stage reached, or career completed.</summary>
public class CupFinished : GameWindow, IAnimationEventReceiver
{
    /// <summary>
    /// Trigger names that must match those in the window's animator controller.
    /// </summary>
    public const string OpenTrigger = "open";
    public const string CloseTrigger = "close";

    public MainMenu? mainMenu;
    public PlayoffTree? playoffTree;
    public SeasonMainTable? seasonMainTable;
    public Text? title;
    public Text? mainText;
    public Text? finalPos;
    public Text? position;
    public Text? affix;
    public Text? continueButton;
    public Image? borderTop;
    public Image? borderBottom;
    public GameObject? promotedTexts;
    internal Animator? animator;

    /// <summary>Set by the continue press until the window opens again: a second press would replay the close and end the screen twice.</summary>
    internal bool _closing;
    public TeamDefinition? teamA;
    public TeamDefinition? teamB;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
    }

    /// <summary>
    /// Takes one of the Core.Type values. CupFinishedEnd is called on the false path too, so the
    /// main menu carries on even when nothing was shown.
    /// </summary>
    public void OpenWindow(int type)
    {
        if (!SetTexts(type))
        {
            if (mainMenu)
            {
                mainMenu!.CupFinishedEnd();
            }

            return;
        }

        _closing = false;
        // A close trigger still pending from an earlier run would otherwise shut the window as
        // soon as it opened.
        animator?.ResetTrigger(CloseTrigger);
        animator?.SetTrigger(OpenTrigger);
    }

    private static string T(string key) => Loc.Get(key, Loc.NotTranslated);

    private static void Set(Text? t, string value)
    {
        if (t)
        {
            t!.Value = value;
        }
    }

    private static void Shown(Text? t, bool on)
    {
        if (t)
        {
            t!.Enabled = on;
        }
    }

    /// <summary>
    /// Called for each competition type, so the promotion texts are hidden whichever result is
    /// shown.
    /// </summary>
    private void NoPromotion()
    {
        if (promotedTexts)
        {
            promotedTexts!.SetActive(false);
        }
    }

    /// <summary>A place with its ordinal: "5." and the affix when the language has one, the bare number otherwise.</summary>
    private void Place(int n)
    {
        // The suffix's length settles both things: whether the affix text is shown and whether the
        // number gets a dot.
        string suffix = Loc.Get("season_finish_affix", "");
        Set(finalPos, T("season_finish_prefix"));
        Shown(position, true);
        Shown(affix, suffix.Length > 0);
        Set(affix, suffix);
        Set(position, suffix.Length > 0 ? n + "." : n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Puts a stage name where Place puts a number. The position text is enabled again because
    /// Champion may have hidden it when the window was last used.
    /// </summary>
    private void Stage(string key)
    {
        Shown(affix, false);
        Shown(position, true);
        Set(finalPos, T("season_finish_prefix"));
        Set(position, T(key));
    }

    /// <summary>
    /// Overwrites the "endgame_nexttime" text that SetTexts writes first, and hides the place,
    /// since the won text replaces it.
    /// </summary>
    private void Champion(string wonKey)
    {
        Set(mainText, T("endgame_congrats"));
        Set(finalPos, T(wonKey));
        Shown(position, false);
        Shown(affix, false);
    }

    /// <summary>
    /// Returns false when there is nothing to show: an unknown type, or no progress for the season
    /// or tournament. On the tournament path some texts are already written by then, but OpenWindow
    /// does not open the window.
    /// </summary>
    public bool SetTexts(int gameType)
    {
        switch (gameType)
        {
            case Core.TypeSeason:
                {
                    var season = mainMenu ? mainMenu!.GetSeasonProgress() : null;
                    if (season is null)
                    {
                        return false;
                    }

                    Set(title, TextStyle.Capitals(T("season_complete")));
                    NoPromotion();
                    // Written as the default for every place; Champion replaces it when the
                    // position is 1.
                    Set(mainText, T("endgame_nexttime"));
                    GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int club);
                    int pos = season.GetPosition(club);
                    if (pos == 1)
                    {
                        Champion("season_won");
                    }
                    else
                    {
                        Place(pos);
                    }

                    return true;
                }

            case Core.TypeTournament:
                {
                    Set(title, TextStyle.Capitals(T("tournament_complete")));
                    NoPromotion();
                    Set(mainText, T("endgame_nexttime"));
                    GameData.GetInt(Core.SelectedTournamentTeamIDKey, out int nation);
                    var cup = mainMenu ? mainMenu!.GetTournamentProgress() : null;
                    if (cup is null)
                    {
                        return false;
                    }

                    int stage = cup.GetStage(nation, false);
                    // The stage is tested first, so GetMatch is not called with a negative one. If
                    // no match is found, the window still opens with the title and main text set
                    // above.
                    if (stage < 0 || cup.GetMatch(stage, nation, false) is not { } tie)
                    {
                        return true;
                    }

                    // Tested before the stage, so WinnerID is read only for a final that was
                    // played.
                    if (!tie.WasPlayed)
                    {
                        Stage("tournament_stage0");
                    }
                    else if (stage != TournamentProgressMatch.FinalStage)
                    {
                        // Stages 1 and 2 have their own texts; any other stage short of the final
                        // falls back to the stage 0 text.
                        Stage(stage switch { 1 => "tournament_stage1", 2 => "tournament_stage2", _ => "tournament_stage0" });
                    }
                    else if (tie.WinnerID != nation)
                    {
                        // Losing the final means second place, so it is shown as a number like a
                        // season result.
                        Place(2);
                    }
                    else
                    {
                        Champion("tournament_won");
                    }

                    return true;
                }

            // Needs no stored progress, so this case cannot fail. The result looks as Champion
            // would leave it, with "career_won" as its text.
            case Core.TypePratcise:
                NoPromotion();
                Set(mainText, T("endgame_congrats"));
                Set(title, TextStyle.Capitals(T("career_complete")));
                Set(finalPos, T("career_won"));
                Shown(position, false);
                Shown(affix, false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Sets the flag before anything else, so a second press returns without another sound or
    /// trigger. The main menu is not told here but in CloseEvent, once the animation reports back.
    /// </summary>
    public void ContinueClicked()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        Prefs.SetInt(admobManager.InterKey, 1);
        if (AudioManager.Instance is { } a && a)
        {
            a.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }

        animator?.SetTrigger(CloseTrigger);
    }

    public void CloseEvent()
    {
        if (mainMenu)
        {
            mainMenu!.CupFinishedEnd();
        }
    }

    /// <summary>
    /// The texts take the colour whole, alpha included.
    /// </summary>
    public void SetColors(Color color)
    {
        if (mainText)
        {
            mainText!.Color = color;
        }

        if (continueButton)
        {
            continueButton!.Color = color;
        }

        if (position)
        {
            position!.Color = color;
        }

        foreach (var b in new[] { borderTop, borderBottom })
        {
            if (b)
            {
                // A border keeps its own alpha: one at 0.3 stays at 0.3 even when the new colour
                // is opaque.
                b!.Color = color.WithAlpha(b.Color.A);
            }
        }
    }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        // The event in the animation clip has to carry exactly this method's name. Renaming
        // CloseEvent changes the expected name as well, and the window would then no longer report
        // its end.
        if (animationEvent.Name != nameof(CloseEvent))
        {
            return false;
        }

        CloseEvent();
        return true;
    }
}
