/// <summary>Builds the practice categories and the practice selection of the menu scene.</summary>
public static class PracticeMenuBuilder
{
    public static void Build(MenuSceneParts parts)
    {
    }
}
