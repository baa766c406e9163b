using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;
using Kelvanor.MatchLab;

namespace Kelvanor.Rig;

/// <summary>
/// One picture for `shots`: how to bring a fresh game to the moment, and how long to let it run.
/// Every window, match moment and level has one.
/// </summary>
public sealed record ShotRecipe(string Name, Action<Host> Prepare, int Frames, Func<Host, int, InputSnapshot>? Input = null);

/// <summary>Saves a 1280×720 picture of every moment of the catalogue through the real renderer.</summary>
public static class ShotsVerb
{
    public const int Width = 1280;
    public const int Height = 720;

    private const int CostFrames = 5;

    public static JsonObject Run(RigArgs args)
    {
        string dir = args.Positionals.FirstOrDefault() ?? throw new RigFailure("shots needs a folder");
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
                using var host = new Host(new HostOptions { Seed = args.Int("seed", 1), DataDirectory = Path.Combine(TempProfile.Current, recipe.Name), ScreenWidth = width, ScreenHeight = height });
                window.Attach(host);
                Kelvanor.Game.KelvanorGame.Install(host);
                recipe.Prepare(host);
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
    }
}

/// <summary>
/// Match moments from the broadcast camera in both stadiums: a quick match between two nations is
/// handed over through the game's own start-up record and played by the bot until the moment comes.
/// </summary>
public static class MatchShots
{
    /// <summary>No moment is waited for longer than this many frames.</summary>
    private const int Patience = 60 * 60 * 3;

    public static IEnumerable<ShotRecipe> All()
    {
        foreach (var (name, scene) in new[] { ("kingdom", Core.SceneStadionKingdom), ("kestrel", Core.SceneStadionDruhy) })
        {
            // The line-up, a few seconds into the walk out: nobody taps it away.
            yield return Moment($"match-{name}-lineup", scene, g => g.State == GameState.MatchPreview && g.teamA && g.teamA!.PlayerCount > 0, 60 * 5, holdPreview: true);

            // The kick-off, with both sides in place.
            yield return Moment($"match-{name}-kickoff", scene, g => g.State == GameState.Kickoff, 60 * 2);

            // Open play, twenty seconds after the kick-off.
            yield return Moment($"match-{name}-play", scene, g => g.State == GameState.Match, 60 * 20);
        }
    }

    private static ShotRecipe Moment(string name, int stadiumScene, Func<global::Game, bool> reached, int afterwards, bool holdPreview = false) =>
        new(name, h => PlayUntil(h, stadiumScene, reached, afterwards, holdPreview), 1);

    private static void PlayUntil(Host host, int stadiumScene, Func<global::Game, bool> reached, int afterwards, bool holdPreview)
    {
        // The controller always loads the first stadium's scene: the second one is built in its place.
        if (stadiumScene != Core.SceneStadionKingdom)
        {
            host.Scenes.Register(Core.SceneStadionKingdom, "StadionKingdom", _ => StadiumScenes.Build(StadiumDesign.KestrelPark, Core.SceneCrowdDruhy));
        }

        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);
        MatchRun.SetUpHandOff(MatchUser.Bot);
        var bot = new MatchBot(MatchUser.Bot);
        int since = -1;
        for (int frame = 0; frame < Patience; frame++)
        {
            var game = global::Game.Instance;
            var input = bot.Input(game, frame);
            if (holdPreview && (!game || game!.State is GameState.MatchPreview or GameState.Unknown))
            {
                input = default;
            }

            host.Step(MatchRun.Frame, input);
            game = global::Game.Instance;
            if (since < 0 && game && reached(game!))
            {
                since = 0;
            }

            if (since >= 0 && ++since >= afterwards)
            {
                return;
            }
        }

        throw new RigFailure("the match never reached the moment");
    }
}
