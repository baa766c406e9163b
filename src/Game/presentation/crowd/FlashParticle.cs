using Kelvanor.Engine;

/// <summary>Camera flashes spread over a screen rectangle.</summary>
public class FlashParticle : Behaviour
{
    internal RectTransform? mainRect;
    internal float screenWidth;
    internal float screenHeight;

    public float delitel = 16f;

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
