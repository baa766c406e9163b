using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// One picture for `shots`: how to bring a fresh game to the moment, and how long to let it run.
/// Every window, match moment and level has one.
/// A moment that depends on how play goes (a goal, a level score) may take a few seeds: a failed
/// preparation is tried again with the next seed, up to <paramref name="Attempts"/> times.
/// </summary>
public sealed record ShotRecipe(string Name, Action<Host> Prepare, int Frames, Func<Host, int, InputSnapshot>? Input = null, int Attempts = 1);

/// <summary>Saves a 1280×720 picture of every moment of the catalogue through the real renderer.</summary>
public static class ShotsVerb
{
    public const int Width = 1280;
    public const int Height = 720;

    private const int CostFrames = 5;

    /// <summary>The language of every picture when `--language` names one (English, German…); else each recipe's own.</summary>
    public static SystemLanguage? Language { get; private set; }

    /// <summary>The language a recipe that would use <paramref name="own"/> is pictured in.</summary>
    public static SystemLanguage In(SystemLanguage own) => Language ?? own;

    public static JsonObject Run(RigArgs args)
    {
        string dir = args.Positionals.FirstOrDefault() ?? throw new RigFailure("shots needs a folder");
        string language = args.Str("language", "");
        Language = language.Length == 0 ? null
            : Enum.TryParse<SystemLanguage>(language, true, out var named) ? named
            : throw new RigFailure("no language " + language);
        var wanted = args.Positionals.Skip(1).ToHashSet();
        var recipes = ShotCatalogue.All().Where(r => wanted.Count == 0 || wanted.Contains(r.Name)).ToList();
        if (recipes.Count == 0)
        {
            throw new RigFailure("no shot matches " + string.Join(", ", wanted));
        }

        Directory.CreateDirectory(dir);
        int width = args.Int("width", Width);
        int height = args.Int("height", Height);
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(new WindowOptions { Visible = false, Width = width, Height = height, Sound = false });
        }
        catch (WindowUnavailableException e)
        {
            throw new RigFailure(e.Message);
        }

        var saved = new JsonArray();
        int errors = 0;
        using (window)
        {
            foreach (var recipe in recipes)
            {
                Host host;
                try
                {
                    host = Prepared(window, recipe, args.Int("seed", 1), width, height);
                }
                catch (RigFailure e)
                {
                    // One moment that never came spoils only its own picture.
                    saved.Add(new JsonObject { ["name"] = recipe.Name, ["error"] = e.Message });
                    errors++;
                    continue;
                }

                using var owned = host;
                for (int f = 0; f < recipe.Frames; f++)
                {
                    window.Step(host, recipe.Input?.Invoke(host, f) ?? default);
                }

                window.Render(host);
                string path = Path.Combine(dir, recipe.Name + ".png");
                window.SavePng(host, path);

                // The picture's cost: a few more draws of the same frame, averaged.
                double ms = 0;
                for (int i = 0; i < CostFrames; i++)
                {
                    window.Render(host);
                    ms += window.Stats.RenderMilliseconds;
                }

                saved.Add(new JsonObject { ["name"] = recipe.Name, ["drawCalls"] = window.Stats.DrawCalls, ["renderMs"] = Math.Round(ms / CostFrames, 2), ["errors"] = host.ErrorCount });
                errors += host.ErrorCount;
            }
        }

        return new JsonObject { ["shots"] = saved, ["errors"] = errors };
    }

    /// <summary>A fresh game on the window, brought to the recipe's moment, trying further seeds if it allows.</summary>
    private static Host Prepared(DesktopWindow window, ShotRecipe recipe, int seed, int width, int height)
    {
        for (int attempt = 0; ; attempt++)
        {
            var host = new Host(new HostOptions { Seed = seed + attempt, DataDirectory = Path.Combine(TempProfile.Current, recipe.Name + "-" + attempt), ScreenWidth = width, ScreenHeight = height });
            try
            {
                window.Attach(host);
                Kelvanor.Game.KelvanorGame.Install(host);
                if (Language is { } language)
                {
                    global::Quorvin.Kelvanor.Translations.Loc.ChangeLanguage(language, true);
                }

                recipe.Prepare(host);
                return host;
            }
            catch (RigFailure) when (attempt + 1 < recipe.Attempts)
            {
                host.Dispose();
            }
            catch
            {
                host.Dispose();
                throw;
            }
        }
    }
}

/// <summary>The moments `shots` pictures, gathered from every area of the game.</summary>
public static class ShotCatalogue
{
    public static IEnumerable<ShotRecipe> All()
    {
        yield return new ShotRecipe("showcase", h => h.Scenes.LoadScene(h.Scenes.IndexOf("Showcase")), 90);
        foreach (var recipe in MenuShots.All())
        {
            yield return recipe;
        }

        foreach (var recipe in MatchShots.All().Concat(CompetitionShots.All()))
        {
            yield return recipe;
        }

        foreach (var recipe in CareerShots.All())
        {
            yield return recipe;
        }

        foreach (var recipe in LevelShots.All())
        {
            yield return recipe;
        }

        foreach (var recipe in LabShots.All())
        {
            yield return recipe;
        }
    }
}

