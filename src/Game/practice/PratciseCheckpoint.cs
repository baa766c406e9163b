using Kelvanor.Engine;

/// <summary>A level's trigger zone; it reports contacts to the running level.</summary>
public class PratciseCheckpoint : Behaviour
{
    /// <summary>The "done" green of every zone.</summary>
    public static readonly Color green = new(69f / 255f, 1f, 182f / 255f, 1f);

    /// <summary>The level that gets the reports.</summary>
    public PratciseData? parent;

    public SpriteRenderer? outline;
    public SpriteRenderer? fill;

    /// <summary>Optional label drawn over the sprites.</summary>
    public Text? text;

    public ParticleSystem? ps;

    /// <summary>One dummy figure.</summary>
    public GameObject? panakPrefab;

    /// <summary>The zone's code; -1 marks a forbidden zone.</summary>
    public int intData;

    internal bool _isMarked;
    internal GameObject[]? panaci;
    internal int panaciActive;
    internal Quorvin.Kelvanor.Audio.AudioManager? _audio;
    internal float timer;
    internal bool fadeIn;
    internal float alphaOutline = 0.5f;
    internal float alphaFill = 0.5f;
    internal float colorTimer;
    internal Color colorFrom;
    internal Color colorTo;
    internal bool colorLerp;

    public int IntData
    {
        get => intData;
        set => intData = value;
    }

    public int PanaciActive => panaciActive;

    public void Mark() => _isMarked = true;

    public void Unmark() => _isMarked = false;

    public void GreenColors(bool audio) => throw new NotImplementedException();

    public void RedColors() => throw new NotImplementedException();

    public void WhiteColors() => throw new NotImplementedException();

    public void SetColors(Color c) => throw new NotImplementedException();

    public void ColorLerp(Color c) => throw new NotImplementedException();

    public void SetAlpha(float a1, float a2, bool instant) => throw new NotImplementedException();

    public void FadeIn(float a1, float a2) => throw new NotImplementedException();

    public void SpritesActive(bool outlineActive, bool fillActive) => throw new NotImplementedException();

    public void PlayParticles() => throw new NotImplementedException();

    public void StopParticles() => throw new NotImplementedException();

    public void SetSize(float x, float y, float z) => throw new NotImplementedException();

    public void SetPanaci(int num, bool rotationDown) => throw new NotImplementedException();
}
