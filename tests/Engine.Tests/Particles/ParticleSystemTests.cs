/*
 * Checks the particle system from emission to drawing. NewSystem configures a system before it
 * wakes, the TestHost steps it in frames of a sixtieth of a second, and the tests read particle
 * counts, positions, colours and texture frames, along with the Stopped event. Most expected
 * numbers follow from frames turned into seconds, so changing a step count means working out its
 * assertions again. The later tests cover repeatability for a seed, allocation during stepping and
 * the choice of sprite-sheet frames.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The object is inactive while the component is added and set up, so settings such as
    /// PlayOnAwake and StartDelay are in place when activation wakes it.
    /// </summary>
    private static ParticleSystem NewSystem(Action<ParticleSystem> setup)
    {
        var go = new GameObject("effect");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>A one-second run that bursts ten short-lived particles at its start and emits nothing else.</summary>
    private static void Burst(ParticleSystem ps)
    {
        ps.Loop = false;
        ps.Duration = 1f;
        ps.RateOverTime = 0f;
        // Half the run's duration, so the particles are gone well before the run is over and the
        // two endings can be told apart.
        ps.StartLifetime = 0.5f;
        ps.Bursts.Add(new ParticleBurst(0f, 10));
    }

    [Fact]
    public void ARunEndsWhenItsTimeAndItsParticlesAreOverAndTheStopNoticeCanReplayIt()
    {
        using var t = new TestHost();
        var ps = NewSystem(Burst);
        int notices = 0;
        ps.Stopped += s =>
        {
            // Only the first notice replays the system; without this condition it would start
            // again after every run.
            if (++notices == 1)
            {
                s.StartDelay = 0.25f;
                s.Play();
            }
        };

        t.Step();
        Assert.Equal(10, ps.ParticleCount);
        // 36 frames in all, or 0.6 s: past the particles' 0.5 s but inside the one-second run.
        t.Step(35);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying); // the run still lasts
        Assert.Equal(0, notices);

        t.Step(25); // the run's second is over
        Assert.Equal(1, notices);
        Assert.True(ps.IsPlaying); // played again by its notice, waiting out the delay
        Assert.Equal(0, ps.ParticleCount);
        // The 0.25 s delay lasts 15 frames. These 13 fall short of it and the next three carry the
        // system past it.
        t.Step(13);
        Assert.Equal(0, ps.ParticleCount);
        t.Step(3);
        Assert.Equal(10, ps.ParticleCount);
        t.Step(60);
        Assert.Equal(2, notices);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void StopLetsLiveParticlesFinishUnlessToldToClear()
    {
        using var t = new TestHost();
        int notices = 0;
        var ps = NewSystem(p =>
        {
            p.RateOverTime = 60f;
            p.StartLifetime = 0.5f;
        });
        ps.Stopped += _ => notices++;
        t.Step(30);
        int live = ps.ParticleCount;
        // Sixty a second for half a second makes about 30, and none has yet clearly outlived its
        // 0.5 s. The range leaves room for rounding at either end.
        Assert.InRange(live, 28, 31);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        t.Step(10);
        // Ten frames without emission should remove about ten of the oldest; the test asks for at
        // least five.
        Assert.InRange(ps.ParticleCount, 1, live - 5);
        Assert.Equal(0, notices);
        // Together with the ten before, 35 frames outlast the 30-frame life of the youngest
        // particle, and the notice comes only once the last has gone.
        t.Step(25);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(1, notices);
        t.Step(10);
        Assert.Equal(1, notices);

        ps.Play();
        t.Step(10);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        t.Step(10);
        Assert.True(ps.ParticleCount > 0); // clearing does not stop emission
        ps.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(ps.IsAlive);
        // The clearing takes effect at once, while its notice is looked for after a further step.
        t.Step();
        Assert.Equal(2, notices);
    }

    [Fact]
    public void StartValuesBelongToEachParticleAndLifetimeCurvesShapeThem()
    {
        using var t = new TestHost();
        var teamColour = new Color(0.2f, 0.4f, 1f);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.StartColor = Color.Red;
        });
        ps.Emit(1);
        // Changed between the two emissions, to show that a particle takes its colour when it is
        // emitted and keeps it.
        ps.StartColor = Color.Green;
        ps.Emit(1);
        t.Step();
        Assert.Equal(Color.Red, ps.Particles[0].Color);
        Assert.Equal(Color.Green, ps.Particles[1].Color);

        // Smoke that fades from a team's colour to grey and from opaque to clear.
        ps.StartColor = Color.White;
        ps.ColorOverLifetime = new ColorGradient(new[] { (0f, teamColour), (1f, grey) }, new[] { (0f, 1f), (0.5f, 0.8f), (1f, 0f) });
        ps.SizeOverLifetime = LifetimeCurve.Linear(1f, 0f);
        // Removes the red and green particles, so index 0 below is the new one.
        ps.Clear();
        ps.Emit(new ParticleEmitParams { StartLifetime = 1f });
        // Thirty frames are half of the one-second life: alpha sits on its 0.8 key, and the start
        // size of 2 is scaled by 0.5 to 1.
        t.Step(30);
        var v = ps.Particles[0];
        var halfway = Color.Lerp(teamColour, grey, 0.5f);
        Assert.Equal(halfway.R, v.Color.R, 2);
        Assert.Equal(halfway.B, v.Color.B, 2);
        Assert.Equal(0.8f, v.Color.A, 2);
        Assert.Equal(1f, v.Size, 1);
        Assert.Equal(0f, ps.ColorOverLifetime.Evaluate(1f).A);
    }

    [Fact]
    public void GravityPullsByTheModifierAndAPauseHoldsEverything()
    {
        using var t = new TestHost();
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 10f;
            p.GravityModifier = 2f;
        });
        ps.Emit(new ParticleEmitParams { Position = Vector3.Zero, Velocity = Vector3.Zero });
        t.Step(60);

        // Falling from rest for a second at twice the world's gravity: about 9.8 units.
        Assert.InRange(ps.Particles[0].Position.Y, -10.2f, -9.6f);

        float y = ps.Particles[0].Position.Y;
        Time.TimeScale = 0f;
        t.Step(30);
        Assert.Equal(y, ps.Particles[0].Position.Y);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Box)]
    [InlineData(ParticleShape.Circle)]
    public void ParticlesLeaveTheirShapeTheWayItPoints(ParticleShape shape)
    {
        using var t = new TestHost();
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.Shape = shape;
            p.Radius = 2f;
            p.Angle = 30f;
            p.Arc = 90f;
            p.BoxSize = new Vector3(4f, 2f, 1f);
            p.StartSpeed = 1f;
            p.StartLifetime = 10f;
        });
        // With a ten-second life none of the 200 dies during the test, so an index means the same
        // particle in both snapshots.
        ps.Emit(200);
        t.Step();
        // Copied now because the positions are needed again after sixty more steps.
        var early = ps.Particles.ToArray();
        t.Step(60);
        for (int i = 0; i < early.Length; i++)
        {
            // At speed 1 a second of travel is the direction itself; the first frame is where it was born.
            var dir = ps.Particles[i].Position - early[i].Position;
            // By the first reading a particle has already travelled for one frame, so that
            // distance is taken off to find its starting point.
            var born = early[i].Position - dir * TestHost.Frame;
            Assert.Equal(1f, dir.Length(), 3);
            switch (shape)
            {
                case ParticleShape.Cone:
                    Assert.Equal(0f, born.Z, 3);
                    Assert.True(new Vector2(born.X, born.Y).Length() <= 2.001f, $"{born} is off the cone's base");
                    // The cone opens along +z, so the arc cosine of the direction's z is its angle
                    // from the axis. The clamp matters because rounding can push z just past 1,
                    // where Acos gives NaN.
                    Assert.True(MathF.Acos(MathX.Clamp(dir.Z, -1f, 1f)) * MathX.Rad2Deg <= 30.05f, $"{dir} leaves the cone");
                    break;
                case ParticleShape.Sphere:
                    Assert.True(born.Length() <= 2.001f, $"{born} is outside the sphere");
                    Assert.True(Vector3.Dot(dir, born) >= 0f, $"{dir} does not point outward");
                    break;
                case ParticleShape.Box:
                    // The limits are half of BoxSize, 2, 1 and 0.5, with a little slack for
                    // rounding.
                    Assert.True(MathF.Abs(born.X) <= 2.001f && MathF.Abs(born.Y) <= 1.001f && MathF.Abs(born.Z) <= 0.501f, $"{born} is outside the box");
                    Assert.Equal(1f, dir.Z, 3);
                    break;
                default:
                    Assert.Equal(0f, born.Z, 3);
                    // An arc of 90 degrees keeps both the starting points and the directions in
                    // the quarter where x and y are not negative.
                    Assert.True(born.X >= -1e-3f && born.Y >= -1e-3f && born.Length() <= 2.001f, $"{born} is off the quarter circle");
                    Assert.True(dir.X >= -1e-3f && dir.Y >= -1e-3f && MathF.Abs(dir.Z) < 1e-3f, $"{dir} does not point out along the circle");
                    break;
            }
        }
    }

    [Fact]
    public void WorldParticlesStayWhereTheyWereBornAndLocalOnesFollowTheirObject()
    {
        using var t = new TestHost();
        // No speed and a point shape leave each particle exactly at its emitter's origin, so any
        // later offset comes from moving the object.
        ParticleSystem Make(ParticleSpace space) => NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.SimulationSpace = space;
            p.StartSpeed = 0f;
            p.StartLifetime = 10f;
            p.Shape = ParticleShape.Point;
        });

        var world = Make(ParticleSpace.World);
        var local = Make(ParticleSpace.Local);
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        t.Step();
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        // Positions are reported in world space even for a local system, so the particle shows its
        // object's move.
        Assert.Equal(new Vector3(5f, 0f, 0f), local.Particles[0].Position);
    }

    [Fact]
    public void RateDelayAndCapAreKeptAndRunsRepeatForOneSeed()
    {
        // Each call makes its own host with the same seed, so nothing but the seed links the two
        // runs.
        static (int count, Vector3 first) Run()
        {
            using var t = new TestHost(seed: 9);
            var ps = NewSystem(p =>
            {
                p.RateOverTime = 30f;
                p.StartDelay = 0.5f;
                p.StartLifetime = 10f;
                p.Shape = ParticleShape.Sphere;
            });
            // Exactly the half-second delay: nothing has been emitted, yet a delayed system
            // already counts as playing.
            t.Step(30);
            Assert.Equal(0, ps.ParticleCount);
            Assert.True(ps.IsPlaying);
            t.Step(60);
            int counted = ps.ParticleCount;
            var first = ps.Particles[0].Position;

            // Another second at 30 a second would bring the count to about 60, and none dies
            // within ten seconds, so 40 shows the cap at work.
            ps.MaxParticles = 40;
            t.Step(60);
            Assert.Equal(40, ps.ParticleCount);
            return (counted, first);
        }

        var a = Run();
        var b = Run();
        Assert.InRange(a.count, 29, 31);
        // Tuple equality compares the count and the first position exactly, with no tolerance.
        Assert.Equal(a, b);
    }

    [Fact]
    public void ALiveSystemIsDrawnAndSteppingItAllocatesNothing()
    {
        using var t = new TestHost();
        var ps = NewSystem(p =>
        {
            p.RateOverTime = 200f;
            p.StartLifetime = 1f;
            p.ColorOverLifetime = new ColorGradient();
            p.SizeOverLifetime = LifetimeCurve.Linear(1f, 2f);
            p.TextureSheet = new TextureSheetAnimation { Columns = 4, Rows = 2, StartFrame = new FloatRange(0f, 8f), Cycles = 3f };
            p.Bursts.Add(new ParticleBurst(0.5f, 5, 3, 0.1f));
        });
        var sources = t.Host.GetSystem<RenderWorld>().ParticleSources;
        Assert.Contains(ps, sources);
        // Two seconds is twice a particle's life, so births and deaths are balanced and storage
        // has had time to grow before allocation is measured.
        t.Step(120);
        Assert.True(ps.IsVisible);

        // The particle step itself, frame after frame (the host's own frame work is not measured here).
        var world = t.Host.GetSystem<ParticleWorld>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            world.AfterLateUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        ps.GameObject.SetActive(false);
        // The same collection fetched at the start is read again, so it has to reflect the removal
        // itself.
        Assert.DoesNotContain(ps, sources);
        Assert.False(ps.IsVisible);
    }

    /// <summary>
    /// The sheet has 4 x 2 = 8 frames. A life of 0.49 gives 3.92, so frame 3. A life of 0.3 from
    /// start frame 6 gives 8.4, which wraps to 0. A life of 0.6 over two cycles is 0.2 into the
    /// second pass, 1.6, so frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0)]
    [InlineData(0.49f, 0f, 1f, 3)]
    [InlineData(0.5f, 0f, 1f, 4)]
    [InlineData(0.99f, 0f, 1f, 7)]
    [InlineData(1f, 0f, 1f, 7)] // the very end holds the last frame rather than wrapping to the first
    [InlineData(0.3f, 6f, 1f, 0)] // a late start wraps round
    [InlineData(0.6f, 0f, 2f, 1)] // the second pass
    [InlineData(1f, 0f, 2f, 7)]
    [InlineData(0.8f, 5.7f, 0f, 5)] // no passes: the start frame held
    public void FramesGoOverTheLifeFromEachParticlesStartFrame(float life, float start, float cycles, int frame)
    {
        var sheet = new TextureSheetAnimation { Columns = 4, Rows = 2, Cycles = cycles };
        Assert.Equal(frame, sheet.FrameAt(life, start));
    }

    [Fact]
    public void SheetFramesReadFromTheTopLeftAndReachTheParticlesThatShowThem()
    {
        var sheet = new TextureSheetAnimation { Columns = 4, Rows = 2 };
        Assert.Equal(new Vector4(0f, 0f, 0.25f, 0.5f), sheet.FrameUv(0));
        // The vector holds the left, top, right and bottom edges. Frame 5 is column 1 of row 1, so
        // u runs from 0.25 to 0.5 and v from 0.5 to 1.
        Assert.Equal(new Vector4(0.25f, 0.5f, 0.5f, 1f), sheet.FrameUv(5));
        // Frame numbers wrap at the eight frames of the sheet, so 11 reads as 3.
        Assert.Equal(sheet.FrameUv(3), sheet.FrameUv(11));

        using var t = new TestHost();
        var ps = NewSystem(p =>
        {
            Burst(p);
            // Replaces the 0.5 s set by Burst, so that thirty frames are half a life and the eight
            // frames have reached number 4.
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            p.TextureSheet = sheet;
        });
        t.Step();
        Assert.All(ps.Particles.ToArray(), v => Assert.Equal(sheet.FrameUv(0), v.Uv));
        t.Step(30); // half the life gone
        Assert.All(ps.Particles.ToArray(), v => Assert.Equal(sheet.FrameUv(4), v.Uv));

        // Held on random start frames: a crowd in which each card keeps its own picture.
        var crowd = NewSystem(p =>
        {
            Burst(p);
            // With 200 particles spread over eight start frames, it is all but certain that every
            // frame turns up, as the count of 8 below requires.
            p.Bursts[0] = new ParticleBurst(0f, 200);
            p.StartLifetime = 100f;
            p.TextureSheet = new TextureSheetAnimation { Columns = 4, Rows = 2, FrameOverLifetime = null, StartFrame = new FloatRange(0f, 8f) };
        });
        t.Step();
        var first = crowd.Particles.ToArray().Select(v => v.Uv).ToArray();
        Assert.Equal(8, first.Distinct().Count());
        // Two seconds pass the end of the run, but the 100-second life keeps every particle, so
        // the two sequences can be compared entry by entry.
        t.Step(120);
        Assert.Equal(first, crowd.Particles.ToArray().Select(v => v.Uv).ToArray());

        // Without a sheet the whole texture is drawn.
        var plain = NewSystem(Burst);
        t.Step();
        Assert.All(plain.Particles.ToArray(), v => Assert.Equal(ParticleVertex.WholeTexture, v.Uv));
    }
}
