using System.Formats.Nrbf;

/// <summary>The root objects a save file may hold, one per file kind.</summary>
internal static class SaveRoots
{
    private static readonly ReferenceShape[] Shapes =
    {
        new ArrayShape<SeasonProgressTeam>(SeasonProgressTeam.Shape),
        new ArrayShape<TeamStats>(TeamStats.Shape),
        new ArrayShape<SeasonScheduleGame>(SeasonScheduleGame.Shape),
        SeasonScheduler.Shape,
        GenericPlayoffProgress.MatchesShape,
        SeasonProgressGroups.Shape,
        SeasonProgressPlayoff.Shape,
        CareerProgress.ProgressShape,
    };

    public static ReferenceShape? ShapeFor(object value)
    {
        var t = value.GetType();
        foreach (var s in Shapes)
        {
            if (s.ClrType == t)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Maps a decoded root to the game's object; throws <see cref="SaveFormatException"/> for anything else.</summary>
    public static object? Read(SerializationRecord root, long fileLength)
    {
        string key = TypeNameKeys.Of(root.TypeName);
        foreach (var s in Shapes)
        {
            if (s.Key == key)
            {
                return s.Read(new SaveReadContext(fileLength), root);
            }
        }

        throw new SaveFormatException($"{root.TypeName.FullName} is no save root");
    }
}
