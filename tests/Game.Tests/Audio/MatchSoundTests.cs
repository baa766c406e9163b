/*
 * Plays a computer match with a bot in the real main scene until the sound player is heard. It
 * fails if no sound starts within the step limit, or if the player belongs to another scene.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.Audio;

namespace Kelvanor.Game.Tests.Audio;

public class MatchSoundTests
{
    /// <summary>The match scene carries its own sound player, so the kick-off whistle and the kicks are heard.</summary>
    [Fact]
    public void AMatchMakesItsSoundsOnItsOwnPlayer()
    {
        using var h = new GameHost();
        KelvanorGame.Install(h.Host);
        h.Host.Scenes.LoadScene(Core.SceneMain);
        h.Step();
        MatchRun.SetUpHandOff(MatchUser.Computer);
        var bot = new MatchBot(MatchUser.Computer);
        bool heard = false;
        // Stops at the first sound and gives up after 3600 steps, so a silent match fails instead
        // of hanging.
        for (int frame = 0; frame < 60 * 60 && !heard; frame++)
        {
            h.Host.Step(MatchRun.Frame, bot.Input(global::Game.Instance, frame));
            heard = AudioManager.Instance is { IsPlaying: true };
        }

        Assert.True(heard);
        Assert.Equal(Core.SceneMain, AudioManager.Instance!.GameObject.Scene!.BuildIndex);
    }
}
