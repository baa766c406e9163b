using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Passes round the triangle: the footballer on the ball turns to his nearest team-mate, whom a pass
/// then goes to (a pass finds the nearest team-mate ahead), and passes with the power for that distance.
/// </summary>
internal sealed class PassPratciseBot(PassPratcise level) : PassBot
{
    protected override bool Blocked => level.blocked || level.fail;

    protected override IReadOnlyList<SoccerPlayer> Players => level.Footballers;

    protected override Transform[] Spots => level.playersPos ?? [];

    protected override Ball? Ball => level.b;

    protected override SoccerPlayer? ReceiverFor(SoccerPlayer passer) =>
        Players.Where(p => p && !ReferenceEquals(p, passer)).OrderBy(p => Flat(p.Position, passer.Position)).FirstOrDefault();
}
