/// <summary>The three particle groups of the stands.</summary>
public enum CrowdParticleType
{
    Smoke = 0,
    Konfety = 1,
    Flash = 2,
}
