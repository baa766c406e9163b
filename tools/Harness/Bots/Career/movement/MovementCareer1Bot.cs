using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Runs at the zone that shows, as a person steering with the stick would.</summary>
internal sealed class MovementCareer1Bot(MovementCareer1 level) : LevelBot
{
    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.checkpoints is not { } zones || level.Footballer is not { } me)
        {
            return;
        }

        int next = Math.Clamp(level.ExpectedCheckpoint, 0, zones.Length - 1);
        var stick = StickTowards(me.Position, zones[next].Transform.Position);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
    }
}
