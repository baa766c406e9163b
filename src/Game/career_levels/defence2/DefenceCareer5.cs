/// <summary>Defence level: the two-attacker level with both the tackle and the slide; footballers are stopped outright before each attempt.</summary>
public class DefenceCareer5 : DefenceCareer2
{
    protected override string Controls => "0/1/1/0/0/1";

    protected override bool StopBeforePlacing => true;
}
