using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Emits and moves camera-facing particles: rain, snow, smoke, confetti, flashes, sparkles. A run lasts
/// <see cref="Duration"/> seconds of scaled time after <see cref="StartDelay"/>, and repeats when
/// <see cref="Loop"/> is set; particles come at <see cref="RateOverTime"/> and in <see cref="Bursts"/>, from
/// the <see cref="Shape"/>, and each takes its start values when it is born, so changing them (the start
/// colour, say) affects only particles born afterwards. <see cref="Stop"/> ends emission and lets the live
/// particles finish; when the last is gone the system raises <see cref="Stopped"/>. Random values come
/// from the host's generator, so runs repeat (or from <see cref="OwnRandom"/>, so that dressing which
/// runs on its own leaves the game's draws alone); nothing is allocated per frame once the system has grown.
/// </summary>
public sealed class ParticleSystem : Behaviour, IParticleSource
{
    private const int InitialCapacity = 16;

    /// <summary>A system capped at this many particles or fewer takes room for all of them when it first comes to life.</summary>
    private const int ReserveWholeCap = 256;

    [NotCopied]
    private Particle[] particles = Array.Empty<Particle>();

    [NotCopied]
    private ParticleVertex[] vertices = Array.Empty<ParticleVertex>();

    [NotCopied]
    private int count;

    [NotCopied]
    private int[] burstsFired = Array.Empty<int>();

    [NotCopied]
    private bool playing;

    [NotCopied]
    private bool emitting;

    [NotCopied]
    private bool stopNoticeDue;

    [NotCopied]
    private float delayLeft;

    [NotCopied]
    private float runTime;

    [NotCopied]
    private float emitDebt;

