using Kelvanor.Engine;

/// <summary>Scrolls a board's strip of adverts, one advert at a time.</summary>
public class BannerScript : Behaviour
{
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

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