/// <summary>
/// One match moment: when it counts as reached, how long to let it run on, and what happens then.
/// A quiet moment gets no input once reached (no taps, so a banner or a window stays up); a
/// pressed button goes down on the first frame after it is reached.
/// </summary>
public sealed record MatchMoment(Func<global::Game, bool> Reached, int Afterwards)
{
    public bool HoldPreview { get; init; }

    public bool Quiet { get; init; }

    public InputButtons Press { get; init; }

    /// <summary>Buttons held down from <see cref="HoldAfter"/> frames after the moment is reached to the picture.</summary>
    public InputButtons Hold { get; init; }

    public int HoldAfter { get; init; }

    /// <summary>Real minutes of a match at the shortest length; 0 keeps the game's own.</summary>
    public int Minutes { get; init; }

    /// <summary>A weather to show (as the match's weather switch would set it), or none to keep the match's own draw.</summary>
    public WeatherType? Weather { get; init; }

    /// <summary>A career node that plays a match from a set situation, handed over in place of a quick match.</summary>
    public int SituationNode { get; init; }
}

/// <summary>
/// Match moments from the match's own cameras in both stadiums: a quick match between two nations is
/// handed over through the game's own start-up record and played by the bot until the moment comes.
/// </summary>
public static class MatchShots
{
    /// <summary>No moment is waited for longer than this many frames.</summary>
    private const int Patience = 60 * 60 * 4;

    /// <summary>Seeds tried for a moment that needs play to go a certain way.</summary>
    private const int Seeds = 8;

    /// <summary>Frames a kick is held for a picture of its gauge: about half of it, short of the kick firing by itself.</summary>
    internal const int ChargeFrames = 22;

    public static IEnumerable<ShotRecipe> All()
    {
        var stadiums = new[] { ("kingdom", Core.SceneStadionKingdom), ("kestrel", Core.SceneStadionDruhy) };
        foreach (var (name, scene) in stadiums)
        {
            // The line-up, a few seconds into the walk out: nobody taps it away.
            yield return Shot($"match-{name}-lineup", scene, new(g => g.State == GameState.MatchPreview && g.teamA && g.teamA!.PlayerCount > 0, 60 * 5) { HoldPreview = true });

            // The kick-off, with both sides in place.
            yield return Shot($"match-{name}-kickoff", scene, new(g => g.State == GameState.Kickoff, 60 * 2) { Weather = WeatherType.Sunny });
        }

        // Open play, twenty seconds after the kick-off, in each weather and each stadium.
        foreach (var (name, scene) in stadiums)
        {
            foreach (var weather in new[] { WeatherType.Sunny, WeatherType.Rain, WeatherType.Snow })
            {
                yield return Shot($"match-{name}-play-{weather.ToString().ToLowerInvariant()}", scene, new(g => g.State == GameState.Match, 60 * 20) { Weather = weather });
            }
        }

        var home = Core.SceneStadionKingdom;
        yield return Shot("match-corner", home, new(g => g.State == GameState.Corner, 50) { Quiet = true, Weather = WeatherType.Sunny }, Seeds * 3);
        yield return Shot("match-goal", home, new(g => g.goalScorerUi && g.goalScorerUi!.IsShowing && !MatchWatch.InShootout(g), 60 * 2) { Quiet = true, Weather = WeatherType.Sunny }, Seeds);
        yield return Shot("match-pause", home, new(g => g.State == GameState.Match && g.IsPlaying, 60 * 3) { Quiet = true, Press = InputButtons.Back, Weather = WeatherType.Sunny });
        yield return Shot("match-halftime", home, new(g => ResultOpen(g) && !g.uiGameResultWindow!.IsFullTime, 60) { Quiet = true, Minutes = 1, Weather = WeatherType.Sunny });
        yield return Shot("match-fulltime", home, new(g => ResultOpen(g) && g.uiGameResultWindow!.IsFullTime && Decided(g), 60) { Quiet = true, Minutes = 2, Weather = WeatherType.Sunny }, Seeds);
        yield return Shot("match-situation", home, new(g => g.State == GameState.Match, 40) { Quiet = true, SituationNode = 4, Weather = WeatherType.Sunny });
        // The career's shoot-out situation goes straight to the penalties.
        yield return Shot("match-penalty", home, new(g => g.State == GameState.PenaltyAttacking && g.CanShootPenalty, 40) { Quiet = true, SituationNode = 17, Weather = WeatherType.Snow }, Seeds);
        // A shot charging in open play: the gauge under the footballer's name.
        yield return Shot("match-charge", home, new(g => g.State == GameState.Match && g.IsPlaying && UserHasBall(), 15) { Quiet = true, Weather = WeatherType.Sunny, Hold = InputButtons.Shoot }, Seeds);

        // Open play at the moment a photographer's flash goes off where the camera sees it.
        yield return Shot("match-flashes", home, new(g => g.State == GameState.Match && g.IsPlaying && FlashInView(), 1) { Weather = WeatherType.Rain });

        // A shoot-out kick half charged, the hint tapped away first: the gauge across the taker.
        yield return Shot("match-penalty-charge", home, new(g => g.State == GameState.PenaltyAttacking && g.CanShootPenalty, 60 + ChargeFrames) { Quiet = true, SituationNode = 17, Weather = WeatherType.Sunny, Press = InputButtons.Tap, Hold = InputButtons.Shoot, HoldAfter = 60 }, Seeds);
    }

