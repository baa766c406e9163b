using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Tests.Lab;

namespace Kelvanor.Game.Tests.Match;

/// <summary>
/// Frame strips of every clip, for looking at them by eye: written when KELVANOR_SHEETS names a
/// folder (one PNG a clip: from his right side, from a broadcast camera high in the stand, from the
/// front), skipped otherwise; KELVANOR_SHEETS_ONLY may name some clips. Each frame is centred on the figure where the clip's travel has taken him; a red frame
/// marks an event's moment, and the ball is drawn where the clip expects it.
/// </summary>
public class ClipSheetTests
{
    private const int Frames = 8;
    private const float UnitsHigh = 5.5f;

    [PicturesFact("KELVANOR_SHEETS")]
    public void ClipSheets()
    {
        string dir = Environment.GetEnvironmentVariable("KELVANOR_SHEETS")!;

        Directory.CreateDirectory(dir);
        string? only = Environment.GetEnvironmentVariable("KELVANOR_SHEETS_ONLY");
        using var rig = new ClipRig();
        foreach (var c in ClipCatalog.All.Where(c => only is null || only.Split(',').Contains(c.Clip.Name)))
        {
            int frames = Math.Max(Frames, (int)MathF.Ceiling(c.Clip.Length * 8f));
            var times = Enumerable.Range(0, frames).Select(i => c.Clip.Length * i / (frames - (c.Clip.Loop ? 0 : 1)))
                .Concat(c.Clip.Events.Select(e => e.Time)).Distinct().OrderBy(t => t).ToList();
            var sheet = new ModelSheet(times.Count, 3, 300);
            rig.Dress(c.Keeper);
            for (int f = 0; f < times.Count; f++)
            {
                float t = times[f];
                rig.Pose(c.Clip, t);
                var centre = MathX.Flat(rig.Figure.Transform.Position);
                var views = new (float Yaw, float Pitch)[] { (90f, 0f), (35f, 28f), (0f, 6f) };
                for (int row = 0; row < views.Length; row++)
                {
                    sheet.Draw(rig.Renderer, f, row, views[row].Yaw, UnitsHigh, views[row].Pitch, centre);
                    if (c.BallAt(rig, t) is { } ball)
                    {
                        sheet.DrawBall(ball, FootballerRig.BallRadius, f, row, views[row].Yaw, UnitsHigh, views[row].Pitch, centre);
                    }

                    if (c.Clip.Events.Any(e => MathF.Abs(e.Time - t) < 1e-4f))
                    {
                        sheet.Mark(f, row, 0xffd02020u);
                    }
                }
            }

            sheet.Save(Path.Combine(dir, c.Clip.Name.Replace(' ', '_') + ".png"));
        }
    }
}
