/*
 * Shows progress within one level as a slider, a text and two shields, then animates the slider
 * towards a second value. Setup has to run first: it finds the Leveling object and stores
 * _xpNeeded, which StartLerp divides by and the closing text prints. StartLerp only records both
 * ends of the slide and sets lerp; Update then moves the slider each frame until timer reaches 1,
 * and clears lerp.
 */
using System.Globalization;
using Kelvanor.Engine;

/// <summary>The experience bar: current and next level shields, and a fill that animates an award.</summary>
public class XpBar : Behaviour
{
    public const string XpFormat = "{0}<color=grey> / {1}</color>";

    public Image? currentLvl;
    public Image? nextLvl;
    public Slider? bar;
    public Text? text;
    public ParticleSystem? psSlider;
    public ParticleSystem? psText;
    public float lerpSpeed = 2f;

    internal Leveling? _leveling;
    internal int _baseXpFrom;
    internal int _baseXpTo;
    internal int _xpNeeded;

    public float timer;
    public float oldValue;
    public float newValue;
    public bool lerp;

    public void Setup(int xp, bool xpAnim)
    {
        // Cleared ahead of the early returns, so a Setup that stops there leaves no figures from
        // an earlier call.
        _baseXpFrom = 0;
        _xpNeeded = 0;
        if (_leveling is null || !_leveling)
        {
            _leveling = Leveling.Instance;
            if (_leveling is null)
            {
                return;
            }
        }

        // Zero without an animation is replaced by the current total; zero with an animation
        // stays, as it is a real starting point.
        if (xp == 0 && !xpAnim)
        {
            xp = _leveling.CurrentXp;
        }

        var settings = _leveling.Settings;
        if (settings is null)
        {
            return;
        }

        var info = settings.GetLevelInfoByXp(xp);
        _baseXpFrom = settings.GetCurrentLevelXp(xp, false);
        _xpNeeded = info?.XpNeeded ?? 0;
        if (info is not null && info.LevelNum < settings.MaxLevel && _xpNeeded > 0)
        {
            SetShown(currentLvl, true);
            SetShown(nextLvl, true);
            SetSprite(currentLvl, info.ShieldSprite);
            SetSprite(nextLvl, settings.GetSprite(info.LevelNum + 1));
            // The cast forces a float division: 30 of 120 gives 0.25, where whole numbers would
            // give 0.
            SetBar((float)_baseXpFrom / _xpNeeded);
            SetText(_baseXpFrom, _xpNeeded);
        }
        else
        {
            SetShown(nextLvl, false);
            SetSprite(currentLvl, settings.GetSprite(settings.MaxLevel));
            SetBar(1f);
            // With no further level to fill, the bar is full and the XpNeeded of level MaxLevel -
            // 1 stands on both sides of the slash.
            int n = settings.GetLevelInfo(settings.MaxLevel - 1)?.XpNeeded ?? 0;
            SetText(n, n);
        }
    }

    public void StartLerp(int to)
    {
        lerp = false;
        if (to == 0 || _leveling is null || !_leveling || _leveling.Settings is not { } settings
            || currentLvl is null || !currentLvl || !currentLvl.Enabled)
        {
            return;
        }

        _baseXpTo = settings.GetCurrentLevelXp(to, true);
        oldValue = bar is { } b && b ? b.Value : 0f;
        // When _xpNeeded is 0 the target is a full bar, which also avoids dividing by zero.
        newValue = _xpNeeded > 0 ? (float)_baseXpTo / _xpNeeded : 1f;
        timer = 0f;
        lerp = true;
        if (psSlider is { } ps && ps)
        {
            ps.Play();
        }
    }

    private void SetBar(float v)
    {
        if (bar is { } b && b)
        {
            b.Value = v;
        }
    }

    private void SetText(int a, int b)
    {
        if (text is { } t && t)
        {
            t.Value = string.Format(CultureInfo.InvariantCulture, XpFormat, a, b);
        }
    }

    private static void SetShown(Image? i, bool on)
    {
        if (i is not null && i)
        {
            i.Enabled = on;
        }
    }

    private static void SetSprite(Image? i, Sprite? s)
    {
        if (i is not null && i)
        {
            i.Sprite = s;
        }
    }

    /// <summary>Runs the fill.</summary>
    protected override void Update()
    {
        if (!lerp)
        {
            return;
        }

        // timer runs from 0 to 1, so a lerpSpeed of 2 fills in half a second; the clamp keeps a
        // long last frame from passing newValue.
        timer += Time.DeltaTime * lerpSpeed;
        SetBar(oldValue + Math.Clamp(timer, 0f, 1f) * (newValue - oldValue));
        if (timer >= 1f)
        {
            if (psSlider is { } s && s)
            {
                s.Stop();
            }

            if (psText is { } t && t)
            {
                t.Play();
            }

            lerp = false;
            SetText(_baseXpTo, _xpNeeded);
        }
    }
}
