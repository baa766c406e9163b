using Kelvanor.Engine;

/// <summary>Passes round the triangle: each footballer on the ball turns to the next one and passes to him.</summary>
internal sealed class PassPratciseBot(PassPratcise level) : PassBot
{
    protected override bool Blocked => level.blocked || level.fail;

    protected override SoccerPlayer[] Players => level._players ?? [];

    protected override Transform[] Spots => level.playersPos ?? [];

    protected override Ball? Ball => level.b;

    protected override SoccerPlayer? ReceiverFor(SoccerPlayer passer)
    {
        var players = Players;
        int i = Array.IndexOf(players, passer);
        return i < 0 || players.Length < 2 ? null : players[(i + 1) % players.Length];
    }
}
