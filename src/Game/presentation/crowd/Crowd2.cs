using Kelvanor.Engine;

/// <summary>A crowd drawn as one particle per seat block.</summary>
public class Crowd2 : Behaviour
{
    /// <summary>The seat particles live as long as the match.</summary>
    private const float ForeverSeconds = 1000f;
    private const float SeatSize = 10f;

    /// <summary>Passes through the texture sheet over a seat particle's life.</summary>
    private const float SheetCycles = 1000f;

    public Transform? crowdMeshContainer;

    internal ParticleSystem? _p;
    internal int _maxParticles;

    protected override void Awake() => _p = GetComponent<ParticleSystem>();

    protected override void Start()
    {
        if (_p is not { } p || !p || crowdMeshContainer is null)
        {
            return;
        }

        _maxParticles = crowdMeshContainer.ChildCount;
        p.MaxParticles = _maxParticles;
        p.StartLifetime = ForeverSeconds;
        p.Duration = ForeverSeconds;

        // A seat block's flip-book runs once a second over its long life.
        if (p.TextureSheet is { } sheet)
        {
            sheet.Cycles = SheetCycles;
        }

        foreach (var child in crowdMeshContainer.Children)
        {
            if (child.GetComponent<BoxCollider>() is { } box)
            {
                var emit = new ParticleEmitParams
                {
                    Position = child.TransformPoint(box.Center),
                    Velocity = System.Numerics.Vector3.Zero,
                    StartSize = SeatSize,
                };
                p.Emit(emit, 1);
            }
        }

        p.Play();
    }
}
