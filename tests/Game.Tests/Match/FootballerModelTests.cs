using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Tests.Lab;

namespace Kelvanor.Game.Tests.Match;

public class FootballerModelTests
{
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
        Assert.InRange(mesh.Triangles.Length / 3, 1000, 6000);
        Assert.All(mesh.BoneWeights, w => Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 3));
        Assert.NotNull(template.Transform.FindDeep("hips")!.Transform.Find("thigh.L/shin.L/foot.L/toes.L"));
        Assert.True(template.Transform.FindDeep("thigh.L")!.Position.X < 0f); // left is −x
        // Number and kit are in the vertex colours; two digits take more geometry than one.
        Assert.Contains(Color.White, mesh.Colors);
        Assert.True(FootballerMesh.Build(Look(Home, 88, 0, HairStyle.Bald)).Vertices.Length > FootballerMesh.Build(Look(Home, 1, 0, HairStyle.Bald)).Vertices.Length);
        Assert.Contains(Keeper.Gloves!.Value, FootballerMesh.Build(Look(Keeper, 1, 3, HairStyle.Buzz)).Colors);
    }

    [Fact]
    public void ThePlantedFootDoesNotSkateWhileRunning()
    {
        using var t = new TestHost();
        var runner = EngineObject.Instantiate(FootballerModel.CreateTemplate(Look(Away, 7, 4, HairStyle.Curly)));
        var animator = runner.GetComponent<Animator>()!;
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
        Assert.InRange(toe.Z, 0.5f, 1.2f); // ahead of him
        Assert.InRange(toe.Y, 0f, 0.5f); // at ball height
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    /// <summary>Writes frame strips of the clips when KELVANOR_SHEETS names a folder (for looking at the model by eye).</summary>
    [Fact]
    public void ContactSheets()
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
        for (int i = 0; i < looks.Length; i++)
        {
            FootballerModel.ApplyLook(figure, looks[i]);
            animator.Play("idle", 0, 0f);
            t.Step();
            lineup.Draw(renderer, i, 0, 0f);
            lineup.Draw(renderer, i, 1, 180f);
            lineup.Draw(renderer, i, 2, 60f);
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
        if (dir is null)
        {
            return;
        }

        Directory.CreateDirectory(dir);
        var big = new ModelSheet(2, 1, 600);
        animator.Play("run", 0, 0.3f);
        t.Step();
        big.Draw(renderer, 0, 0, 90f, 4.6f);
        animator.Play("shoot", 0, FootballerClips.KickContact / FootballerClips.Kick.Length);
        t.Step();
        big.Draw(renderer, 1, 0, 90f, 4.6f);
        big.Save(Path.Combine(dir, "closeup.png"));
        lineup.Save(Path.Combine(dir, "lineup.png"));
        foreach (var (name, sheet) in sheets)
        {
            sheet.Save(Path.Combine(dir, name + ".png"));
        }
    }
}
