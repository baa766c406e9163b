using Kelvanor.Engine;

/// <summary>A behaviour that its window switches on and off with itself.</summary>
public class GameWindowChild : UIBehaviour
{
}
