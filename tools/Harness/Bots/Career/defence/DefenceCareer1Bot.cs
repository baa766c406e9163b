using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Goes for the attacker on his way to the zone: the shoot tackle in the first level, the slide in the
/// third. A slide goes where the defender faces, so for it he first gets onto the attacker's line ahead of
/// him and meets him head-on: chased from the side, he slid across the ball's path and missed it.
/// </summary>
internal sealed class DefenceCareer1Bot(DefenceCareer1 level) : DefenderBot
{
    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Defender is not { } me || level.Attacker is not { } a || level.Target is not { } target)
        {
            Reset();
            return;
        }

        bool slide = level is DefenceCareer3;
        Defend(ref input, me, a, target.Transform.Position, slide, intercept: slide);
        Hold(ref input);
    }
}
