namespace Quorvin.Kelvanor.UI;

/// <summary>Points, then goals, then assists, larger first.</summary>
public sealed class UserProfileComparerPointsUp : IComparer<UserProfileDetailRow>
{
    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y) => throw new NotImplementedException();
}

/// <summary>Points, then goals, then assists, smaller first.</summary>
public sealed class UserProfileComparerPointsDown : IComparer<UserProfileDetailRow>
{
    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y) => throw new NotImplementedException();
}

/// <summary>Goals, then assists, larger first.</summary>
public sealed class UserProfileComparerGoalsUp : IComparer<UserProfileDetailRow>
{
    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y) => throw new NotImplementedException();
}

/// <summary>Goals, then assists, smaller first.</summary>
public sealed class UserProfileComparerGoalsDown : IComparer<UserProfileDetailRow>
{
    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y) => throw new NotImplementedException();
}

/// <summary>Assists, larger first.</summary>
public sealed class UserProfileComparerAssistsUp : IComparer<UserProfileDetailRow>
{
    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y) => throw new NotImplementedException();
}

/// <summary>Assists, smaller first.</summary>
public sealed class UserProfileComparerAssistsDown : IComparer<UserProfileDetailRow>
{
    public int Compare(UserProfileDetailRow? x, UserProfileDetailRow? y) => throw new NotImplementedException();
}
