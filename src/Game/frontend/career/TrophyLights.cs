using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Decorative twinkles: now and then one light of each group grows and shrinks.</summary>
public class TrophyLights : Behaviour
{
    public Transform[]? leagueLights;
    public Transform[]? tournamentLights;
    public Transform[]? practiceLights;
}
