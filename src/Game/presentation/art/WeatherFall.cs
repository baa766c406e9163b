using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Rain or snow round the main camera: a fixed number of drops or flakes in a box ahead of the eye,
/// falling, and wrapping round the box as they leave it, so the fall looks endless wherever the
/// camera goes and costs the same every frame (nothing, when no one draws the host). Whatever object it hangs under, it follows the main
/// camera (its own position when there is none). Nothing is allocated after it wakes.
/// </summary>
public sealed class WeatherFall : Behaviour, IParticleSource
{
    /// <summary>Drops or flakes in the box.</summary>
    public int Count = 1200;

    /// <summary>Size of the box, centred this far ahead of the camera.</summary>
    public Vector3 Box = new(70f, 40f, 80f);

    public float Ahead = 32f;

    /// <summary>Fall velocity in units a second (wind included).</summary>
    public Vector3 Velocity = new(-2f, -36f, 1.5f);

    /// <summary>Side-to-side drift of flakes; 0 for rain.</summary>
    public float Sway;

    public FloatRange Size = new(0.7f, 1f);

    public Color Tint = Color.White;

    /// <summary>Drops nearer the eye than this are not drawn (they would fill the screen).</summary>
    public float NearClear = 4f;

    public Material? FallMaterial;

    [NotCopied]
    private Vector3[] positions = Array.Empty<Vector3>();

    [NotCopied]
    private float[] sizes = Array.Empty<float>();

    [NotCopied]
    private float[] phases = Array.Empty<float>();

    [NotCopied]
    private ParticleVertex[] drawn = Array.Empty<ParticleVertex>();

    [NotCopied]
    private int drawnCount;

    [NotCopied]
    private float clock;

    public bool IsVisible => IsActiveAndEnabled && drawnCount > 0;

    public int Layer => GameObject.Layer;

    public Material? Material => FallMaterial;

    public ReadOnlySpan<ParticleVertex> Particles => new(drawn, 0, drawnCount);

    protected override void Awake()
    {
        var random = new RandomSource(Count * 31 + 7);
        positions = new Vector3[Count];
        sizes = new float[Count];
        phases = new float[Count];
        drawn = new ParticleVertex[Count];
        var centre = Centre();
        for (int i = 0; i < Count; i++)
        {
            positions[i] = centre + new Vector3((random.Value - 0.5f) * Box.X, (random.Value - 0.5f) * Box.Y, (random.Value - 0.5f) * Box.Z);
            sizes[i] = Size.Pick(random);
            phases[i] = random.Range(0f, MathF.Tau);
        }
    }

    protected override void OnEnable() => Host.Require().GetSystem<RenderWorld>().ParticleSources.Add(this);

    protected override void OnDisable() => Host.Require().GetSystem<RenderWorld>().ParticleSources.Remove(this);

    protected override void LateUpdate()
    {
        // A host that nothing draws has no use for the fall: it moves nothing else and reads no generator.
        if (!Host.Require().Options.Drawn)
        {
            return;
        }

        float dt = Time.DeltaTime;
        clock += dt;
        var centre = Centre();
        var eye = Camera.Main?.Transform.Position ?? Transform.Position;
        var half = Box * 0.5f;
        float near2 = NearClear * NearClear;
        drawnCount = 0;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i] + Velocity * dt;
            if (Sway > 0f)
            {
                float a = clock * 1.3f + phases[i];
                p += new Vector3(MathF.Cos(a), 0, MathF.Sin(a * 0.7f)) * (Sway * dt);
            }

            p = centre + Wrap(p - centre, half);
            positions[i] = p;
            if (Vector3.DistanceSquared(p, eye) < near2)
            {
                continue;
            }

            drawn[drawnCount++] = new ParticleVertex { Position = p, Size = sizes[i], Color = Tint, Rotation = Sway > 0f ? phases[i] * 57f : 0f };
        }
    }

    private Vector3 Centre()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return Transform.Position;
        }

        var t = camera.Transform;
        return t.Position + MathX.Normalized(MathX.Flat(t.Forward)) * Ahead;
    }

    private static Vector3 Wrap(Vector3 d, Vector3 half) => new(WrapAxis(d.X, half.X), WrapAxis(d.Y, half.Y), WrapAxis(d.Z, half.Z));

    private static float WrapAxis(float v, float half) => MathX.Repeat(v + half, 2f * half) - half;
}
