using Kelvanor.Engine;

/// <summary>The nodes of the career map in authoring order.</summary>
public sealed class CareerDatabase : ScriptableAsset
{
    internal CareerDefinition[] careerData = Array.Empty<CareerDefinition>();

    public int Size => careerData.Length;

    public CareerDefinition? GetCareerDataById(int id) => careerData.FirstOrDefault(c => c is not null && c.Id == id);

    /// <summary>The first node that plays the practice; null for 0 or less.</summary>
    public CareerDefinition? GetCareerByPratcise(int pratcise) =>
        pratcise <= 0 ? null : careerData.FirstOrDefault(c => c is not null && c.PratciseId == pratcise);

    public IEnumerable<CareerDefinition> AllCareerData
    {
        get
        {
            foreach (var c in careerData)
            {
                if (c is not null)
                {
                    yield return c;
                }
            }
        }
    }
}
