/// <summary>What can be read of a course while it runs: the trick levels and the dribbling drill alike.</summary>
public interface ITrickCourse
{
    /// <summary>No attempt runs.</summary>
    bool Blocked { get; }

    SoccerPlayer? Footballer { get; }

    /// <summary>The zones in course order.</summary>
    PratciseCheckpoint[]? Zones { get; }

    Ball? CourseBall { get; }

    /// <summary>Zones done in this attempt.</summary>
    int Counter { get; }

    /// <summary>The zone the footballer is in, while he is in one.</summary>
    PratciseCheckpoint? Current { get; }

    bool InZone { get; }

    SoccerPlayer? Chaser { get; }

    bool TrickRuns { get; }

    TrickCourse.ZoneMove MoveOf(int code);
}
