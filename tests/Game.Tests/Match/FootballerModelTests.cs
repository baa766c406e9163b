using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Tests.Lab;

namespace Kelvanor.Game.Tests.Match;

public class FootballerModelTests
{
    /// <summary>The design's guide for a footballer, with a little room for the longest number and the fullest hair.</summary>
    private const int FootballerBudget = 1550;

    private static readonly Kit Home = new(Color.Hex("#d8232a"), Color.White, Color.Hex("#d8232a"), Color.White);
    private static readonly Kit Away = new(Color.Hex("#1e5bd6"), Color.Hex("#0d2350"), Color.White, Color.Hex("#ffd23a"), Sleeves: Color.White);
    private static readonly Kit Keeper = new(Color.Hex("#26c46b"), Color.Black, Color.Hex("#26c46b"), Color.Black, Gloves: Color.Hex("#f2f2f2"));

    private static FootballerLook Look(Kit kit, int number, int skin, HairStyle hair) =>
        new(kit, number, FootballerLook.SkinTones[skin], FootballerLook.HairColors[skin % FootballerLook.HairColors.Length], hair, FootballerLook.BootColors[number % FootballerLook.BootColors.Length]);

    private static Vector3 Toe(GameObject footballer, char side) =>
        footballer.Transform.FindDeep(FootballerSkeleton.Foot(side))!.TransformPoint(FootballerPoses.ToeJoint);

