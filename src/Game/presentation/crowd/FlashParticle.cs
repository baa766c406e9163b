using System.Numerics;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>Camera flashes spread over a screen rectangle: each burst moves to a new place near the sides.</summary>
public class FlashParticle : Behaviour
{
    internal RectTransform? mainRect;
    internal float screenWidth;
    internal float screenHeight;
    public float delitel = 16f;

    [NotCopied]
    private ParticleSystem? _ps;

    protected override void Start()
    {
        mainRect = Transform.Parent as RectTransform;
        _ps = GetComponent<ParticleSystem>();
        if (mainRect is not null)
        {
            var size = mainRect.Rect.Size;
            screenWidth = size.X / 2f;
            screenHeight = size.Y / 2f;
        }

        if (_ps is { } p && p)
        {
            p.Stopped += _ => NewPosition();
        }

        NewPosition();
    }

    protected override void Update()
    {
    }

    /// <summary>Picks a side and a spot in its outer strip, then plays one burst there.</summary>
    internal void NewPosition()
    {
        if (_ps is not { } p || !p)
        {
            return;
        }

        // A flash gun with a generator of its own draws its places from it too.
        var random = p.OwnRandom;
        float Range(float min, float max) => random?.Range(min, max) ?? Random.Range(min, max);
        p.StartDelay = Range(Particles.MinDelay, Particles.MaxDelay);
        float w = screenWidth, h = screenHeight, d = delitel;
        float x, y;
        if (Range(0f, 1f) < 0.5f)
        {
            x = Range(w - 3f * w / d, w);
            y = Range(-h / 6f, h / 8f);
        }
        else
        {
            x = Range(-w, 3f * w / d - w);
            y = Range(-h / 4f, h / 6f);
        }

        Transform.LocalPosition = new Vector3(x, y, 0f);
        p.Play();
    }
}
