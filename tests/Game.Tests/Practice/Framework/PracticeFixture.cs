/*
 * Builds the practice scene for tests that need the controller but no real drill. The constructor
 * starts a game host, replaces the practice and career tables, registers a scripted level under
 * the path those practices name, and only then picks the node and loads the scene. Tests then send
 * input through Step, Tap and Back, and check the order of calls that ScriptedLevel recorded.
 * Dispose ends the host, so a fixture belongs in a using.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>A level that does what the test tells it and records what the controller asked.</summary>
public sealed class ScriptedLevel : PratciseData
{
    /// <summary>
    /// Calls are kept in order from scene load on, so the last entry tells what the latest tap led
    /// to.
    /// </summary>
    public readonly List<string> Calls = new();
    public bool PrepareAnswer = true;

    public override void Init(PratciseDefinition def) => Calls.Add("Init");

    public override void Restart(bool first) => Calls.Add(first ? "Restart first" : "Restart");

    public override bool Prepare()
    {
        Calls.Add("Prepare");
        return PrepareAnswer;
    }

    public override void Play() => Calls.Add("Play");

    public override void StartEmocie(bool winner) => Calls.Add(winner ? "Cheer" : "Protest");

    public override void StopEmocie() => Calls.Add("Calm");
}

/// <summary>
/// The practice scene with stand-in data: practice 1 (3 objectives, 10 attempts) on Pratcise node 1, whose
/// next node is 2; node 25 plays practice 1 too (it never arms the hint); node 3 names no practice.
/// </summary>
public sealed class PracticeFixture : IDisposable
{
    public const string ScriptedPath = "Test/ScriptedLevel";

    /// <summary>
    /// The counts shape practice 1 only, and the type applies to node 1 only. Node 25 points to
    /// practice 25, which keeps the definition's default counts.
    /// </summary>
    public PracticeFixture(int node = 1, int objectives = 3, int attempts = 10, bool progress = false, CareerNodeType type = CareerNodeType.Pratcise, SystemLanguage language = SystemLanguage.English)
    {
        Game = new GameHost(language: language);
        TestData.Use(Database.PratcisesPath, new PratciseDatabase
        {
            pratcises = new[]
            {
                new PratciseDefinition { id = 1, numObjectives = objectives, numAttempts = attempts, data = ScriptedPath },
                new PratciseDefinition { id = 2, categoryId = 3, data = ScriptedPath },
                new PratciseDefinition { id = 25, data = ScriptedPath },
            },
        });
        TestData.UseCareer(
            new CareerDefinition { id = 1, type = type, pratciseId = 1, nextNodeId = 2, isLocalized = true },
            new CareerDefinition { id = 2, type = CareerNodeType.Pratcise, pratciseId = 2, previousNodes = new[] { 1 }, isLocalized = true },
            new CareerDefinition { id = 3, type = CareerNodeType.Info, isLocalized = true },
            new CareerDefinition { id = 25, type = CareerNodeType.Pratcise, pratciseId = 25, isLocalized = true });
        Resources.Register(ScriptedPath, () => Template.Create("scripted", go => go.AddComponent<ScriptedLevel>()));
        MatchLayers.Define();
        PracticeScene.Register(Game.Host);
        if (progress)
        {
            // Node 1 is open but not completed and node 2 is not open, the state just before a
            // first completion. It must be saved before the scene loads.
            var p = new CareerProgress();
            p.SetProgress(1, new CareerProgressNode { Open = true });
            p.SetProgress(2, new CareerProgressNode());
            p.SaveProgress();
        }

        // The node has to be chosen before the load, because the scene's level and definition
        // follow from it.
        GameInfo.Instance.SetPratciseGame(node);
        Game.Host.Scenes.LoadScene(Core.ScenePratcise);
        Game.Step(2);
    }

    public GameHost Game { get; }

    public PratciseGame Controller => PratciseGame.Instance!;

    /// <summary>
    /// Gives null on a node without a practice, such as node 3.
    /// </summary>
    public ScriptedLevel Level => (ScriptedLevel)Controller.data!;

    public void Step(int frames = 1, InputSnapshot input = default)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.Host.Step(GameHost.Frame, input);
        }
    }

    /// <summary>A tap off the UI, released again.</summary>
    public void Tap()
    {
        // One frame with the button down, then one without, so that a following tap counts as a
        // new press.
        Step(1, new InputSnapshot { Buttons = InputButtons.Tap });
        Step();
    }

    public void Back()
    {
        Step(1, new InputSnapshot { Buttons = InputButtons.Back });
        Step();
    }

    public void Dispose() => Game.Dispose();
}
