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

    /// <summary>A label painted as a picture (zone numbers), faded and hidden with the sprites like the text.</summary>
    public SpriteRenderer? labelSprite;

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

    /// <summary>A fade-in takes a third of a second.</summary>
    internal const float FadeSpeed = 3f;

    /// <summary>A fill blend takes a quarter of a second.</summary>
    internal const float BlendSpeed = 4f;

    /// <summary>Most dummy figures a zone shows.</summary>
    internal const int MaxPanaci = 6;

    /// <summary>Spacing of the dummy figures along the zone's x and their height above it.</summary>
    public const float PanakSpacing = 1.8f;
    internal const float PanakHeight = 2.75f;

    private BoxCollider? Box => GetComponent<BoxCollider>();

    protected override void Start()
    {
        _audio ??= Quorvin.Kelvanor.Audio.AudioManager.Instance;
        if (text && text!.GetComponentInParent<Canvas>() is { } c)
        {
            c.SortingOrder = 1;
        }
    }

    /// <summary>
    /// Zones lie on the pitch, so the ground's collider overlaps each one and is reported whenever a zone is
    /// switched on; only what moves over the pitch (footballers, the ball) may count.
    /// </summary>
    private static bool IsGround(Collider other) => other.GameObject.Layer == MatchLayers.Pitch;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isMarked && parent && !IsGround(other))
        {
            parent!.UpdateProgress(this, other.GameObject);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_isMarked && parent && !IsGround(other))
        {
            parent!.UpdateProgressExit(this, other.GameObject);
        }
    }

    protected override void Update()
    {
        if (fadeIn)
        {
            timer += Time.DeltaTime * FadeSpeed;
            if (timer >= 1f)
            {
                timer = 1f;
                fadeIn = false;
            }

            float t = Math.Clamp(timer, 0f, 1f);
            SetAlpha(alphaOutline * t, alphaFill * t, false);
        }

        if (colorLerp)
        {
            colorTimer += Time.DeltaTime * BlendSpeed;
            if (colorTimer >= 1f)
            {
                colorTimer = 1f;
                colorLerp = false;
            }

            if (fill)
            {
                var c = Color.Lerp(colorFrom, colorTo, Math.Clamp(colorTimer, 0f, 1f));
                fill!.Color = c.WithAlpha(fill.Color.A);
            }
        }
    }

    public void GreenColors(bool audio)
    {
        Paint(green);
        if (audio)
        {
            _audio ??= Quorvin.Kelvanor.Audio.AudioManager.Instance;
            _audio?.PlaySoundOfType(Quorvin.Kelvanor.Audio.SoundType.PratciseCheckpoint, 0);
        }
    }

    public void RedColors() => Paint(new Color(1f, 0f, 0f, 1f));

    public void WhiteColors() => Paint(Color.White);

    private void Paint(Color c)
    {
        colorLerp = false;
        SetColors(c);
    }

    /// <summary>Outline and fill take the colour's red, green and blue and keep their alphas.</summary>
    public void SetColors(Color c)
    {
        if (outline)
        {
            outline!.Color = c.WithAlpha(outline.Color.A);
        }

        if (fill)
        {
            fill!.Color = c.WithAlpha(fill.Color.A);
        }
    }

    public void ColorLerp(Color c)
    {
        colorFrom = fill ? fill!.Color : c;
        colorTo = c;
        colorTimer = 0f;
        colorLerp = true;
    }

    public void SetAlpha(float a1, float a2, bool instant)
    {
        if (instant)
        {
            fadeIn = false;
        }

        if (outline)
        {
            outline!.Color = outline.Color.WithAlpha(a1);
        }

        if (fill)
        {
            fill!.Color = fill.Color.WithAlpha(a2);
        }

        if (text)
        {
            text!.Color = new Color(1f, 1f, 1f, a1);
        }

        if (labelSprite)
        {
            labelSprite!.Color = new Color(1f, 1f, 1f, a1);
        }

        if (Box is { } box)
        {
            box.Enabled = a1 != 0f && a2 != 0f;
        }
    }

    public void FadeIn(float a1, float a2)
    {
        alphaOutline = a1;
        alphaFill = a2;
        timer = 0f;
        fadeIn = true;
        SetAlpha(0f, 0f, false);
    }

    public void SpritesActive(bool outlineActive, bool fillActive)
    {
        if (outline)
        {
            outline!.Enabled = outlineActive;
        }

        if (fill)
        {
            fill!.Enabled = fillActive;
        }
    }

    public void PlayParticles()
    {
        ShowArt(false);
        ps?.Play();
    }

    public void StopParticles()
    {
        if (ps)
        {
            ps!.Stop();
            ps.Clear();
        }

        ShowArt(true);
    }

    private void ShowArt(bool on)
    {
        SpritesActive(on, on);
        if (text)
        {
            text!.Enabled = on;
        }

        if (labelSprite)
        {
            labelSprite!.Enabled = on;
        }
    }

    public void SetSize(float x, float y, float z)
    {
        foreach (var r in new[] { outline, fill })
        {
            if (r)
            {
                r!.Size = new System.Numerics.Vector2(x, z);
            }
        }

        if (Box is { } box)
        {
            box.Size = new System.Numerics.Vector3(x, y, z);
        }
    }

    /// <summary>Shows a wall of up to six dummy figures centred on the zone, 1.8 apart.</summary>
    public void SetPanaci(int num, bool rotationDown)
    {
        if (num <= 0)
        {
            return;
        }

        if (panaci is null && panakPrefab)
        {
            panaci = new GameObject[MaxPanaci];
            for (int i = 0; i < MaxPanaci; i++)
            {
                var f = Instantiate(panakPrefab!, Transform, false);
                f.Transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
                f.Transform.LocalPosition = new System.Numerics.Vector3(0f, PanakHeight, 0f);
                f.SetActive(false);
                panaci[i] = f;
            }
        }

        int count = Math.Min(num, MaxPanaci);
        panaciActive = count;
        if (panaci is null)
        {
            return;
        }

        float x = (count - 1) * PanakSpacing * 0.5f;
        for (int i = 0; i < panaci.Length; i++)
        {
            var f = panaci[i];
            f.Transform.LocalPosition = new System.Numerics.Vector3(x - i * PanakSpacing, PanakHeight, 0f);
            f.Transform.LocalRotation = MathX.Euler(0f, rotationDown ? -90f : 90f, 0f);
            f.SetActive(i < count);
        }
    }
}
