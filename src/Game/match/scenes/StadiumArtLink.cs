using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;

/// <summary>Keeps what the stadium's art made on the stadium's own object, for the weather and the crowd to read.</summary>
public sealed class StadiumArtLink : Behaviour
{
    [NotCopied]
    public StadiumParts? Parts;
}
