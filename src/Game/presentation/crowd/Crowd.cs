using Kelvanor.Engine;

/// <summary>The stands' crowd, animated as a flip-book of textures on their material.</summary>
public class Crowd : BaseCrowd
{
    public Material? crowdMaterial;
    public Texture2D[] crowdAnimation = Array.Empty<Texture2D>();
    public GameObject? crowdRoot;
    public float cheeringIntensity = 10f;
    public int currentFrame;
    public float frameTimeout;

    protected override void OnDisable() => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    /// <summary>Steps the flip-book.</summary>
    protected override void Update() => throw new NotImplementedException();
}
