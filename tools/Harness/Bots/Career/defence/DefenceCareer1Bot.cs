using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Goes for the attacker on his way to the zone: the shoot tackle in the first level, the slide in the third.</summary>
internal sealed class DefenceCareer1Bot(DefenceCareer1 level) : DefenderBot
{
    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Defender is not { } me || level.Attacker is not { } a || level.Target is not { } target)
        {
            Reset();
            return;
        }

        Defend(ref input, me, a, target.Transform.Position, level is DefenceCareer3);
        Hold(ref input);
    }
}
