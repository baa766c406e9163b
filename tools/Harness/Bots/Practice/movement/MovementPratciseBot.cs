using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Runs at the next zone in order, as a person steering with the stick would.</summary>
internal sealed class MovementPratciseBot(MovementPratcise level) : LevelBot
{
    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.Blocked || level.checkpoints is not { } zones || level.Footballers is not [{ } me] || !me)
        {
            return;
        }

        var next = zones.FirstOrDefault(z => z.IntData == level.ExpectedCheckpoint);
        if (next is null)
        {
            return;
        }

        var stick = StickTowards(me.Position, next.Transform.Position);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
    }
}