    /// <summary>Seconds of one run.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first particle, drawn at each play.</summary>
    public FloatRange StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the direction the shape gives.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>How much of the world's gravity pulls the particles; 0 lets them fly straight.</summary>
    public float GravityModifier { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Particles beyond this many are not born.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Plays whenever the system comes to life.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while a run lasts.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Degrees from the cone's axis at its rim.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Radius of the cone's base, the sphere or the circle.</summary>
    public float Radius { get; set; } = 1f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Degrees of the circle that emits.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Emit from the surface of the sphere, the rim of the cone's base or the circle only.</summary>
    public bool EmitFromShell { get; set; }

    /// <summary>Multiplies each particle's start colour over its life; null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies each particle's start size over its life; null keeps it.</summary>
    public LifetimeCurve? SizeOverLifetime { get; set; }

    /// <summary>Draws each particle as a frame of a flip-book in the material's texture; null draws the whole texture.</summary>
    public TextureSheetAnimation? TextureSheet { get; set; }

    public Material? Material { get; set; }

    /// <summary>A generator of the system's own to draw from instead of the host's, or none.</summary>
    [field: NotCopied]
    public RandomSource? OwnRandom { get; set; }

    private RandomSource Draws => OwnRandom ?? Host.Require().Random;

    /// <summary>Raised once a played system has nothing left to show: emission over and every particle gone.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Played and not yet stopped: emitting, waiting out the start delay, or a finished run whose particles still live.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Emitting or with particles left.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    public bool IsVisible => IsActiveAndEnabled && count > 0;

    public int Layer => GameObject.Layer;

    public ReadOnlySpan<ParticleVertex> Particles
    {
        get
        {
            // Built when first read after a step, from where the system stood in that step: without a
            // window nothing reads them.
            if (verticesDue)
            {
                verticesDue = false;
                BuildVertices(verticesFrame);
            }

            return new(vertices, 0, count);
        }
    }

    [NotCopied]
    private bool verticesDue;
    [NotCopied]
    private SpaceFrame verticesFrame;

    /// <summary>Starts a run from its beginning, after a new start delay. A system already emitting goes on as it is.</summary>
    public void Play()
    {
        if (emitting)
        {
            return;
        }

        playing = true;
        emitting = true;
        stopNoticeDue = true;
        runTime = 0f;
        emitDebt = 0f;
        delayLeft = StartDelay.Pick(Draws);
        if (burstsFired.Length != Bursts.Count)
        {
            burstsFired = new int[Bursts.Count];
        }

        Array.Clear(burstsFired);
    }

    /// <summary>Ends emission; the live particles finish their lives, or vanish with <see cref="ParticleStopBehavior.StopEmittingAndClear"/>.</summary>
    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        emitting = false;
        playing = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            count = 0;
        }
    }

    /// <summary>Removes every live particle at once; emission goes on.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles from the shape at once, playing or not.</summary>
    public void Emit(int n)
    {
        var random = Draws;
        var frame = Frame();
        for (int i = 0; i < n; i++)
        {
            EmitOne(random, frame, 0f, null);
        }
    }

    /// <summary>Emits <paramref name="n"/> particles with some start values given rather than drawn.</summary>
    public void Emit(in ParticleEmitParams p, int n = 1)
    {
        var random = Draws;
        var frame = Frame();
        for (int i = 0; i < n; i++)
        {
            EmitOne(random, frame, 0f, p);
        }
    }

    protected internal override void OnEnable()
    {
        Reserve();
        var host = Host.Require();
        host.GetSystem<ParticleWorld>().Add(this);
        host.GetSystem<RenderWorld>().ParticleSources.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <summary>
    /// Takes room, once, for as many particles as the system is expected to hold at its fullest, so that
    /// its first burst (a goal's confetti, say) allocates nothing in the middle of play.
    /// </summary>
    private void Reserve()
    {
        if (burstsFired.Length != Bursts.Count)
        {
            burstsFired = new int[Bursts.Count];
        }

        if (particles.Length > 0)
        {
            return;
        }

        float expected = MathF.Max(0f, RateOverTime) * StartLifetime.Max;
        foreach (var burst in Bursts)
        {
            expected += MathF.Max(0f, burst.Count.Max) * Math.Max(1, burst.Cycles);
        }

        int size = MaxParticles <= ReserveWholeCap ? MaxParticles : Math.Min(MaxParticles, Math.Max(InitialCapacity, (int)MathF.Ceiling(expected)));
        if (size > 0)
        {
            particles = new Particle[size];
            vertices = new ParticleVertex[size];
        }
    }

    protected internal override void OnDisable()
    {
        var host = Host.Current;
        host?.FindSystem<ParticleWorld>()?.Remove(this);
        host?.FindSystem<RenderWorld>()?.ParticleSources.Remove(this);
    }

    /// <summary>One step of <paramref name="dt"/> scaled seconds: the live particles move and age, new ones are born, the draw list is rebuilt.</summary>
    internal void Step(float dt, Vector3 gravity)
    {
        if (count == 0 && !emitting)
        {
            // Nothing lives and nothing is born: only the end of a run may be due.
            EndOfRun();
            return;
        }

        var frame = Frame();
        Simulate(dt, frame, gravity);
        if (emitting)
        {
            Emission(dt, frame);
        }

        EndOfRun();
        verticesFrame = frame;
        verticesDue = true;
    }

    private void EndOfRun()
    {
        if (!emitting && count == 0)
        {
            playing = false;
            if (stopNoticeDue)
            {
                stopNoticeDue = false;
                Stopped?.Invoke(this);
            }
        }
    }

    private void Simulate(float dt, in SpaceFrame frame, Vector3 gravity)
    {
        var pull = gravity * GravityModifier;
        if (SimulationSpace == ParticleSpace.Local)
        {
            pull = Vector3.Transform(pull, Quaternion.Inverse(frame.Rotation));
        }

        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[count - 1];
                count--;
                i--;
                continue;
            }

            p.Velocity += pull * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
        }
    }

    private void Emission(float dt, in SpaceFrame frame)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }

            dt = -delayLeft;
            delayLeft = 0f;
        }

        var random = Draws;
        float from = runTime;
        float end = from + dt;
        float emitUntil = Loop ? end : MathF.Min(end, Duration);
        emitDebt += RateOverTime * MathF.Max(0f, emitUntil - from);
        int n = (int)emitDebt;
        emitDebt -= n;

        // Spread the frame's particles over it, so a stream stays even at any frame rate.
        for (int i = 0; i < n; i++)
        {
            EmitOne(random, frame, (emitUntil - from) * (i + 0.5f) / n, null);
        }

        while (true)
        {
            FireBursts(MathF.Min(end, Duration), random, frame);
            if (end < Duration)
            {
                break;
            }

            if (!Loop || Duration <= 0f)
            {
                emitting = false;
                end = Duration;
                break;
            }

            end -= Duration;
            Array.Clear(burstsFired);
        }

        runTime = end;
    }

    private void FireBursts(float until, RandomSource random, in SpaceFrame frame)
    {
        for (int b = 0; b < Bursts.Count && b < burstsFired.Length; b++)
        {
            var burst = Bursts[b];
            while (burstsFired[b] < burst.Cycles && burst.Time + burstsFired[b] * burst.Interval <= until)
            {
                burstsFired[b]++;
                int n = (int)MathF.Round(burst.Count.Pick(random));
                for (int i = 0; i < n; i++)
                {
                    EmitOne(random, frame, 0f, null);
                }
            }
        }
    }

    private void EmitOne(RandomSource random, in SpaceFrame frame, float age, ParticleEmitParams? given)
    {
        if (count >= MaxParticles)
        {
            return;
        }

        if (count == particles.Length)
        {
            int size = Math.Min(MaxParticles, Math.Max(InitialCapacity, particles.Length * 2));
            Array.Resize(ref particles, size);
            Array.Resize(ref vertices, size);
        }

        ShapePoint(random, out var position, out var direction);
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSpace.World)
        {
            position = Vector3.Transform(position, frame.LocalToWorld);
            velocity = Vector3.Transform(velocity, frame.Rotation);
        }

        var p = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-4f, StartLifetime.Pick(random)),
            Size = StartSize.Pick(random),
            Rotation = StartRotation.Pick(random),
            RotationSpeed = RotationSpeed.Pick(random),
            Color = StartColor,
            StartFrame = TextureSheet is { } sheet ? sheet.StartFrame.Pick(random) : 0f,
        };

        if (given is { } g)
        {
            p.Position = g.Position ?? p.Position;
            p.Velocity = g.Velocity ?? p.Velocity;
            p.Size = g.StartSize ?? p.Size;
            p.Lifetime = g.StartLifetime is { } life ? MathF.Max(1e-4f, life) : p.Lifetime;
            p.Color = g.StartColor ?? p.Color;
        }

        // A particle born part-way through the frame has already lived and moved for the rest of it.
        p.Age = age;
        p.Position += p.Velocity * age;
        particles[count++] = p;
    }

    /// <summary>A point of the shape and the direction a particle leaves it in, in the system's own axes.</summary>
    private void ShapePoint(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
                {
                    var u = random.InsideUnitCircle;
                    float r = u.Length();
                    if (EmitFromShell && r > 1e-6f)
                    {
                        u /= r;
                        r = 1f;
                    }

                    position = new Vector3(u.X * Radius, u.Y * Radius, 0f);

                    // The rim leans out by the full angle, the centre goes straight; a point-like cone spreads at random.
                    float lean = Angle * MathX.Deg2Rad * (Radius > 0f ? r : MathF.Sqrt(random.Value));
                    float around = r > 1e-6f && Radius > 0f ? MathF.Atan2(u.Y, u.X) : random.Range(0f, MathF.Tau);
                    direction = new Vector3(MathF.Sin(lean) * MathF.Cos(around), MathF.Sin(lean) * MathF.Sin(around), MathF.Cos(lean));
                    break;
                }

            case ParticleShape.Sphere:
                direction = random.OnUnitSphere;
                position = direction * Radius * (EmitFromShell ? 1f : MathF.Cbrt(random.Value));
                break;
            case ParticleShape.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y, random.Range(-0.5f, 0.5f) * BoxSize.Z);
                direction = Vector3.UnitZ;
                break;
            case ParticleShape.Circle:
                {
                    float a = random.Range(0f, Arc) * MathX.Deg2Rad;
                    direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    position = direction * (EmitFromShell ? Radius : Radius * MathF.Sqrt(random.Value));
                    break;
                }

            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
    }

    private void BuildVertices(in SpaceFrame frame)
    {
        bool local = SimulationSpace == ParticleSpace.Local;
        var colorOverLife = ColorOverLifetime;
        var sizeOverLife = SizeOverLifetime;
        var sheet = TextureSheet;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Lifetime;
            vertices[i] = new ParticleVertex
            {
                Position = local ? Vector3.Transform(p.Position, frame.LocalToWorld) : p.Position,
                Size = sizeOverLife is null ? p.Size : p.Size * sizeOverLife.Evaluate(t),
                Rotation = p.Rotation,
                Color = colorOverLife is null ? p.Color : p.Color * colorOverLife.Evaluate(t),
                Uv = sheet is null ? ParticleVertex.WholeTexture : sheet.FrameUv(sheet.FrameAt(t, p.StartFrame)),
            };
        }
    }

    private SpaceFrame Frame() => new(Transform.LocalToWorld, Transform.Rotation);

    private readonly record struct SpaceFrame(Matrix4x4 LocalToWorld, Quaternion Rotation);

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float RotationSpeed;
        public Color Color;
        public float StartFrame;
    }
}

