using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>
/// Shared helpers: the simulated result of a match the user does not play, random shoot-out scores
/// and aims of the computer's set pieces, time stamps, an in-place shuffle and the rate-dialog rule.
/// </summary>
public static class Utils
{
    // Simulation: every side gets a base number of chances and a base chance of scoring each one,
    // moved by how its midfield and attack compare with the other side's defence.
    private const int BaseChances = 8;
    private const int ChanceSpread = 6;
    private const int ChanceDivisor = 4;
    private const int BaseThreshold = 25;
    private const int ThresholdFloor = -20;
    private const int ThresholdCeiling = 25;
    private const int ThresholdDivisor = 2;

    private static readonly AdContext _adContext = AdContext.None;
    private static readonly string _placementId = "";

    internal static AdContext AdContextSetting => _adContext;

    internal static string PlacementId => _placementId;

    /// <summary>Simulated result of team <paramref name="aId"/> against <paramref name="bId"/>; false and 0:0 when a team is unknown.</summary>
    public static bool AutoPlayGame(int aId, int bId, out int scoreA, out int scoreB)
    {
        scoreA = 0;
        scoreB = 0;
        if (aId < 1 || bId < 1)
        {
            return false;
        }

        var a = Database.Teams.GetTeamById(aId);
        var b = Database.Teams.GetTeamById(bId);
        if (a is null || b is null)
        {
            return false;
        }

        scoreA = SimulateSide(a.Stats, b.Stats);
        scoreB = SimulateSide(b.Stats, a.Stats);
        return true;
    }

    /// <summary>The goals of one side attacking against the other's defence; a chance scores when a draw in [0, 100) plus one is below the threshold.</summary>
    private static int SimulateSide(TeamAttributes attacker, TeamAttributes defender)
    {
        int chances = Math.Clamp((attacker.Midfield - defender.Defense) / ChanceDivisor, -ChanceSpread, ChanceSpread) + BaseChances;
        int threshold = Math.Clamp((attacker.Attack - defender.Defense) / ThresholdDivisor, ThresholdFloor, ThresholdCeiling) + BaseThreshold;
        int goals = 0;
        for (int i = 0; i < chances; i++)
        {
            if (Random.Range(0, 100) + 1 < threshold)
            {
                goals++;
            }
        }

        return goals;
    }

    /// <summary>A side's score in a simulated shoot-out: 4 or 5 most often, then 6, 3 and 2.</summary>
    public static int RandomPenaltyScore() => Shaped(4, 5, 6, 3, 2);

    /// <summary>A random goal count of one side: 0 or 1 most often, then 2, 3 and 4.</summary>
    public static int RandomScore() => Shaped(0, 1, 2, 3, 4);

    private static int Shaped(int first, int second, int third, int fourth, int fifth)
    {
        int r = Random.Range(0, 100);
        if (r < 33)
        {
            return first;
        }

        if (r < 66)
        {
            return second;
        }

        int r2 = Random.Range(0, 100);
        return r2 < 60 ? third : r2 < 90 ? fourth : fifth;
    }

    /// <summary>The computer's penalty aim: x a yaw offset, y an elevation, in degrees; a miss aims wider and higher.</summary>
    public static Vector2 RandomPenaltyShootingAngle(bool miss)
    {
        float x = miss ? Random.Range(-30f, 30f) : Random.Range(-27f, 27f);
        float y = miss ? Random.Range(5f, 45f) : Random.Range(5f, 22f);
        return new Vector2(x, y);
    }

    /// <summary>The computer's corner aim; <paramref name="miss"/> makes no difference.</summary>
    public static Vector2 RandomCornerShootingAngle(bool miss)
    {
        float x = Random.Range(-22.5f, 22.5f);
        float y = Random.Range(5f, 45f);
        return new Vector2(x, y);
    }

    /// <summary>The local wall-clock time counted in seconds from 1970-01-01 (so it differs from Unix time by the local offset).</summary>
    public static double TimeInSeconds => (DateTime.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified)).TotalSeconds;

    /// <summary>Whole seconds of UTC since 1970-01-01 UTC; equal within one second.</summary>
    public static int UniqueID => unchecked((int)(long)(DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Shuffles the array in place, every order equally likely.</summary>
    public static void Reshuffle<T>(T[]? elements)
    {
        if (elements is null)
        {
            return;
        }

        int n = elements.Length;
        for (int i = 0; i < n; i++)
        {
            int j = Random.Range(i, n);
            (elements[i], elements[j]) = (elements[j], elements[i]);
        }
    }

    /// <summary>Reads a score written as two numbers separated by one space; both are parsed whatever happens to the first.</summary>
    public static bool ParseScoreFromText(string? value, out int home, out int away)
    {
        home = 0;
        away = 0;
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        var pieces = value.Split(' ');
        if (pieces.Length != 2)
        {
            return false;
        }

        bool a = int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out home);
        bool b = int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out away);
        return a && b;
    }

    /// <summary>Marks the rate dialog as due once enough sessions have started, unless the user has rated already.</summary>
    public static void HandleRateDialog()
    {
        if (!GameData.GetInt(Core.SessionsStartedSinceRate, out int count))
        {
            count = 0;
        }

        if (GameData.GetInt(Core.RateDialogSubmittedKey, out int submitted) && submitted != 0)
        {
            return;
        }

        if (count >= Core.FirstRateDialogSessionNum)
        {
            GameData.SetInt(Core.ShowRateDialogKey, 1);
        }
    }
}
