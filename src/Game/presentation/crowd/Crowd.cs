/*
 * Shows or hides the stands through their root object and cycles their material through a list of
 * textures, with Update timing the steps by cheeringIntensity and OnDisable putting the first
 * texture back.
 */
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

    protected override void OnDisable()
    {
        base.OnDisable();
        if (crowdMaterial is { } m && m && crowdAnimation.Length > 0)
        {
            m.MainTexture = crowdAnimation[0];
        }
    }

    public override void Show() => crowdRoot?.SetActive(true);

    public override void Hide() => crowdRoot?.SetActive(false);

    /// <summary>Steps the flip-book.</summary>
    protected override void Update()
    {
        frameTimeout += Time.DeltaTime;
        // Intensity is in frames per second: 10 gives a step every 0.1 s. Zero or less holds the
        // current frame and also keeps the division valid.
        if (cheeringIntensity <= 0f || frameTimeout < 1f / cheeringIntensity)
        {
            return;
        }

        frameTimeout = 0f;
        if (crowdAnimation.Length == 0)
        {
            return;
        }

        // Wraps after the last texture: with four, frame 3 is followed by 0.
        currentFrame = currentFrame + 1 >= crowdAnimation.Length ? 0 : currentFrame + 1;
        if (crowdMaterial is { } m && m)
        {
            m.MainTexture = crowdAnimation[currentFrame];
        }
    }
}
