namespace Quorvin.Kelvanor.UI;

/// <summary>Compares rows key by key; the first key that differs decides, larger first unless reversed.</summary>
public abstract class UserProfileComparer : IComparer<UserProfileDetailRow>
{
    private readonly bool smallerFirst;
    private readonly Func<UserProfileDetailRow?, int>[] keys;

    protected UserProfileComparer(bool smallerFirst, params Func<UserProfileDetailRow?, int>[] keys)
    {
        this.smallerFirst = smallerFirst;
        this.keys = keys;
    }

    protected static int Points(UserProfileDetailRow? r) => r?.GetPoints() ?? 0;

    protected static int Goals(UserProfileDetailRow? r) => r?.GetGoals() ?? 0;

    protected static int Assists(UserProfileDetailRow? r) => r?.GetAssists() ?? 0;

    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y)
    {
        foreach (var key in keys)
        {
            int c = key(y).CompareTo(key(x));
            if (c != 0)
            {
                return smallerFirst ? -c : c;
            }
        }

        return 0;
    }
}

/// <summary>Points, then goals, then assists, larger first.</summary>
public sealed class UserProfileComparerPointsUp() : UserProfileComparer(false, Points, Goals, Assists);

/// <summary>Points, then goals, then assists, smaller first.</summary>
public sealed class UserProfileComparerPointsDown() : UserProfileComparer(true, Points, Goals, Assists);

/// <summary>Goals, then assists, larger first.</summary>
public sealed class UserProfileComparerGoalsUp() : UserProfileComparer(false, Goals, Assists);

/// <summary>Goals, then assists, smaller first.</summary>
public sealed class UserProfileComparerGoalsDown() : UserProfileComparer(true, Goals, Assists);

/// <summary>Assists, larger first.</summary>
public sealed class UserProfileComparerAssistsUp() : UserProfileComparer(false, Assists);

/// <summary>Assists, smaller first.</summary>
public sealed class UserProfileComparerAssistsDown() : UserProfileComparer(true, Assists);
