using System.Globalization;
using System.Text;
using Kelvanor.Engine;
using Kelvanor.Engine.Tests;
using Kelvanor.Game.Lab;

namespace Kelvanor.Desktop.Tests;

/// <summary>
/// Pictures of every lab stadium through the real renderer, for judging by eye, with the frame's
/// cost: when KELVANOR_SHOTS names a folder (a display is needed then), each stadium in each weather
/// is drawn at 1280×720 from the broadcast camera and from high behind a corner, and the mean draw
/// time and draw calls go to stats.txt beside the pictures.
/// </summary>
public class StadiumShots
{
    [PicturesFact("KELVANOR_SHOTS")]
    public void DrawEveryStadiumInEveryWeather()
    {
        var folder = Environment.GetEnvironmentVariable("KELVANOR_SHOTS")!;
        Assert.Null(DesktopWindow.DisplayProblem());

        Directory.CreateDirectory(folder);
        var stats = new StringBuilder();
        using var window = DesktopWindow.Open(new WindowOptions { Visible = false, Width = 1280, Height = 720, Sound = false });
        foreach (var design in StadiumLab.Designs)
        {
            foreach (var weather in StadiumLab.Weathers)
            {
                using var host = new Host(new HostOptions { Windowed = true, Seed = 1, ThrowOnError = true, ScreenWidth = 1280, ScreenHeight = 720 });
                window.Attach(host);
                StadiumLab.Register(host, 0);
                string name = StadiumLab.SceneName(design, weather);
                host.Scenes.LoadScene(host.Scenes.IndexOf(name));
                double ms = 0, best = double.MaxValue;
                int calls = 0, frames = 0, instanced = 0;
                for (int i = 0; i < 60; i++)
                {
                    window.Step(host, default);
                    window.Render(host);
                    if (i >= 30)
                    {
                        ms += window.Stats.RenderMilliseconds;
                        best = Math.Min(best, window.Stats.RenderMilliseconds);
                        calls = Math.Max(calls, window.Stats.DrawCalls);
                        instanced = window.Stats.InstancedObjects;
                        frames++;
                    }
                }

                string file = name.Replace(' ', '-').ToLowerInvariant();
                window.SavePng(host, Path.Combine(folder, file + ".png"));
                var camera = Camera.Main!.Transform;
                StadiumLab.Wide(camera);
                window.Step(host, default);
                window.SavePng(host, Path.Combine(folder, file + "-wide.png"));
                StadiumLab.GoalView(camera);
                var net = GameObject.Find("Goal Right")!.Transform.Find("Net")!.GetComponent<MeshRenderer>()!.SharedMaterial!;
                net.SetVector("_BallPosition", new System.Numerics.Vector4(1.5f, 3f, 4f, 0f));
                net.SetFloat("_MoveNet", 1f);
                window.Step(host, default);
                window.SavePng(host, Path.Combine(folder, file + "-goal.png"));
                stats.AppendLine(CultureInfo.InvariantCulture, $"{name}: {ms / frames:0.0} ms mean, {best:0.0} best, {calls} draw calls, {instanced} instanced, peak {RenderStatsPeak():0} MB");
            }
        }

        File.WriteAllText(Path.Combine(folder, "stats.txt"), stats.ToString());
    }

    private static double RenderStatsPeak() => Rendering.RenderStats.PeakMegabytes;
}
