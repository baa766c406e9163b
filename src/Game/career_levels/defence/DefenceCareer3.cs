using Kelvanor.Engine;

/// <summary>Defence level: the one-attacker level with the slide tackle on special; the attacker runs on after a failure.</summary>
public class DefenceCareer3 : DefenceCareer1
{
    protected override string Controls => "0/0/1/0/0/1";

    protected override void StartRun()
    {
        if (Attacker is { } a && playersPos is { Length: >= 3 })
        {
            a.MoveAndChangeState(playersPos[2].Position, false);
        }

        Move();
    }

    public override void StopPlayers() => Defender?.StopAll(true);
}
