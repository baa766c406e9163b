/// <summary>Builds the career map and the cup-finished window of the menu scene.</summary>
public static class CareerWindowsBuilder
{
    public static void Build(MenuSceneParts parts)
    {
    }
}
