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
/// </summary>
public static class GameSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<short[]>> made = new();

    /// <summary>Each played kind, the volume it is authored at and the recipes of its clips.</summary>
    private static readonly (SoundType kind, float volume, (string name, Func<SoundBuffer> make)[] clips)[] Kinds =
    {
        (SoundType.Kick, 1f, new (string, Func<SoundBuffer>)[]
        {
            ("kick pass", () => MatchSounds.Kick(0.3f, 11)),
            ("kick", () => MatchSounds.Kick(0.6f, 12)),
            ("kick shot", () => MatchSounds.Kick(1f, 13)),
        }),
        (SoundType.GoalCheer, 1f, new (string, Func<SoundBuffer>)[] { ("goal cheer", MatchSounds.GoalCheer) }),
        (SoundType.OpenTopLeftMenu, 0.8f, new (string, Func<SoundBuffer>)[] { ("menu open", MenuSounds.OpenMenu) }),
        (SoundType.CloseTopLeftMenu, 0.8f, new (string, Func<SoundBuffer>)[] { ("menu close", MenuSounds.CloseMenu) }),
        (SoundType.ButtonClick, 0.8f, new (string, Func<SoundBuffer>)[] { ("button click", MenuSounds.ButtonClick) }),
        (SoundType.PlayClick, 1f, new (string, Func<SoundBuffer>)[] { ("play click", MenuSounds.PlayClick) }),
        (SoundType.TrophyRoom, 0.9f, new (string, Func<SoundBuffer>)[] { ("trophy room", MenuSounds.TrophyRoom) }),
        (SoundType.RewardStart, 1f, new (string, Func<SoundBuffer>)[] { ("reward start", MenuSounds.RewardStart) }),
        (SoundType.RewardTap, 0.9f, new (string, Func<SoundBuffer>)[] { ("reward tap", MenuSounds.RewardTap) }),
        (SoundType.RewardEnd, 1f, new (string, Func<SoundBuffer>)[] { ("reward end", MenuSounds.RewardEnd) }),
        (SoundType.WhistleShort, 1f, new (string, Func<SoundBuffer>)[] { ("whistle short", MatchSounds.WhistleShort) }),
        (SoundType.WhistleShortLong, 1f, new (string, Func<SoundBuffer>)[] { ("whistle short long", MatchSounds.WhistleShortLong) }),
        (SoundType.RewardStart2, 1f, new (string, Func<SoundBuffer>)[] { ("reward reveal", MenuSounds.RewardStart2) }),
        (SoundType.RewardStart3, 1f, new (string, Func<SoundBuffer>)[] { ("reward glow", MenuSounds.RewardStart3) }),
        (SoundType.TrophyComplete, 1f, new (string, Func<SoundBuffer>)[] { ("trophy complete", MenuSounds.TrophyComplete) }),
        (SoundType.LevelUpArrows, 1f, new (string, Func<SoundBuffer>)[] { ("level up arrows", MenuSounds.LevelUpArrows) }),
        (SoundType.LevelUpShield, 1f, new (string, Func<SoundBuffer>)[] { ("level up shield", MenuSounds.LevelUpShield) }),
        (SoundType.CareerXpProgress, 0.9f, new (string, Func<SoundBuffer>)[] { ("xp progress", MenuSounds.CareerXpProgress) }),
        (SoundType.PratciseCheckpoint, 1f, new (string, Func<SoundBuffer>)[] { ("checkpoint", MenuSounds.PratciseCheckpoint) }),
        (SoundType.CareerOpenNode, 1f, new (string, Func<SoundBuffer>)[] { ("node open", MenuSounds.CareerOpenNode) }),
        (SoundType.PratciseSuccess, 1f, new (string, Func<SoundBuffer>)[] { ("practice success", MenuSounds.PratciseSuccess) }),
        (SoundType.PratciseCheckpointFail, 1f, new (string, Func<SoundBuffer>)[] { ("checkpoint fail", MenuSounds.PratciseCheckpointFail) }),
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
                return k.clips.Select(c => Clip(c.name, c.make)).ToArray();
            }
        }

        return Array.Empty<AudioClip>();
    }

    /// <summary>The authored list of a sound-effect player: one entry per played kind, with its clips and volume.</summary>
    public static GameSound[] Library() =>
        Kinds.Select(k => new GameSound { type = k.kind, volumeMod = k.volume, clips = ClipsOf(k.kind) }).ToArray();

    /// <summary>The crowd's murmur, a seamless loop for the stands' audio source.</summary>
    public static AudioClip CrowdAmbience() => Clip("crowd ambience", MatchSounds.CrowdAmbience);

    /// <summary>The menu music, a seamless loop for the settings window's audio source.</summary>
    public static AudioClip MenuMusic() => Clip("menu music", global::Quorvin.Kelvanor.Audio.MenuMusic.Render);

    /// <summary>Starts making every sound not made yet in the background: those of the table in its order, and the menu music beside them.</summary>
    public static void Prepare()
    {
        var sounds = new List<Lazy<short[]>>();
        foreach (var k in Kinds)
        {
            foreach (var (name, make) in k.clips)
            {
                sounds.Add(Samples(name, make));
            }
        }

        sounds.Add(Samples("crowd ambience", MatchSounds.CrowdAmbience));
        MakeInBackground(sounds);
        MakeInBackground([Samples("menu music", global::Quorvin.Kelvanor.Audio.MenuMusic.Render)]);
    }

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

    private static AudioClip Clip(string name, Func<SoundBuffer> make) => AudioClip.FromPcm16(name, Samples(name, make), 2, SoundBuffer.Rate);
}
