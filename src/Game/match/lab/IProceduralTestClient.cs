/// <summary>Gives the procedural scrubber the record of a state.</summary>
public interface IProceduralTestClient
{
    ProceduralAnimation? GetAnimationByHash(int hash);
}
