using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// The hands for the scenes a menu run hands over to: in a level its bot answers with a person's
/// reaction time and the waits for a tap are tapped through; in a match the match bot plays. Its
/// <see cref="Input"/> serves as a <see cref="MenuBot.Extra"/>, so the menu bot's own pointer and
/// keys pass through on top.
/// </summary>
public sealed class ScenePlayer
{
    private const int TapInterval = 12;

    private readonly Queue<InputSnapshot> delayed = new();
    private LevelBot? levelBot;
    private PratciseGame? levelGame;
    private MatchBot? matchBot;

    /// <summary>Frames since the level or match began.</summary>
    public int SceneFrame { get; private set; }

    /// <summary>True while a bot plays the level given to <see cref="Level"/>.</summary>
    public bool HasLevelBot => levelBot is not null;

    /// <summary>The level's bot from the harness's map, or the player for <paramref name="user"/>, takes the controls of <paramref name="game"/>.</summary>
    public void Level(PratciseGame game, LevelUser user = LevelUser.Bot, int seed = 0)
    {
        levelGame = game;
        levelBot = LevelBots.For(game.data, user, seed);
        delayed.Clear();
        SceneFrame = 0;
    }

    /// <summary>The match bot takes the user's side of the match now loaded.</summary>
    public void Match()
    {
        matchBot = new MatchBot(MatchUser.Bot);
        SceneFrame = 0;
    }

    /// <summary>The bots let go; the taps that move a level on go on.</summary>
    public void Release()
    {
        levelBot = null;
        matchBot = null;
    }

    /// <summary>Forgets everything: the game it played is gone.</summary>
    public void Reset()
    {
        Release();
        levelGame = null;
        delayed.Clear();
    }

    public InputSnapshot Input(int frame, InputSnapshot menuInput)
    {
        if (matchBot is not null && global::Game.Instance is { } match && match)
        {
            return matchBot.Input(match, SceneFrame++);
        }

        if (PratciseGame.Instance is not { } g || !g)
        {
            return menuInput;
        }

        var decided = default(InputSnapshot);
        if (levelBot is not null && levelGame == g)
        {
            levelBot.Think(g, ref decided, SceneFrame * MenuBot.Frame);
        }

        delayed.Enqueue(decided);
        int delay = levelBot is { OwnReactions: true } ? 0 : (int)MathF.Round(LevelRun.ReactionDelay / MenuBot.Frame);
        var input = delayed.Count > delay ? delayed.Dequeue() : default;
        bool results = g.resultUi && !g.resultUi!.IsHidden;
        if (results)
        {
            // What the bot decided while the attempt ran is moot once the result stands: a tap still on its
            // way would take the window on before the run has read it.
            delayed.Clear();
            input = default;
        }

        bool waits = (g.WaitsForTap && !results) || (g.hintBubble && !g.hintBubble!.IsHidden && !g.hintBubble.Animating);
        if (waits && SceneFrame % TapInterval == 0)
        {
            input.Buttons |= InputButtons.Tap;
        }

        SceneFrame++;
        input.Pointer = menuInput.Pointer;
        input.PointerDown |= menuInput.PointerDown;
        input.PointerPresent |= menuInput.PointerPresent;
        input.Buttons |= menuInput.Buttons;
        return input;
    }

    /// <summary>
    /// Once a level's result window stands with its leave button in reach: whether it says the level was won.
    /// The bot lets go first, so nothing but the press on that button reaches the window.
    /// </summary>
    public bool? LevelResult(MenuBot bot, out Selectable? leave)
    {
        leave = null;
        if (PratciseGame.Instance is not { } g || !g || !g.resultUi || g.resultUi!.IsHidden || g.resultUi.PauseMode
            || g.resultUi.leftButton is not { } quit || !bot.CanClick(quit))
        {
            return null;
        }

        leave = quit;
        levelBot = null;
        return LevelReading.Judge(LevelReading.Of(g).Result) == LevelOutcome.Won;
    }
}
