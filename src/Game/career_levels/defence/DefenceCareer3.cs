using Kelvanor.Engine;

/// <summary>Defence level: the one-attacker level with its own course.</summary>
public class DefenceCareer3 : DefenceCareer1
{

}
