using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The match clock: counts game minutes from real time at the chosen match length, shows them,
/// marks stoppage time and knows when a half is over.
/// </summary>
public class GameTime : UIBehaviour
{
    internal static readonly string[] _numCache = BuildNumCache();

    public Canvas? timeCanvas;
    public Text? minutes;
    public Text? seconds;
    public Image? bg;
    public Image? colon;
    public Text? extraTimeField;
    public int scaledGameTime = 4;
    public float scaledSecondLengthInv;
    public float gameTime;
    public int gameMinutes;
    public int gameSeconds;

    internal bool _isPlaying;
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

    internal bool _overtimeSet;

    public int GameMinutes => gameMinutes;

    public bool IsFirstHalf => !_wasHalfTime;

    public bool IsSecondHalf => _wasHalfTime;

    public bool IsHalfTime => throw new NotImplementedException();

    public bool IsFullTime => throw new NotImplementedException();

    public bool ShouldFinish => throw new NotImplementedException();

    public void Setup(int gameTimeMult) => throw new NotImplementedException();

    public void StartPlaying() => throw new NotImplementedException();

    public void PausePlaying() => throw new NotImplementedException();

    public void SetGameTime(int minutes, int seconds) => throw new NotImplementedException();

    public void SetHalfTime() => throw new NotImplementedException();

    public void ResetGameTime() => throw new NotImplementedException();

    public void Show(bool s) => throw new NotImplementedException();

    public void SetOvertimeColor() => throw new NotImplementedException();

    public void ResetTimeColor() => throw new NotImplementedException();

    public void UpdateSeconds() => throw new NotImplementedException();

    public void UpdateTimeText() => throw new NotImplementedException();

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

    protected override void Awake() => throw new NotImplementedException();

    /// <summary>Advances the clock while it runs.</summary>
    protected override void Update() => throw new NotImplementedException();
}
