using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Engine;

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
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(new WindowOptions { Visible = false, Width = Width, Height = Height, Sound = false });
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
                using var host = new Host(new HostOptions { Seed = args.Int("seed", 1), DataDirectory = Path.Combine(TempProfile.Current, recipe.Name), ScreenWidth = Width, ScreenHeight = Height });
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
                saved.Add(recipe.Name);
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
    }
}
