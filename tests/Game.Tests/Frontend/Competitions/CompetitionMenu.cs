/*
 * Sets up a running game with an unlocked profile and an open menu for the competition tests, and
 * takes it down again. The constructor's order matters: the game is installed and stepped once,
 * then the profile and language are written, and only then is the menu opened to read them. Tests
 * act through Bot or the helper methods and inspect the windows through typed properties, which
 * cast the menu's current windows on each access.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

/// <summary>The menu on an unlocked profile, driven by the menu bot through clicks, drags, the wheel and keys.</summary>
public sealed class CompetitionMenu : IDisposable
{
    public CompetitionMenu(int width = 1280, int height = 720, SystemLanguage language = SystemLanguage.English, string? folder = null)
    {
        // Only a folder created here is deleted on disposal. One passed in by the caller survives,
        // so a later instance can start from the same saved data.
        ownsFolder = folder is null;
        Folder = folder ?? GameHost.TempFolder();
        Host = new Host(new HostOptions { Seed = 1, ThrowOnError = true, DataDirectory = Folder, ScreenWidth = width, ScreenHeight = height });
        KelvanorGame.Install(Host);
        Host.Step(MenuBot.Frame, default);
        UnlockedProfile.Write();
        if (language != SystemLanguage.English)
        {
            Quorvin.Kelvanor.Translations.Loc.ChangeLanguage(language, true);
        }

        Run = new CompetitionRun(Host, 1);
        Run.OpenMenu();
    }

    private readonly bool ownsFolder;

    public Host Host { get; }

    public string Folder { get; }

    public CompetitionRun Run { get; }

    public MenuBot Bot => Run.Bot;

    /// <summary>
    /// The instance is looked up on each access, so a menu rebuilt later is found too, and a
    /// missing one fails with a clear message.
    /// </summary>
    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("no menu");

    public SeasonMainTable Table => (SeasonMainTable)Menu.seasonMainWindow!;

    public PlayoffTree Tree => (PlayoffTree)Menu.tournamentTreeWindow!;

    public QuickMatch Quick => (QuickMatch)Menu.quickMatchWindow!;

    public SelectTeamWindow Clubs => (SelectTeamWindow)Menu.seasonSelectTeamWindow!;

    public SelectTeamWindow Nations => (SelectTeamWindow)Menu.tournamentSelectTeamWindow!;

    public UserProfileDetail Squad => (UserProfileDetail)Menu.userProfileDetailWindow!;

    public UserProfile Profile => (UserProfile)Menu.userProfileWindow!;

    public MatchPreview Preview => (MatchPreview)Menu.matchPreviewWindow!;

    /// <summary>Clicks the buttons showing these texts one after another, letting each window settle.</summary>
    public void Clicks(params string[] keys)
    {
        foreach (string key in keys)
        {
            // A button may appear only after a window has opened, so it gets up to three seconds
            // before the test fails with its key.
            Assert.True(Bot.Until(() => Bot.Find(key) is not null, 3f), "no button " + key);
            Assert.True(Bot.Click(key), "cannot press " + key);
            Bot.Seconds(0.5f);
        }
    }

    /// <summary>A season started with the club the carousel offers first (the home tile's entry, then a click).</summary>
    public void StartSeason()
    {
        Menu.SeasonClicked(true);
        Bot.Seconds(0.5f);
        Clicks("label_accept");
    }

    public void StartCup()
    {
        Menu.TournamentClicked(true);
        Bot.Seconds(0.5f);
        Clicks("label_accept");
    }

    public void Dispose()
    {
        Host.Dispose();
        FoundationContent.Register();
        if (ownsFolder)
        {
            // A folder that cannot be deleted because of an IOException is left behind, so that
            // cleanup does not fail a test that passed. Other exceptions still come through.
            try
            {
                Directory.Delete(Folder, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
