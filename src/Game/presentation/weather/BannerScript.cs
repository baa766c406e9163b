using System.Numerics;
using Kelvanor.Engine;

/// <summary>Scrolls a board's strip of adverts, one advert at a time.</summary>
public class BannerScript : Behaviour
{
    public const string OffsetProperty = "_MainTex_ST";

    public float scrollSpeed = 1f;
    public int timeCycle = 5;
    public int numberOfBanners = 8;
    public float maxValueBeforeRewind;
    public float minValueBeforeRewind;
    public float offset;
    public float timer;
    public float progress;
    public float basePos;
    public Material? material;

    /// <summary>The strip's offset along v as last set.</summary>
    public float TextureOffset { get; private set; }

    /// <summary>The board's own tiling of the strip, kept as it is: only the offset scrolls.</summary>
    [NotCopied]
    private Vector2 _tiling = Vector2.One;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } r)
        {
            material = r.Material;
            var st = material.GetVector(OffsetProperty, new Vector4(1f, 1f, 0f, 0f));
            _tiling = new Vector2(st.X, st.Y);
        }

        SetOffset(basePos);
        offset = 1f / numberOfBanners;
        maxValueBeforeRewind = (numberOfBanners - 1f) / numberOfBanners;
    }

    protected override void Update()
    {
        if (timer <= timeCycle)
        {
            timer += Time.DeltaTime;
            return;
        }

        SetOffset(basePos + Math.Clamp(progress, 0f, 1f) * offset);
        if (progress == 1f)
        {
            // Whole multiples of one advert's share: the turns are exact, up to the rounding the sum collects.
            basePos = MathF.Round((basePos + offset) * numberOfBanners) / numberOfBanners;
            if (basePos == maxValueBeforeRewind || basePos == minValueBeforeRewind)
            {
                offset = -offset;
            }

            timer = 0f;
            progress = 0f;
        }
        else if (progress < 1f)
        {
            progress = MathF.Min(1f, progress + Time.DeltaTime * scrollSpeed);
        }
    }

    private void SetOffset(float v)
    {
        TextureOffset = v;
        material?.SetVector(OffsetProperty, new Vector4(_tiling.X, _tiling.Y, 0f, v));
    }
}
