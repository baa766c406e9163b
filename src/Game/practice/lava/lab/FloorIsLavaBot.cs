using Kelvanor.Engine;

/// <summary>Walks the path tile by tile, aiming at the next tile's middle, as a person reading the colours would.</summary>
internal sealed class FloorIsLavaBot(FloorIsLava level) : DrillBot
{
    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || level.checkpoints is not { } path)
        {
            return;
        }

        int next = Math.Clamp(level._expectedCheckpointNum, 1, path.Length - 1);
        Steer(ref input, me.Position, path[next].Transform.Position);
    }
}
