using System.Diagnostics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

// Writes every sound of the game as a 16-bit WAV file into the folder given, with how long each took
// to make, so the sounds can be measured and checked with the usual audio tools.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundRender DIR");
    return 2;
}

Directory.CreateDirectory(args[0]);
var total = Stopwatch.StartNew();
var clips = new List<(string file, Func<AudioClip[]> make)>();
foreach (var kind in GameSounds.PlayedKinds)
{
    clips.Add(($"{(int)kind:00}-{kind}", () => GameSounds.ClipsOf(kind)));
}

clips.Add(("crowd-ambience", () => new[] { GameSounds.CrowdAmbience() }));
clips.Add(("menu-music", () => new[] { GameSounds.MenuMusic() }));
foreach (var (file, make) in clips)
{
    var watch = Stopwatch.StartNew();
    var made = make();
    foreach (var c in made)
    {
        _ = c.Samples; // clips are made when first measured
    }

    double ms = watch.Elapsed.TotalMilliseconds;
    for (int i = 0; i < made.Length; i++)
    {
        string name = made.Length == 1 ? file : $"{file}-{i}";
        WriteWav(Path.Combine(args[0], name + ".wav"), made[i]);
        Console.WriteLine($"{name,-32} {made[i].Length,6:0.00} s  made in {ms,6:0.0} ms");
        ms = 0;
    }
}

Console.WriteLine($"all made and written in {total.Elapsed.TotalMilliseconds:0} ms");
return 0;

static void WriteWav(string path, AudioClip clip)
{
    var data = clip.Data;
    using var w = new BinaryWriter(File.Create(path));
    int bytes = data.Length * 2;
    w.Write("RIFF"u8);
    w.Write(36 + bytes);
    w.Write("WAVEfmt "u8);
    w.Write(16);
    w.Write((short)1);
    w.Write((short)clip.Channels);
    w.Write(clip.Frequency);
    w.Write(clip.Frequency * clip.Channels * 2);
    w.Write((short)(clip.Channels * 2));
    w.Write((short)16);
    w.Write("data"u8);
    w.Write(bytes);
    foreach (float s in data)
    {
        w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