    /// <summary>The footballer the user steers has the ball at his feet.</summary>
    private static bool UserHasBall() =>
        PlayerInputManager.instance is { } input && input && input.CurrentController is { } c && c && c.GetPlayerComponent is { } p && p && p.HasBall;

    /// <summary>A flash gun of the stands has a live flash inside the camera's view.</summary>
    private static bool FlashInView()
    {
        if (Camera.Main is not { } camera || !camera)
        {
            return false;
        }

        foreach (var gun in EngineObject.FindObjectsOfType<FlashParticle>())
        {
            if (gun.GetComponent<ParticleSystem>() is { } ps && ps.Particles.Length > 0)
            {
                var v = camera.WorldToViewportPoint(gun.Transform.Position);
                if (v.Z > 0f && v.X is > 0.05f and < 0.95f && v.Y is > 0.05f and < 0.95f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The match has a winner without a shoot-out.</summary>
    private static bool Decided(global::Game g) => !MatchWatch.InShootout(g) && g.uiGameScore && g.uiGameScore!.HomeScore != g.uiGameScore.AwayScore;

    private static bool ResultOpen(global::Game g) => g.uiGameResultWindow && !g.uiGameResultWindow!.IsHidden;

    private static ShotRecipe Shot(string name, int stadiumScene, MatchMoment moment, int attempts = 1) =>
        new(name, h => PlayUntil(h, stadiumScene, moment), 1, moment.Hold == InputButtons.None ? null : (_, _) => new InputSnapshot { Buttons = moment.Hold }, attempts);

    private static void PlayUntil(Host host, int stadiumScene, MatchMoment moment)
    {
        // The controller always loads the first stadium's scene: the second one is built in its place.
        if (stadiumScene != Core.SceneStadionKingdom)
        {
            host.Scenes.Register(Core.SceneStadionKingdom, "StadionKingdom", _ => StadiumScenes.Build(StadiumDesign.KestrelPark, Core.SceneCrowdDruhy));
        }

        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);
        if (moment.SituationNode > 0)
        {
            _ = MatchRun.SetUpSituation(moment.SituationNode, Database.Teams.GetTeamsByType(TeamType.Nation).First().ID) ?? throw new RigFailure($"node {moment.SituationNode} plays no match");
        }
        else
        {
            MatchRun.SetUpHandOff(MatchUser.Bot);
        }

        if (moment.Minutes > 0 && global::Game.Instance is { } started && started.uiGameTime)
        {
            started.uiGameTime!.baseTimeLength = moment.Minutes;
        }

        var bot = new MatchBot(MatchUser.Bot);
        var watch = new MatchWatch(20f);
        bool weatherSet = moment.Weather is null;
        int since = -1;
        for (int frame = 0; frame < Patience; frame++)
        {
            var game = global::Game.Instance;
            var input = bot.Input(game, frame);
            if (moment.HoldPreview && (!game || game!.State is GameState.MatchPreview or GameState.Unknown))
            {
                input = default;
            }

            if (since >= 0 && moment.Quiet)
            {
                input = default;
            }

            if (since == 1)
            {
                input.Buttons |= moment.Press;
            }

            if (since > moment.HoldAfter)
            {
                input.Buttons |= moment.Hold;
            }

            host.Step(MatchRun.Frame, input);
            game = global::Game.Instance;
            // After the match's own draw, which it makes while the teams walk out.
            if (!weatherSet && game && game!.State is not (GameState.Unknown or GameState.MatchPreview) && Stadium.Instance is { } stadium && stadium && stadium.GetComponent<Weather>() is { } weather)
            {
                weather.SetWeather(moment.Weather!.Value, false);
                weatherSet = true;
            }

            if (since < 0 && game && moment.Reached(game!))
            {
                since = 0;
            }

            if (since >= 0 && ++since >= moment.Afterwards)
            {
                return;
            }

            watch.Observe(game, MatchRun.Frame);
            if (since < 0 && (watch.Finished || watch.Stalled))
            {
                throw new RigFailure("the match ended before the moment");
            }
        }

        throw new RigFailure("the match never reached the moment");
    }
}