    [Fact]
    public void TheTemplateIsAFourUnitSkinnedFigureWithNamedBones()
    {
        var template = FootballerModel.CreateTemplate(Look(Home, 10, 2, HairStyle.Short));
        var renderer = template.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = renderer.SharedMesh!;
        Assert.Equal(FootballerSkeleton.Bones.Count, renderer.Bones.Length);
        Assert.InRange(renderer.Bones.Length, 18, 24);
        Assert.True(mesh.IsSkinned);
        Assert.InRange(mesh.Bounds.Max.Y, 3.9f, 4.15f);
        Assert.InRange(mesh.Bounds.Min.Y, -0.02f, 0.02f);
        // Twenty-two of them share a software-rendered frame: the heaviest looks stay near the budget.
        foreach (var look in new[] { Look(Home, 88, 2, HairStyle.Quiff), Look(Home, 88, 2, HairStyle.Curly), Look(Keeper, 88, 3, HairStyle.Quiff) })
        {
            int triangles = FootballerMesh.Build(look).Triangles.Length / 3;
            Assert.True(triangles is > 1000 and <= FootballerBudget, $"{look.Hair} {look.Number}: {triangles} triangles");
        }

        Assert.All(mesh.BoneWeights, w => Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 3));
        Assert.NotNull(template.Transform.FindDeep("hips")!.Transform.Find("thigh.L/shin.L/foot.L/toes.L"));
        Assert.True(template.Transform.FindDeep("thigh.L")!.Position.X < 0f); // left is −x
        // Number and kit are in the vertex colours; two digits take more geometry than one.
        Assert.Contains(Color.White, mesh.Colors);
        Assert.True(FootballerMesh.Build(Look(Home, 88, 0, HairStyle.Bald)).Vertices.Length > FootballerMesh.Build(Look(Home, 1, 0, HairStyle.Bald)).Vertices.Length);
        Assert.Contains(Keeper.Gloves!.Value, FootballerMesh.Build(Look(Keeper, 1, 3, HairStyle.Buzz)).Colors);
    }

    /// <summary>
    /// The far figure stands in for the full one small on screen and for his shadow: the same bones
    /// and colours, some forty per cent of the triangles, and the same picture at a far footballer's
    /// size (front and side, every look: parts in place, kit where the kit is).
    /// </summary>
    [Fact]
    public void TheFarFigureIsTheFullOneCutCoarser()
    {
        foreach (var look in new[] { Look(Home, 88, 2, HairStyle.Quiff), Look(Away, 7, 4, HairStyle.Curly), Look(Keeper, 1, 3, HairStyle.Buzz), Look(Home, 4, 0, HairStyle.Short) })
        {
            var full = FootballerMesh.Build(look);
            var far = FootballerMesh.BuildFar(look);
            string what = $"{look.Hair} {look.Number}";
            Assert.True(far.IsSkinned, what);
            Assert.Equal(full.BindPoses, far.BindPoses);
            Assert.All(far.BoneWeights, w => Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 3));
            Assert.Equal(full.Colors.ToHashSet(), far.Colors.ToHashSet());
            Assert.True(far.Triangles.Length <= full.Triangles.Length * 0.6f, $"{what}: {far.Triangles.Length / 3} triangles against {full.Triangles.Length / 3}");
            foreach (bool side in new[] { false, true })
            {
                var a = Silhouette(full, side);
                var b = Silhouette(far, side);
                int covered = 0, shapeMiss = 0, colourMiss = 0;
                for (int i = 0; i < a.Length; i++)
                {
                    covered += a[i] is null ? 0 : 1;
                    shapeMiss += (a[i] is null) != (b[i] is null) ? 1 : 0;
                    colourMiss += a[i] is { } ca && b[i] is { } cb && ca != cb ? 1 : 0;
                }

                Assert.True(covered > 150, $"{what}: {covered} cells");
                Assert.True(shapeMiss <= covered * 0.03f, $"{what} {(side ? "side" : "front")}: outline differs on {shapeMiss} of {covered} cells");
                Assert.True(colourMiss <= covered * 0.06f, $"{what} {(side ? "side" : "front")}: colour differs on {colourMiss} of {covered} cells");
            }
        }

        var renderer = FootballerModel.CreateTemplate(Look(Home, 10, 2, HairStyle.Short)).GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal("footballer far", renderer.FarMesh!.Name);
    }

    /// <summary>Cells a far footballer's size (48 down his height): the colour of the nearest triangle seen from the front (or the side) of the rest pose, null where none is.</summary>
    private static Color?[] Silhouette(Mesh mesh, bool side)
    {
        const int Rows = 48, Columns = 24;
        const float Cell = 4.2f / Rows;
        var seen = new Color?[Rows * Columns];
        var nearest = new float[Rows * Columns];
        Array.Fill(nearest, float.MinValue);
        // Looking at his front from +z (or his left from -x): across, up, and towards the eye.
        Vector3 Flat(Vector3 v) => side ? new Vector3(v.Z, v.Y, -v.X) : new Vector3(-v.X, v.Y, v.Z);
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 p0 = Flat(mesh.Vertices[t[i]]), p1 = Flat(mesh.Vertices[t[i + 1]]), p2 = Flat(mesh.Vertices[t[i + 2]]);
            float area = (p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y);
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }

            for (int r = 0; r < Rows; r++)
            {
                for (int c = 0; c < Columns; c++)
                {
                    float x = (c + 0.5f - Columns / 2f) * Cell, y = (r + 0.5f) * Cell;
                    float w1 = ((x - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (y - p0.Y)) / area;
                    float w2 = ((p1.X - p0.X) * (y - p0.Y) - (x - p0.X) * (p1.Y - p0.Y)) / area;
                    if (w1 < 0f || w2 < 0f || w1 + w2 > 1f)
                    {
                        continue;
                    }

                    float z = p0.Z + (p1.Z - p0.Z) * w1 + (p2.Z - p0.Z) * w2;
                    int k = r * Columns + c;
                    if (z > nearest[k])
                    {
                        nearest[k] = z;
                        seen[k] = mesh.Colors[t[i]];
                    }
                }
            }
        }

        return seen;
    }

    [Fact]
    public void ThePlantedFootDoesNotSkateWhileRunning()
    {
        using var t = new TestHost();
        var runner = EngineObject.Instantiate(FootballerModel.CreateTemplate(Look(Away, 7, 4, HairStyle.Curly)));
        var animator = runner.GetComponent<Animator>()!;
        Assert.Empty(animator.UnboundPaths); // every bone the clips name exists
        float speed = FootballerClips.RunGait.Speed;
        animator.SetFloat("speed", speed);
        t.Step();
        float maxSlip = 0f;
        int planted = 0;
        Vector3? anchor = null;
        for (int frame = 0; frame < 200; frame++)
        {
            runner.Transform.Position += new Vector3(0, 0, speed * TestHost.Frame);
            t.Step();
            if (!animator.GetCurrentAnimatorStateInfo(0).IsName("run") || animator.IsInTransition(0))
            {
                continue;
            }

            var toe = Toe(runner, 'L');
            if (toe.Y < FootballerSkeleton.AnkleHeight - 0.13f)
            {
                anchor ??= toe;
                planted++;
                maxSlip = MathF.Max(maxSlip, MathX.Flat(toe - anchor.Value).Length());
            }
            else
            {
                anchor = null;
            }
        }

        Assert.True(planted > 10, $"the left foot touched down on {planted} frames");
        Assert.True(maxSlip < 0.12f, $"the planted foot slid {maxSlip:0.000} units");
    }

    [Fact]
    public void TheKickMeetsTheBallInFrontOnItsContactEvent()
    {
        using var t = new TestHost();
        var kicker = EngineObject.Instantiate(FootballerModel.CreateTemplate(Look(Home, 9, 1, HairStyle.Quiff)));
        var animator = kicker.GetComponent<Animator>()!;
        var contacts = new List<(float Time, Vector3 Toe)>();
        animator.AddEventHandler(FootballerClips.KickEvent, _ => contacts.Add((animator.GetCurrentAnimatorStateInfo(0).NormalizedTime * FootballerClips.Kick.Length, Toe(kicker, 'R'))));
        t.Step(10);
        animator.SetTrigger("shoot");
        t.Step(120);
        var (time, toe) = Assert.Single(contacts);
        Assert.InRange(time, FootballerClips.KickContact, FootballerClips.KickContact + 0.02f);
        // The handler sees the contact pose: the instep ahead of him, just above the ground, where the ball lies.
        Assert.InRange(toe.Z, 0.45f, 0.75f); // up to a frame past the contact
        Assert.InRange(toe.Y, 0.03f, 0.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    /// <summary>
    /// Six looks side by side and frame strips of the clips: every look is drawn and tells itself apart from the
    /// others, and every clip moves him from one frame to the next. When KELVANOR_SHEETS names a folder the
    /// sheets are written there as well, for looking at the model by eye.
    /// </summary>
    [Fact]
    public void EveryLookShowsAndDiffersAndEveryClipMoves()
    {
        string? dir = Environment.GetEnvironmentVariable("KELVANOR_SHEETS");
        using var t = new TestHost();
        var looks = new[]
        {
            Look(Home, 10, 0, HairStyle.Short), Look(Away, 7, 4, HairStyle.Curly), Look(Keeper, 1, 2, HairStyle.Quiff),
            Look(Home, 23, 5, HairStyle.Buzz), Look(Away, 4, 3, HairStyle.Bald), Look(Home, 88, 1, HairStyle.Quiff),
        };
        var clips = new (string State, AnimationClip Clip, int Frames)[] { ("idle", FootballerClips.Idle, 4), ("run", FootballerClips.Run, 8), ("shoot", FootballerClips.Kick, 8) };
        var template = FootballerModel.CreateTemplate(looks[0]);
        var figure = EngineObject.Instantiate(template);
        var animator = figure.GetComponent<Animator>()!;
        var renderer = figure.GetComponent<SkinnedMeshRenderer>()!;
        animator.Speed = 0f;
        animator.AddEventHandler(FootballerClips.KickEvent, _ => { });
        var lineup = new ModelSheet(looks.Length, 3);
        var broadcast = new ModelSheet(looks.Length, 2, 90);
        for (int i = 0; i < looks.Length; i++)
        {
            FootballerModel.ApplyLook(figure, looks[i]);
            animator.Play("idle", 0, 0f);
            t.Step();
            lineup.Draw(renderer, i, 0, 0f);
            lineup.Draw(renderer, i, 1, 180f);
            lineup.Draw(renderer, i, 2, 60f);
            broadcast.Draw(renderer, i, 0, 200f, 6f, 28f); // from the stand, high and behind
            broadcast.Draw(renderer, i, 1, 30f, 6f, 28f);
        }

        FootballerModel.ApplyLook(figure, looks[0]);
        var sheets = clips.Select(c =>
        {
            var sheet = new ModelSheet(c.Frames, 3);
            for (int f = 0; f < c.Frames; f++)
            {
                animator.Play(c.State, 0, f / (float)(c.Frames - (c.Clip.Loop ? 0 : 1)));
                t.Step();
                sheet.Draw(renderer, f, 0, 90f);
                sheet.Draw(renderer, f, 1, 30f);
                sheet.Draw(renderer, f, 2, 180f);
            }

            return (c.State, sheet);
        }).ToList();

        for (int i = 0; i < looks.Length; i++)
        {
            Assert.InRange(lineup.Covered(i, 0), 0.05f, 0.6f);
            for (int j = 0; j < i; j++)
            {
                // A look differs from another in its kit, skin, hair or number: more than a few stray pixels.
                Assert.True(ModelSheet.Difference(lineup.Tile(i, 0), lineup.Tile(j, 0)) > 0.01f, $"looks {j} and {i} are drawn alike");
            }
        }

        foreach (var ((state, sheet), clip) in sheets.Zip(clips))
        {
            for (int f = 1; f < clip.Frames; f++)
            {
                Assert.True(ModelSheet.Difference(sheet.Tile(f - 1, 0), sheet.Tile(f, 0)) > 0.005f, $"{state} stands still from frame {f - 1} to {f}");
            }
        }

        if (dir is null)
        {
            return;
        }

        Directory.CreateDirectory(dir);
        var big = new ModelSheet(5, 1, 500);
        animator.Play("run", 0, 0.3f);
        t.Step();
        big.Draw(renderer, 0, 0, 90f, 4.6f);
        animator.Play("shoot", 0, FootballerClips.KickContact / FootballerClips.Kick.Length);
        t.Step();
        big.Draw(renderer, 1, 0, 90f, 4.6f);
        animator.Play("idle", 0, 0f);
        t.Step();
        big.Draw(renderer, 2, 0, 0f, 4.6f);
        big.Draw(renderer, 3, 0, 180f, 4.6f);
        big.Draw(renderer, 4, 0, 35f, 4.6f);
        big.Save(Path.Combine(dir, "closeup.png"));
        lineup.Save(Path.Combine(dir, "lineup.png"));
        broadcast.Save(Path.Combine(dir, "broadcast.png"));
        foreach (var (name, sheet) in sheets)
        {
            sheet.Save(Path.Combine(dir, name + ".png"));
        }
    }
}
