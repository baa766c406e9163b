using Kelvanor.Engine;

/// <summary>Defence level: the two-attacker level with its own course.</summary>
public class DefenceCareer5 : DefenceCareer2
{

}
