using System.Collections.Concurrent;
using Kelvanor.Engine;
using Kelvanor.Engine.Synthesis;

namespace Quorvin.Kelvanor.Audio;

/// <summary>
/// The game's sound library: every played kind's clips, the crowd's ambience and the menu music, all
/// synthesised by the code in clips/. Each sound is made once per run and its samples are shared, as
/// 16-bit numbers; each call hands out fresh clip objects over them. <see cref="Prepare"/> makes them
/// all in the background, so the game never waits for one unless it plays it in the first moments; a
/// sound not yet made when it is first played is made there and then. They are made one after another
/// (the long music on a second worker): a sound in the making holds several times its finished size,
/// and all of them made at once held some 90 MB of the collector's memory for a moment at start.
/// Where there is no sound device to hear them (a match run by the rig or a test), nothing is made: a
/// clip knows its length from the table, which is all the game's clock needs.
/// </summary>
public static class GameSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<short[]>> made = new();

    /// <summary>Lengths of the crowd's loop and the menu music's, as their recipes make them.</summary>
    private const float CrowdSeconds = 12f;

    private static float MusicSeconds => global::Quorvin.Kelvanor.Audio.MenuMusic.LoopSeconds;

    /// <summary>Each played kind, the volume it is authored at and its clips: name, length in seconds (as the recipe makes it; a test holds the two together) and recipe.</summary>
    private static readonly (SoundType kind, float volume, (string name, float seconds, Func<SoundBuffer> make)[] clips)[] Kinds =
    {
        (SoundType.Kick, 1f, new (string, float, Func<SoundBuffer>)[]
        {
            ("kick pass", 0.6f, () => MatchSounds.Kick(0.3f, 11)),
            ("kick", 0.6f, () => MatchSounds.Kick(0.6f, 12)),
            ("kick shot", 0.6f, () => MatchSounds.Kick(1f, 13)),
        }),
        (SoundType.GoalCheer, 1f, new (string, float, Func<SoundBuffer>)[] { ("goal cheer", 5.8f, MatchSounds.GoalCheer) }),
        (SoundType.OpenTopLeftMenu, 0.8f, new (string, float, Func<SoundBuffer>)[] { ("menu open", 0.6f, MenuSounds.OpenMenu) }),
        (SoundType.CloseTopLeftMenu, 0.8f, new (string, float, Func<SoundBuffer>)[] { ("menu close", 0.6f, MenuSounds.CloseMenu) }),
        (SoundType.ButtonClick, 0.8f, new (string, float, Func<SoundBuffer>)[] { ("button click", 0.45f, MenuSounds.ButtonClick) }),
        (SoundType.PlayClick, 1f, new (string, float, Func<SoundBuffer>)[] { ("play click", 0.8f, MenuSounds.PlayClick) }),
        (SoundType.TrophyRoom, 0.9f, new (string, float, Func<SoundBuffer>)[] { ("trophy room", 3.2f, MenuSounds.TrophyRoom) }),
        (SoundType.RewardStart, 1f, new (string, float, Func<SoundBuffer>)[] { ("reward start", 2.2f, MenuSounds.RewardStart) }),
        (SoundType.RewardTap, 0.9f, new (string, float, Func<SoundBuffer>)[] { ("reward tap", 1.2f, MenuSounds.RewardTap) }),
        (SoundType.RewardEnd, 1f, new (string, float, Func<SoundBuffer>)[] { ("reward end", 2.4f, MenuSounds.RewardEnd) }),
        (SoundType.WhistleShort, 1f, new (string, float, Func<SoundBuffer>)[] { ("whistle short", 1f, MatchSounds.WhistleShort) }),
        (SoundType.WhistleShortLong, 1f, new (string, float, Func<SoundBuffer>)[] { ("whistle short long", 2.1f, MatchSounds.WhistleShortLong) }),
        (SoundType.RewardStart2, 1f, new (string, float, Func<SoundBuffer>)[] { ("reward reveal", 2.4f, MenuSounds.RewardStart2) }),
        (SoundType.RewardStart3, 1f, new (string, float, Func<SoundBuffer>)[] { ("reward glow", 2.8f, MenuSounds.RewardStart3) }),
        (SoundType.TrophyComplete, 1f, new (string, float, Func<SoundBuffer>)[] { ("trophy complete", 3.6f, MenuSounds.TrophyComplete) }),
        (SoundType.LevelUpArrows, 1f, new (string, float, Func<SoundBuffer>)[] { ("level up arrows", 1.8f, MenuSounds.LevelUpArrows) }),
        (SoundType.LevelUpShield, 1f, new (string, float, Func<SoundBuffer>)[] { ("level up shield", 2.8f, MenuSounds.LevelUpShield) }),
        (SoundType.CareerXpProgress, 0.9f, new (string, float, Func<SoundBuffer>)[] { ("xp progress", 2.8f, MenuSounds.CareerXpProgress) }),
        (SoundType.PratciseCheckpoint, 1f, new (string, float, Func<SoundBuffer>)[] { ("checkpoint", 1.8f, MenuSounds.PratciseCheckpoint) }),
        (SoundType.CareerOpenNode, 1f, new (string, float, Func<SoundBuffer>)[] { ("node open", 2.2f, MenuSounds.CareerOpenNode) }),
        (SoundType.PratciseSuccess, 1f, new (string, float, Func<SoundBuffer>)[] { ("practice success", 2.6f, MenuSounds.PratciseSuccess) }),
        (SoundType.PratciseCheckpointFail, 1f, new (string, float, Func<SoundBuffer>)[] { ("checkpoint fail", 1.4f, MenuSounds.PratciseCheckpointFail) }),
    };

    /// <summary>The kinds the game plays, in order.</summary>
    public static IEnumerable<SoundType> PlayedKinds => Kinds.Select(k => k.kind);

    /// <summary>The clips of a kind; none for kinds that are never played.</summary>
    public static AudioClip[] ClipsOf(SoundType kind)
    {
        foreach (var k in Kinds)
        {
            if (k.kind == kind)
            {
                return k.clips.Select(c => Clip(c.name, c.seconds, c.make)).ToArray();
            }
        }

        return Array.Empty<AudioClip>();
    }

    /// <summary>The authored list of a sound-effect player: one entry per played kind, with its clips and volume.</summary>
    public static GameSound[] Library() =>
        Kinds.Select(k => new GameSound { type = k.kind, volumeMod = k.volume, clips = ClipsOf(k.kind) }).ToArray();

    /// <summary>The crowd's murmur, a seamless loop for the stands' audio source.</summary>
    public static AudioClip CrowdAmbience() => Clip("crowd ambience", CrowdSeconds, MatchSounds.CrowdAmbience);

    /// <summary>The menu music, a seamless loop for the settings window's audio source.</summary>
    public static AudioClip MenuMusic() => Clip("menu music", MusicSeconds, global::Quorvin.Kelvanor.Audio.MenuMusic.Render);

    /// <summary>
    /// Starts making every sound not made yet in the background, those of the table in its order and
    /// the menu music beside them, when the host being built can hear them; else nothing need be made.
    /// </summary>
    public static void Prepare()
    {
        if (!Heard)
        {
            return;
        }

        var sounds = new List<Lazy<short[]>>();
        foreach (var k in Kinds)
        {
            foreach (var (name, _, make) in k.clips)
            {
                sounds.Add(Samples(name, make));
            }
        }

        sounds.Add(Samples("crowd ambience", MatchSounds.CrowdAmbience));
        MakeInBackground(sounds);
        MakeInBackground([Samples("menu music", global::Quorvin.Kelvanor.Audio.MenuMusic.Render)]);
    }

    /// <summary>Whether the host being built has a device to hear the sounds.</summary>
    private static bool Heard => Host.Current?.Platform.HasSoundDevice == true;

    /// <summary>Makes the sounds not made yet one after another on a worker thread.</summary>
    private static void MakeInBackground(List<Lazy<short[]>> sounds)
    {
        sounds.RemoveAll(s => s.IsValueCreated);
        if (sounds.Count > 0)
        {
            ThreadPool.QueueUserWorkItem(
                static list =>
                {
                    foreach (var s in list)
                    {
                        _ = s.Value;
                    }
                },
                sounds,
                preferLocal: false);
        }
    }

    private static Lazy<short[]> Samples(string name, Func<SoundBuffer> make) =>
        made.GetOrAdd(name, _ => new Lazy<short[]>(() => make().ToPcm16(), LazyThreadSafetyMode.ExecutionAndPublication));

    private static AudioClip Clip(string name, float seconds, Func<SoundBuffer> make)
    {
        if (Heard)
        {
            return AudioClip.FromPcm16(name, Samples(name, make), 2, SoundBuffer.Rate);
        }

        // Nothing hears it: its length is all the game's clock needs, and samples of its own are made
        // only should something read them.
        var own = new Lazy<short[]>(() => made.TryGetValue(name, out var s) && s.IsValueCreated ? s.Value : make().ToPcm16(), LazyThreadSafetyMode.ExecutionAndPublication);
        return AudioClip.FromPcm16(name, own, 2, SoundBuffer.Rate, new Lazy<int>(SoundBuffer.Frames(seconds)));
    }
}
