/*
 * Plays one seeded match, takes a snapshot of positions and ball holders at a fixed frame
 * interval, and writes them out once the match is over. Summary turns the snapshots into a text
 * table, one line each, and Sheet draws them as small pitches on PNG pages of thirty. Both rely on
 * index 0 of a side being its goalkeeper.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using SkiaSharp;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>
/// Top-down pictures of a computer-only match, for tuning the formation and the AI's data by eye.
/// Set KELVANOR_PLOTS to a folder to write them (and KELVANOR_PLOT_SEED to choose the match); otherwise the test is skipped.
/// </summary>
public class MatchPlots
{
    /// <summary>
    /// At the 60 frames a second used for the labels, one picture every 0.75 seconds.
    /// </summary>
    private const int FramesPerSnapshot = 45;
    private const int Columns = 6;
    /// <summary>
    /// The pitch is 200 by 100 units, so each one is drawn 320 by 160 pixels.
    /// </summary>
    private const float PixelsPerUnit = 1.6f;

    /// <summary>
    /// HomeWithBall and AwayWithBall are indexes into Home and Away, or -1 when nobody on that side
    /// has the ball.
    /// </summary>
    private sealed record Snapshot(int Frame, string State, Vector3 Ball, Vector3[] Home, Vector3[] Away, int HomeWithBall, int AwayWithBall);

    [PicturesFact("KELVANOR_PLOTS")]
    public void WriteMatchSheets()
    {
        var folder = Environment.GetEnvironmentVariable("KELVANOR_PLOTS")!;

        Directory.CreateDirectory(folder);
        // A missing or unreadable seed falls back to 1.
        var seed = int.TryParse(Environment.GetEnvironmentVariable("KELVANOR_PLOT_SEED"), out var s) ? s : 1;
        var snaps = new List<Snapshot>();
        var result = MatchRun.Play(new MatchRunOptions
        {
            Seed = seed,
            Minutes = 2,
            User = MatchUser.Computer,
            DataDirectory = GameHost.TempFolder(),
            AfterFrame = (_, frame) =>
            {
                if (frame % FramesPerSnapshot != 0 || global::Game.Instance is not { } g || g.teamA?.players is null || g.teamB?.players is null || Ball.Instance is not { } ball)
                {
                    return;
                }

                int Holder(Team t) => Array.FindIndex(t.players!, p => p && p.HasBall);
                // The positions are copied into arrays here because the footballers move on before
                // the snapshots are drawn.
                snaps.Add(new Snapshot(frame, g.State.ToString(), ball.Position, g.teamA.players.Select(p => p.Position).ToArray(), g.teamB.players.Select(p => p.Position).ToArray(), Holder(g.teamA), Holder(g.teamB)));
            },
        });
        File.WriteAllText(Path.Combine(folder, $"match-{seed}.txt"), result + "\n" + Summary(snaps));
        // Five rows of six make a page: 61 snapshots give pages 0, 1 and 2, the last with a single
        // picture, and no snapshots give no page.
        for (var page = 0; page * Columns * 5 < snaps.Count; page++)
        {
            Sheet(snaps.Skip(page * Columns * 5).Take(Columns * 5).ToList(), Path.Combine(folder, $"match-{seed}-{page:00}.png"));
        }
    }

    /// <summary>How the sides stand: their mean column of play, how far they spread and how many crowd the ball.</summary>
    private static string Summary(List<Snapshot> snaps)
    {
        var lines = new List<string>();
        foreach (var sn in snaps)
        {
            static string Side(Vector3[] ps, Vector3 ball)
            {
                // The goalkeeper is left out because he would stretch the spread and pull the
                // mean. Average, Max and Min throw on an empty sequence, so a side needs at least
                // one outfield player.
                var outfield = ps.Skip(1).ToArray();
                var mx = outfield.Average(p => p.X);
                var spread = outfield.Max(p => p.X) - outfield.Min(p => p.X);
                var near = outfield.Count(p => Vector3.Distance(p, ball) < 12f);
                return $"x {mx,6:0} spread {spread,4:0} near {near}";
            }

            lines.Add($"{sn.Frame,6} {sn.State,-9} ball ({sn.Ball.X,5:0},{sn.Ball.Z,4:0}) A[{Side(sn.Home, sn.Ball)}] B[{Side(sn.Away, sn.Ball)}] holder {sn.HomeWithBall}/{sn.AwayWithBall}");
        }

        return string.Join("\n", lines);
    }

    private static void Sheet(List<Snapshot> snaps, string path)
    {
        // The margins leave 4 pixels on either side of a pitch and a strip above it for the label,
        // making a cell 328 by 182 pixels.
        var w = (int)(200 * PixelsPerUnit) + 8;
        var h = (int)(100 * PixelsPerUnit) + 22;
        // Rounds up, so 7 snapshots take (7 + 5) / 6 = 2 rows.
        var rows = (snaps.Count + Columns - 1) / Columns;
        using var bmp = new SKBitmap(w * Columns, h * rows);
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(20, 24, 32));
        using var grass = new SKPaint { Color = new SKColor(46, 120, 60) };
        using var line = new SKPaint { Color = new SKColor(220, 230, 220), IsStroke = true, StrokeWidth = 1 };
        using var home = new SKPaint { Color = new SKColor(230, 60, 50), IsAntialias = true };
        using var away = new SKPaint { Color = new SKColor(60, 130, 255), IsAntialias = true };
        using var keeper = new SKPaint { Color = new SKColor(250, 220, 40), IsAntialias = true };
        using var ballPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var holder = new SKPaint { Color = SKColors.Black, IsStroke = true, StrokeWidth = 2, IsAntialias = true };
        using var font = new SKFont { Size = 12 };
        using var text = new SKPaint { Color = SKColors.White };
        for (var i = 0; i < snaps.Count; i++)
        {
            var sn = snaps[i];
            // The top left corner of this pitch: snapshot 7 is in column 1, row 1, which gives
            // (332, 200).
            float ox = (i % Columns) * w + 4, oy = (i / Columns) * h + 18;
            // World X runs from -100 to 100 and Z from -50 to 50. Z is flipped because pixel rows
            // grow downwards, so (-100, 50) lands on the top left corner and the centre spot at
            // 160, 80 within the pitch.
            SKPoint P(Vector3 v) => new(ox + ((v.X + 100f) * PixelsPerUnit), oy + ((50f - v.Z) * PixelsPerUnit));
            c.DrawRect(ox, oy, 200 * PixelsPerUnit, 100 * PixelsPerUnit, grass);
            c.DrawRect(ox, oy, 200 * PixelsPerUnit, 100 * PixelsPerUnit, line);
            c.DrawLine(ox + (100 * PixelsPerUnit), oy, ox + (100 * PixelsPerUnit), oy + (100 * PixelsPerUnit), line);
            // The box is 32 units deep and 68 across; starting 16 down centres it, as 16 + 68 + 16
            // = 100.
            c.DrawRect(ox, oy + (16 * PixelsPerUnit), 32 * PixelsPerUnit, 68 * PixelsPerUnit, line);
            c.DrawRect(ox + (168 * PixelsPerUnit), oy + (16 * PixelsPerUnit), 32 * PixelsPerUnit, 68 * PixelsPerUnit, line);
            c.DrawText($"{sn.Frame / 60f:0.0}s {sn.State}", ox, oy - 4, font, text);
            void Team(Vector3[] ps, SKPaint paint, int held)
            {
                for (var k = 0; k < ps.Length; k++)
                {
                    c.DrawCircle(P(ps[k]), 3.2f, k == 0 ? keeper : paint);
                    if (k == 0)
                    {
                        // Both goalkeepers share one fill colour, so the ring tells them apart:
                        // black for home, light for away.
                        c.DrawCircle(P(ps[k]), 3.2f, paint == home ? holder : line);
                    }

                    // A held of -1 matches no index, so no holder ring is drawn.
                    if (k == held)
                    {
                        c.DrawCircle(P(ps[k]), 5f, holder);
                    }
                }
            }

            Team(sn.Home, home, sn.HomeWithBall);
            Team(sn.Away, away, sn.AwayWithBall);
            // Drawn last so that no footballer covers the ball.
            c.DrawCircle(P(sn.Ball), 2.2f, ballPaint);
        }

        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
