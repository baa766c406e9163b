/*
 * Turns unscaled frame time into game time: Setup fixes how many game seconds a real second is
 * worth, and Update scales each frame into gameTime, moves whole seconds to gameSeconds and full
 * minutes to gameMinutes, then redraws. StartPlaying and PausePlaying gate Update. _wasHalfTime
 * tells which half is running and so at which minute the clock stops; it stands there until
 * SetHalfTime opens the second half. ResetGameTime derives halfTimeMinutes, so it must run before
 * SetGameTime and the half-time tests; Awake calls it.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The match clock: counts game minutes from real time at the chosen match length, shows them,
/// marks stoppage time and knows when a half is over.
/// </summary>
public class GameTime : UIBehaviour
{
    /// <summary>The stoppage labels are fixed texts, whatever the stoppage really runs.</summary>
    public const string HalfTimeExtraLabel = "+1";
    public const string FullTimeExtraLabel = "+3";

    /// <summary>
    /// Built once, so that redrawing the clock in each running frame formats no new strings.
    /// </summary>
    internal static readonly string[] _numCache = BuildNumCache();

    public Canvas? timeCanvas;
    public Text? minutes;
    public Text? seconds;
    public Image? bg;
    public Image? colon;
    public Text? extraTimeField;
    public int scaledGameTime = 4;
    /// <summary>
    /// Game seconds per real second, computed by Setup; while it is 0 the clock does not advance
    /// even when playing.
    /// </summary>
    public float scaledSecondLengthInv;
    public float gameTime;
    public int gameMinutes;
    public int gameSeconds;

    internal bool _isPlaying;
    /// <summary>
    /// True from the start of the second half, not merely once the first half's time is up.
    /// </summary>
    internal bool _wasHalfTime;
    internal bool _wasFullTime;

    public int fullTimeMinutes = 90;
    public int halfTimeExtra = 2;
    public int fullTimeExtra = 4;
    public int baseTimeLength = 2;
    public int halfTimeMinutes;

    internal float _pauseStart;
    internal float _pauseDuration;

    public Color defaultColor;
    public Color overTimeColor;

    /// <summary>
    /// Latch that lets UpdateTimeText raise the stoppage label and colour once per half.
    /// </summary>
    internal bool _overtimeSet;

    public int GameMinutes => gameMinutes;

    public bool IsFirstHalf => !_wasHalfTime;

    public bool IsSecondHalf => _wasHalfTime;

    /// <summary>
    /// With 90 minutes and 2 extra this turns true at 47 and false again once SetHalfTime sets the
    /// flag.
    /// </summary>
    public bool IsHalfTime => !_wasHalfTime && gameMinutes >= halfTimeMinutes + halfTimeExtra;

    public bool IsFullTime => _wasFullTime || (_wasHalfTime && gameMinutes >= fullTimeMinutes + fullTimeExtra);

    public bool ShouldFinish => _wasHalfTime
        ? _wasFullTime || gameMinutes >= fullTimeMinutes + fullTimeExtra
        : gameMinutes >= halfTimeMinutes + halfTimeExtra || _wasFullTime;

    /// <summary>Sets the match length: index 0, 1 and 2 make 90 game minutes last 2, 4 and 6 real minutes.</summary>
    public void Setup(int gameTimeMult)
    {
        scaledGameTime = baseTimeLength * (gameTimeMult + 1);
        // Index 0 gives 2 minutes, or 120 real seconds for 5400 game seconds, so the factor is 45;
        // index 2 gives 6 minutes and 15.
        scaledSecondLengthInv = 1f / ((scaledGameTime * 60) / 5400f);
    }

    public void StartPlaying()
    {
        _isPlaying = true;
        // A start of 0 means no pause is pending, as on the first start; Update zeroes it once the
        // pause is dealt with.
        if (_pauseStart > 0f)
        {
            _pauseDuration = Time.RealtimeSinceStartup - _pauseStart;
        }
    }

    public void PausePlaying()
    {
        _isPlaying = false;
        _pauseStart = Time.RealtimeSinceStartup;
    }

    /// <summary>Jumps to a time given on a 90-minute scale (situation matches).</summary>
    public void SetGameTime(int minutes, int seconds)
    {
        // The division is in floating point and the cast drops the fraction: with fullTimeMinutes
        // at 60, minute 45 becomes 30.
        gameMinutes = (int)(minutes / 90f * fullTimeMinutes);
        gameSeconds = seconds;
        _wasHalfTime = gameMinutes >= halfTimeMinutes;
        // From full time on both flags are set, which makes Update return early and IsFullTime
        // true at once.
        _wasFullTime = gameMinutes >= fullTimeMinutes;
        UpdateTimeText();
    }

    /// <summary>Starts the second half at 45:00.</summary>
    public void SetHalfTime()
    {
        // Must precede the redraw: with the first-half limit still in force, minute 45 would bring
        // the stoppage label straight back.
        _wasHalfTime = true;
        SetExtraLabel(false);
        _overtimeSet = false;
        gameTime = 0f;
        ResetTimeColor();
        gameMinutes = halfTimeMinutes;
        gameSeconds = 0;
        UpdateTimeText();
    }

    public void ResetGameTime()
    {
        gameSeconds = 0;
        gameTime = 0f;
        gameMinutes = 0;
        _overtimeSet = false;
        _wasHalfTime = false;
        _wasFullTime = false;
        halfTimeMinutes = fullTimeMinutes / 2;
        SetExtraLabel(false);
        ResetTimeColor();
        UpdateTimeText();
    }

    public void Show(bool s)
    {
        if (timeCanvas)
        {
            timeCanvas!.Enabled = s;
        }

        // The latch keeps UpdateTimeText from painting again, so the stoppage colour has to be
        // restored here when the clock reappears.
        if (s && _overtimeSet)
        {
            SetOvertimeColor();
        }
        else
        {
            ResetTimeColor();
        }
    }

    public void SetOvertimeColor()
    {
        if (bg)
        {
            bg!.Color = overTimeColor;
        }
    }

    public void ResetTimeColor()
    {
        if (bg)
        {
            bg!.Color = defaultColor;
        }
    }

    /// <summary>Moves whole seconds out of the running fraction.</summary>
    public void UpdateSeconds()
    {
        while (gameTime >= 1f)
        {
            gameTime -= 1f;
            gameSeconds++;
        }
    }

    /// <summary>Shows the time from the number cache; stoppage time stands at 45:00 or 90:00 with its label.</summary>
    public void UpdateTimeText()
    {
        int shownLimit = _wasHalfTime ? fullTimeMinutes : halfTimeMinutes;
        int shownMinutes = Math.Clamp(gameMinutes, 0, shownLimit);
        SetText(minutes, _numCache[Math.Clamp(shownMinutes, 0, _numCache.Length - 1)]);
        // Seconds read 00 once the limit is reached, so 46:20 in the first half shows as 45:00.
        // The cap at 59 covers seconds set from outside.
        int shownSeconds = gameSeconds > 0 && shownMinutes < shownLimit ? Math.Min(gameSeconds, 59) : 0;
        SetText(seconds, _numCache[shownSeconds]);
        if (gameMinutes >= shownLimit && !_overtimeSet)
        {
            _overtimeSet = true;
            SetExtraLabel(true);
            if (extraTimeField)
            {
                extraTimeField!.Value = _wasHalfTime ? FullTimeExtraLabel : HalfTimeExtraLabel;
            }

            SetOvertimeColor();
        }
    }

    private static void SetText(Text? t, string value)
    {
        // Writes only a changed text, as most frames leave at least the minutes as they were.
        if (t && t!.Value != value)
        {
            t.Value = value;
        }
    }

    private void SetExtraLabel(bool on)
    {
        if (extraTimeField)
        {
            extraTimeField!.Enabled = on;
        }
    }

    /// <summary>"00" to "90", the display strings of 0 to 90.</summary>
    private static string[] BuildNumCache()
    {
        var cache = new string[91];
        for (var i = 0; i < cache.Length; i++)
        {
            cache[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return cache;
    }

    protected override void Awake()
    {
        _isPlaying = false;
        // The colour must be read before ResetGameTime, which paints the background with
        // defaultColor.
        defaultColor = bg ? bg!.Color : defaultColor;
        overTimeColor = new Color(1f, 0f, 0f, 1f);
        ResetGameTime();
    }

    /// <summary>Advances the clock while it runs.</summary>
    protected override void Update()
    {
        if (!_isPlaying)
        {
            return;
        }

        if (_wasHalfTime && _wasFullTime)
        {
            return;
        }

        // The clock halts at 47 in the first half and 94 in the second with the default lengths.
        int limit = _wasHalfTime ? fullTimeMinutes + fullTimeExtra : halfTimeMinutes + halfTimeExtra;
        if (gameMinutes >= limit)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        if (_pauseDuration > 0f)
        {
            float pause = _pauseDuration;
            _pauseStart = 0f;
            _pauseDuration = 0f;
            // Only a pause shorter than this frame is subtracted, so the step stays positive; a
            // longer one leaves it whole.
            if (pause < dt)
            {
                dt -= pause;
            }
        }

        gameTime += dt * scaledSecondLengthInv;
        UpdateSeconds();
        if (gameSeconds >= 60)
        {
            // One long frame can carry several minutes: 125 seconds add 65 / 60 + 1 = 2 minutes
            // and leave 5 seconds.
            gameMinutes += ((gameSeconds - 60) / 60) + 1;
            gameSeconds = (gameSeconds - 60) % 60;
        }

        // A long frame may overshoot the end of the half, so the minutes are cut back to the
        // limit.
        gameMinutes = Math.Min(gameMinutes, limit);
        UpdateTimeText();
    }
}
