/*
 * Builds the scene template shared by the one-attacker defence levels: Build makes a level of type
 * T and fills the fields its Init later reads, so a caller supplies just a name, three positions
 * and a zone size.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>The one-attacker defence levels' template: the defender, the attacker's start line and his destination zone.</summary>
public static class DefenceArt
{
    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build<T>(string name, Vector3 defender, Vector3 attackerLine, Vector3 target, Vector2 targetSize) where T : DefenceCareer1, new() =>
        LevelArt.Template<T>(name, (root, level) =>
        {
            var t = root.Transform;
            level.teamA = LevelArt.Side(t, "Defender", true);
            level.teamB = LevelArt.Side(t, "Attacker", false);
            var zone = DrillArt.Sensing(LevelArt.Zone(t, "Destination", target, targetSize, 0, level)).Transform;
            // The order matters: DefenceCareer1 spawns the defender at index 0 and the attacker at
            // 1, and takes its Target from 2.
            level.playersPos = [LevelArt.Spot(t, "Defender start", defender, 90f), LevelArt.Spot(t, "Attacker line", attackerLine, -90f), zone];
            level.sparks = [LevelArt.Spot(t, "Sparks 1", defender + new Vector3(0f, 0f, 10f)), LevelArt.Spot(t, "Sparks 2", defender - new Vector3(0f, 0f, 10f))];
            level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
        });
}