/// <summary>
/// Steps every live particle system of the host once a frame, after LateUpdate, by the frame's scaled
/// time: particles stand still while the game is paused. Gravity is the world's; it pulls each system by
/// its <see cref="ParticleSystem.GravityModifier"/>.
/// </summary>
public sealed class ParticleWorld : EngineSystem
{
    private readonly List<ParticleSystem> systems = new();
    private ParticleSystem[] snapshot = new ParticleSystem[16];

    /// <summary>Runs after layout, before sound.</summary>
    public override int Order => 100;

    /// <summary>The world's gravity as particles feel it: the physics gravity, whatever the game set it to.</summary>
    public static Vector3 Gravity => Physics.Gravity;

    internal void Add(ParticleSystem s)
    {
        if (!systems.Contains(s))
        {
            systems.Add(s);
        }
    }

    internal void Remove(ParticleSystem s) => systems.Remove(s);

    protected internal override void AfterLateUpdate()
    {
        // A stop notice may start, stop or destroy systems, so walk a copy.
        int n = systems.Count;
        if (snapshot.Length < n)
        {
            snapshot = new ParticleSystem[n * 2];
        }

        systems.CopyTo(snapshot);
        float dt = Host.deltaTime;
        for (int i = 0; i < n; i++)
        {
            var s = snapshot[i];
            snapshot[i] = null!;
            if (!s.IsActiveAndEnabled)
            {
                continue;
            }

            if (Host.Options.ThrowOnError)
            {
                s.Step(dt, Gravity);
                continue;
            }

            try
            {
                s.Step(dt, Gravity);
            }
            catch (Exception ex)
            {
                Host.ReportError(ex, s);
            }
        }
    }
}
