/// <summary>Defence level: the two-attacker level with the slide tackle on special; footballers are stopped outright before each attempt.</summary>
public class DefenceCareer4 : DefenceCareer2
{
    protected override string Controls => "0/0/1/0/0/1";

    protected override bool StopBeforePlacing => true;
}
